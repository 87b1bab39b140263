using Golazo.Engine.Automation;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services;

/// <summary>What a desktop service needs to set itself up.</summary>
public sealed class ServiceContext
{
    public required PlatformServices Platform { get; init; }

    public required LaunchOptions Options { get; init; }

    public required ILog Log { get; init; }

    /// <summary>The per-user data folder (preferences, log).</summary>
    public required string DataFolder { get; init; }

    public required bool Headless { get; init; }

    /// <summary>The game's product services: each hook puts its own in, and the game is handed them when it registers.</summary>
    public GameServices Game { get; set; } = new();

    /// <summary>The production rewarded unit named by the settings, when they name one.</summary>
    public string? RewardedUnitId { get; set; }

    /// <summary>Adds script commands once the script runner exists ("ads fill 1" and the like).</summary>
    public List<Action<ScriptRunner>> ScriptCommands { get; } = [];

    /// <summary>Runs when the game ends, before the window and audio close, in reverse order of adding.</summary>
    public List<Action> OnShutdown { get; } = [];

    /// <summary>Runs every shutdown step, newest first; one that fails is logged and the rest still run.</summary>
    public void ShutDown(ILog log)
    {
        for (var i = OnShutdown.Count - 1; i >= 0; i--)
        {
            try
            {
                OnShutdown[i]();
            }
            catch (Exception ex)
            {
                log.Error("A service failed to shut down: " + ex.Message);
            }
        }
    }
}

/// <summary>
/// The desktop's service implementations plug in here: each service folder (Ads, RemoteConfig, Analytics, Share,
/// Downloads, Network) implements its own hook in its own file, replacing the offline stand-in on the platform.
/// </summary>
public static partial class ServiceHooks
{
    public static void Install(ServiceContext context)
    {
        InstallAds(context);
        InstallRemoteConfig(context);
        InstallAnalytics(context);
        InstallShare(context);
        InstallDownloads(context);
        InstallNetwork(context);
    }

    static partial void InstallAds(ServiceContext context);

    static partial void InstallRemoteConfig(ServiceContext context);

    static partial void InstallAnalytics(ServiceContext context);

    static partial void InstallShare(ServiceContext context);

    static partial void InstallDownloads(ServiceContext context);

    static partial void InstallNetwork(ServiceContext context);
}
