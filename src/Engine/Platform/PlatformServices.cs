using Golazo.Engine.Audio;

namespace Golazo.Engine.Platform;

/// <summary>
/// Every platform kind the game reaches, one implementation each, offline stand-ins by default. Fixed once a World
/// holds it: a host that needs to change one copies the record with <c>with</c> before the World is made.
/// </summary>
public sealed record PlatformServices
{
    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public IResources Resources { get; init; } = new Offline.NoResources();

    /// <summary>The host's input as sampled; components read <c>World.PlayerInput</c>, which holds keys back under a modal layer.</summary>
    public IInput RawInput { get; init; } = new Offline.NoInput();

    public IAppServices App { get; init; } = new Offline.LocalApp();

    public IRandom Random { get; init; } = new SeededRandom(1);

    public ILog Log { get; init; } = new CapturedLog();

    public IScreenCapture Capture { get; init; } = new Offline.NoCapture();

    public IClipboard Clipboard { get; init; } = new Offline.NoClipboard();

    /// <summary>The game's own files in the data folder (statistics, reports).</summary>
    public IDataFiles Data { get; init; } = new MemoryDataFiles();

    /// <summary>
    /// Whether a path names a plain file, not a link, folder, device, pipe or socket. The default sees links and folders
    /// only; a host that can ask the system more says so here.
    /// </summary>
    public Func<string, bool> IsPlainFile { get; init; } = static path => new FileInfo(path) is { Exists: true, LinkTarget: null };

    /// <summary>Where sources are heard; none means silent (timing still runs).</summary>
    public IAudioDevice? Audio { get; init; }
}
