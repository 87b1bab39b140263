using Golazo.Game.Services;

namespace Golazo.Game.App;

/// <summary>What a host needs to run the game: its scenes and the rules for which buttons a press may reach.</summary>
public static class GameApp
{
    public const int SplashIndex = 0;
    public const int GameIndex = 1;

    /// <summary>Registers the game's scenes (splash = 0, game = 1) and the host's product services with the world.</summary>
    public static void Register(World world, GameOptions options, GameServices? services = null)
    {
        (services ?? new GameServices()).Install(world);
        world.Scenes.Register(SplashIndex, "Splash", SplashScene.Build);
        world.Scenes.Register(GameIndex, "Game", w => GameScene.Build(w, Record.PackSwitch.AtStart(w, options)));
        world.PressFilter ??= CanPress;
        // Read before the splash, so its first frame is drawn the way the player asked.
        AccessibilityStore.Load(world);
    }

    /// <summary>Names of the windows whose controller reports open, in hierarchy order.</summary>
    public static List<string> OpenWindows(World world) =>
        [.. world.FindAll<AnimationSender>().Where(s => s.isOpen).Select(s => s.Owner.Name)];

    /// <summary>A press may reach buttons inside open windows, or outside every window.</summary>
    public static bool CanPress(Button button) => button.Owner.FindInParents<AnimationSender>() is not { isOpen: false };
}

/// <summary>Launch choices that change how the game scene is assembled.</summary>
public sealed record GameOptions
{
    /// <summary>The question pack: null for the main picture bank, "sonido" for the sound-question pack.</summary>
    public string? Pack { get; init; }

    /// <summary>The question file under TXTs/ when a chosen pack names it; else the pack decides ("preguntas", "sonido").</summary>
    public string? Bank { get; init; }

    /// <summary>Whether the questions are sound questions, when a chosen pack says so.</summary>
    public bool? Sound { get; init; }

    /// <summary>The pack's shown name in Spanish and English, when a chosen pack gives one.</summary>
    public (string Spanish, string English)? PackNames { get; init; }

    /// <summary>A player's pack's own folder: its sidecar is read from there alone, never from the main bank's.</summary>
    public string? UserPackFolder { get; init; }

    /// <summary>The rewarded video unit shown when the test identifiers are off.</summary>
    public string RewardedUnitId { get; init; } = DefaultRewardedUnitId;

    /// <summary>The build's production rewarded unit, unless the desktop's settings name another.</summary>
    public const string DefaultRewardedUnitId = "golazo-rewarded-main";
}
