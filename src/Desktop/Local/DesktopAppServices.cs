using System.Net.NetworkInformation;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Local;

/// <summary>What the game asks of the operating system on the desktop.</summary>
public sealed class DesktopAppServices(AddressOpener opener, string language, ILog log) : IAppServices
{
    private readonly Lock _gate = new();
    private bool _reachable;
    private long _reachableCheckedAt = long.MinValue;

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
    public bool InternetReachable
    {
        get
        {
            lock (_gate)
            {
                var now = Environment.TickCount64;
                if (now - _reachableCheckedAt >= 1000)
                {
                    _reachable = CheckReachable();
                    _reachableCheckedAt = now;
                }
                return _reachable;
            }
        }
    }

    public string TemporaryCachePath
    {
        get
        {
            var path = Path.Combine(Path.GetTempPath(), "golazo");
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Error($"The cache folder '{path}' cannot be created: {ex.Message}");
            }
            return path;
        }
    }

    private static bool CheckReachable()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                {
                    return true;
                }
            }
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }
}
