using Golazo.Engine.Audio;

namespace Golazo.Engine.Platform;

/// <summary>Every platform kind the game reaches, one implementation each; offline stand-ins by default.</summary>
public sealed class PlatformServices
{
    public IPreferences Preferences { get; set; } = new MemoryPreferences();

    public IResources Resources { get; set; } = new Offline.NoResources();

    public IInput Input { get; set; } = new Offline.NoInput();

    public IAppServices App { get; set; } = new Offline.LocalApp();

    public IRandom Random { get; set; } = new SeededRandom(1);

    public ILog Log { get; set; } = new CapturedLog();

    public IPictureDownloader Pictures { get; set; } = new Offline.NoDownloads();

    public IScreenCapture Capture { get; set; } = new Offline.NoCapture();

    public IAdsService Ads { get; set; } = new Offline.NoAds();

    public IRemoteConfigService RemoteConfig { get; set; } = new Offline.NoRemoteConfig();

    public IAnalyticsService Analytics { get; set; } = new Offline.NoAnalytics();

    public IShareSheet Share { get; set; } = new Offline.NoShare();

    /// <summary>The game's own files in the data folder (statistics, reports).</summary>
    public IDataFiles Data { get; set; } = new MemoryDataFiles();

    /// <summary>
    /// Whether a path names a plain file, not a link, folder, device, pipe or socket. The default sees links and folders
    /// only; a host that can ask the system more says so here.
    /// </summary>
    public Func<string, bool> IsPlainFile { get; set; } = static path => new FileInfo(path) is { Exists: true, LinkTarget: null };

    /// <summary>Where sources are heard; none means silent (timing still runs).</summary>
    public IAudioDevice? Audio { get; set; }
}
