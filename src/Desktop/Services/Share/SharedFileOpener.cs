using System.Diagnostics;
using Golazo.Desktop.Local;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services.Share;

/// <summary>
/// Shows the shared picture, or the folder that holds it, in the system's viewer. Only that one file and that one
/// folder are ever opened: the web address opener keeps its http-and-https-only rule, and this is the one way a
/// file address reaches the system.
/// </summary>
public sealed class SharedFileOpener(Func<string> cacheFolder, ILog log, Func<ProcessStartInfo, bool>? launcher = null) : ISharedFiles
{
    public const string FileName = "shared img.png";

    /// <summary>The file addresses handed to the system opener (tests and headless runs read it).</summary>
    public List<string> Opened { get; } = [];

    /// <summary>When false the address is checked and recorded but no program starts (headless runs).</summary>
    public bool Launch { get; init; } = true;

    public string SharedFile => Path.GetFullPath(Path.Combine(cacheFolder(), FileName));

    /// <summary>Opens the picture when it is exactly the shared file and exists.</summary>
    public bool OpenPicture(string? path)
    {
        if (path is null || !SamePath(path, SharedFile) || !File.Exists(SharedFile))
        {
            log.Info($"Not opening '{path}': only the shared picture is opened.");
            return false;
        }
        return Start(SharedFile);
    }

    /// <summary>Opens the folder that holds the shared picture.</summary>
    public bool OpenFolder()
    {
        var folder = Path.GetDirectoryName(SharedFile)!;
        if (!Directory.Exists(folder))
        {
            log.Info($"Not opening '{folder}': it does not exist.");
            return false;
        }
        return Start(folder);
    }

    private static bool SamePath(string a, string b)
    {
        try
        {
            return string.Equals(Path.GetFullPath(a), b, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private bool Start(string fullPath)
    {
        var uri = new Uri(fullPath);
        Opened.Add(uri.AbsoluteUri);
        if (!Launch)
        {
            log.Info($"Would open {uri.AbsoluteUri}");
            return true;
        }
        return AddressOpener.StartSystemOpener(uri, launcher, log);
    }
}
