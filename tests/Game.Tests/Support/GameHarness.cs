using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Engine.Scene;
using Golazo.Game.App;
using Golazo.Game.Services;

namespace Golazo.Game.Tests.Support;

/// <summary>
/// Runs the real game headless: a <see cref="HeadlessHost"/> over the repository's Resources folder (or a fixture
/// folder), with in-memory preferences and a local app stand-in. Typical use:
/// <code>
/// using var game = new GameHarness { DisclaimerAccepted = true };
/// game.StartGame();                 // builds scene 1 and runs its first frame
/// game.PressWhenReady("Settings");  // waits until the button can be pressed, then presses it
/// Assert.True(game.IsOpen("settings"));
/// </code>
/// Each harness has its own World, so harnesses run side by side.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private bool _started;

    /// <summary>
    /// Over a resources folder: the repository's Resources unless another is given. <paramref name="adjust"/> changes
    /// the platform (a data folder, say) before the world is made, since the world's platform is fixed from then on.
    /// </summary>
    public GameHarness(string? resourcesRoot = null, double step = 1.0 / 60.0, Func<PlatformServices, PlatformServices>? adjust = null)
        : this(null, resourcesRoot, step, adjust)
    {
    }

    /// <summary>Over resources the test supplies (for example <see cref="StubResources"/>).</summary>
    public GameHarness(IResources resources, double step = 1.0 / 60.0, Func<PlatformServices, PlatformServices>? adjust = null)
        : this(resources, null, step, adjust)
    {
    }

    private GameHarness(IResources? resources, string? resourcesRoot, double step, Func<PlatformServices, PlatformServices>? adjust = null)
    {
        Prefs = new MemoryPreferences();
        App = new Offline.LocalApp("en", "1.0.0");
        var log = new CapturedLog();
        var platform = new PlatformServices
        {
            Preferences = Prefs,
            App = App,
            Log = log,
            Resources = resources ?? new FolderResources(resourcesRoot ?? ResourcesRoot, log),
        };
        Host = new HeadlessHost(adjust is null ? platform : adjust(platform), step);
    }

    /// <summary>
    /// The real game scene over in-memory resources: a generated layout B bank of that many questions, the shipped
    /// settings file, and a stand-in for every picture and sound. The main menu comes first unless told otherwise.
    /// </summary>
    public static GameHarness WithQuestions(int count, bool disclaimerAccepted = true, double step = 1.0 / 60.0, Func<PlatformServices, PlatformServices>? adjust = null)
    {
        var resources = new StubResources().Text("TXTs/preguntas", QuestionText.LayoutB(count));
        var settings = Path.Combine(ResourcesRoot, "settings.json");
        if (File.Exists(settings))
        {
            resources.Text("settings", File.ReadAllText(settings));
        }
        return new GameHarness(resources, step, adjust) { DisclaimerAccepted = disclaimerAccepted };
    }

    /// <summary>The repository root: the folder holding Golazo.slnx, found upward from the test binaries.</summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    public static string ResourcesRoot => Path.Combine(RepoRoot, "Resources");

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferences Prefs { get; }

    public Offline.LocalApp App { get; }

    public CapturedLog Log => Host.Log;

    public GameOptions Options { get; set; } = new();

    /// <summary>The product services the game is handed when it starts; offline stand-ins unless a test sets them.</summary>
    public GameServices Services { get; set; } = new();

    /// <summary>Sets "Disclaimer" to 1 before the start, so the main menu comes first.</summary>
    public bool DisclaimerAccepted
    {
        set
        {
            if (value)
            {
                Prefs.SetInt("Disclaimer", 1);
            }
        }
    }

    public GameManager Manager => World.Unique<GameManager>() ?? throw new InvalidOperationException("No game controller is alive.");

    public AnimationManager Coordinator => World.Unique<AnimationManager>() ?? throw new InvalidOperationException("No coordinator is alive.");

    /// <summary>Registers the scenes and builds the game scene (index 1) directly, then runs one frame.</summary>
    public void StartGame()
    {
        Register();
        World.LoadSceneNow(GameApp.GameIndex);
        Host.Frame();
    }

    /// <summary>Registers the scenes and builds the splash scene (index 0), then runs one frame.</summary>
    public void StartSplash()
    {
        Register();
        World.LoadSceneNow(GameApp.SplashIndex);
        Host.Frame();
    }

    /// <summary>Builds a small scene of the test's own as the game scene (index 1), then runs one frame.</summary>
    public void StartScene(Action<World> build)
    {
        _started = true;
        World.Scenes.Register(GameApp.GameIndex, "Fixture", build);
        World.LoadSceneNow(GameApp.GameIndex);
        Host.Frame();
    }

    /// <summary>Opens a window at once (its "Entry", as the coordinator's delayed opening does) and runs a frame.</summary>
    public void OpenNow(string window)
    {
        Window(window).SetActive(true);
        Sender(window).PlayAnimation("Entry");
        Host.Frame();
    }

    /// <summary>Closes a window at once (its "Exit") and runs a frame.</summary>
    public void CloseNow(string window)
    {
        Sender(window).PlayAnimation("Exit");
        Host.Frame();
    }

    private void Register()
    {
        if (!_started)
        {
            GameApp.Register(World, Options, Services);
            _started = true;
        }
    }

    public SceneObject Window(string name) =>
        World.FindAnywhere(name) is { } w && w.Has<AnimationSender>() ? w : throw new InvalidOperationException($"No window '{name}'.");

    public AnimationSender Sender(string window) => Window(window).Get<AnimationSender>()!;

    public bool IsOpen(string window) => Sender(window).isOpen;

    public List<string> OpenWindows => GameApp.OpenWindows(World);

    /// <summary>A button inside a window, by object name.</summary>
    public Button ButtonIn(string window, string button) =>
        Window(window).FindDescendant(button)?.Get<Button>() ?? throw new InvalidOperationException($"No button '{button}' in '{window}'.");

    /// <summary>Runs frames until exactly one button of that name can be pressed (its window has popped in), then presses it.</summary>
    public void PressWhenReady(string button, double maxSeconds = 5)
    {
        if (!Host.RunUntil(() => ButtonFinder.Reachable(World, button).Count == 1, maxSeconds))
        {
            ButtonFinder.FindOne(World, button, out var error);
            throw new InvalidOperationException(error);
        }
        Host.Press(button);
    }

    /// <summary>Runs frames until the window reports open.</summary>
    public void WaitOpen(string window, double maxSeconds = 5)
    {
        if (!Host.RunUntil(() => IsOpen(window), maxSeconds))
        {
            throw new InvalidOperationException($"'{window}' did not open; open: {string.Join(", ", OpenWindows)}.");
        }
    }

    /// <summary>The back key (Escape) goes down in the next frame, which runs.</summary>
    public void Back() => Host.Key(Key.Back);

    public void RunFor(double seconds) => Host.RunFor(seconds);

    public void Dispose()
    {
        Host.Dispose();
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Golazo.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Golazo.slnx was not found above " + AppContext.BaseDirectory);
    }
}
