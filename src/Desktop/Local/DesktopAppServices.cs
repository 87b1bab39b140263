using Golazo.Desktop.Services.Network;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Local;

/// <summary>What the game asks of the operating system on the desktop.</summary>
/// <param name="dataFolder">The per-user data folder; the share picture's cache lives inside it.</param>
public sealed class DesktopAppServices(AddressOpener opener, string language, ILog log, string? dataFolder = null) : IAppServices
{
    public const string CacheFolderName = "cache";
    private readonly Lock _gate = new();
    private readonly NetworkReachability _reachability = new();
    private string? _cachePath;

    public string SystemLanguage { get; } = language;

    public string Version => GameVersion.Text;

    /// <summary>Set by the host: starts the quit step at the end of the frame.</summary>
    public Action? QuitHandler { get; set; }

    public bool OpenAddress(string address) => opener.Open(address);

    public void Quit()
    {
        log.Info("Quit requested.");
        QuitHandler?.Invoke();
    }

    /// <summary>An interface that is up and not loopback; the game polls it, so the answer is kept for a second.</summary>
    public bool InternetReachable => _reachability.IsReachable;

    /// <summary>
    /// A folder only this user can reach: "cache" in the data folder, else a fresh private folder under the system's
    /// temporary folder. A shared, well-known temporary folder would let another user plant links where we write.
    /// </summary>
    public string TemporaryCachePath
    {
        get
        {
            lock (_gate)
            {
                if (_cachePath is not null && SafeFiles.KindOf(_cachePath, followLinks: false) == FileKind.Folder)
                {
                    return _cachePath;
                }
                _cachePath = ChooseCacheFolder();
                return _cachePath;
            }
        }
    }

    private string ChooseCacheFolder()
    {
        if (dataFolder is not null)
        {
            var inside = Path.Combine(dataFolder, CacheFolderName);
            if (SafeFiles.EnsurePrivateFolder(inside) is not { } error)
            {
                return inside;
            }
            log.Error($"The cache folder cannot be used: {error}. A private temporary folder is used instead.");
        }
        try
        {
            return Directory.CreateTempSubdirectory("golazo-").FullName;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"No private cache folder can be created: {ex.Message}. Sharing a picture will fail.");
            return Path.Combine(dataFolder ?? Path.GetTempPath(), CacheFolderName);
        }
    }
}
