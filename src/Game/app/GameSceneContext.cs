namespace Golazo.Game.App;

/// <summary>What every window builder of the game scene shares: the controllers, the windows built so far, the kit.</summary>
public sealed class GameSceneContext
{
    private readonly Dictionary<string, SceneObject> _windows = new(StringComparer.Ordinal);

    internal GameSceneContext(World world, GameOptions options, GameManager manager, AnimationManager coordinator, backManager back, SceneObject canvas)
    {
        World = world;
        Options = options;
        Resources = world.Platform.Resources;
        Kit = new UiKit(world, Resources);
        Manager = manager;
        Coordinator = coordinator;
        Back = back;
        Canvas = canvas;
    }

    public World World { get; }

    public GameOptions Options { get; }

    public IResources Resources { get; }

    public UiKit Kit { get; }

    public GameManager Manager { get; }

    public AnimationManager Coordinator { get; }

    public backManager Back { get; }

    /// <summary>The parent of every window (the background sits beneath it).</summary>
    public SceneObject Canvas { get; }

    /// <summary>The main-menu music (also what the back key brings back).</summary>
    public AudioClip? MenuMusic { get; internal set; }

    /// <summary>The music of a play.</summary>
    public AudioClip? GameMusic { get; internal set; }

    /// <summary>A row on the main menu where options unlocked by a video (and similar extras) may be placed.</summary>
    public SceneObject? MainMenuExtras { get; internal set; }

    /// <summary>Windows opened by reward buttons; the back key leads from each to the main menu.</summary>
    public List<SceneObject> RewardWindows { get; } = [];

    /// <summary>The windows built so far, by object name.</summary>
    public IReadOnlyDictionary<string, SceneObject> Windows => _windows;

    /// <summary>A window by name; buttons look windows up when pressed, so a window may name one built after it.</summary>
    public SceneObject Window(string name) =>
        _windows.TryGetValue(name, out var w) ? w : throw new InvalidOperationException($"The game scene has no window '{name}'.");

    public SceneObject? TryWindow(string name) => _windows.GetValueOrDefault(name);

    internal void AddWindow(SceneObject window) => _windows[window.Name] = window;

    /// <summary>The usual transition: the open window plays "Exit", the next one opens after the delay.</summary>
    public void GoTo(string from, string to, double delay = AnimationManager.WindowDelay) => GoTo(Window(from), Window(to), delay);

    public void GoTo(SceneObject from, SceneObject to, double delay = AnimationManager.WindowDelay)
    {
        from.Get<AnimationSender>()?.PlayAnimation("Exit");
        Open(to, delay);
    }

    /// <summary>Opens a window after the delay without closing another one.</summary>
    public void Open(SceneObject window, double delay = AnimationManager.WindowDelay) =>
        (World.Unique<AnimationManager>() ?? Coordinator).OpenWindow(window, delay);

    /// <summary>Closes a window through the protocol.</summary>
    public void Close(string window) => Window(window).Get<AnimationSender>()?.PlayAnimation("Exit");
}
