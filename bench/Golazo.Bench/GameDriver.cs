using Golazo.Desktop.Local;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game;
using Golazo.Game.App;

namespace Golazo.Bench;

/// <summary>The real game scene in the headless host, over the repository's resources and the real preference store.</summary>
public sealed class GameDriver : IDisposable
{
    private readonly string _data;
    private readonly FilePreferences _prefs;

    public GameDriver(string? pack = null)
    {
        _data = Path.Combine(Path.GetTempPath(), "golazo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        var log = new CapturedLog();
        _prefs = new FilePreferences(_data, log, Timeout.InfiniteTimeSpan);
        _prefs.SetInt("Disclaimer", 1);
        var platform = new PlatformServices
        {
            Preferences = _prefs,
            Log = log,
            App = new Offline.LocalApp("en", "1.0.0"),
            Resources = new FolderResources(Repo.Resources, log),
            Random = new SeededRandom(7),
        };
        Host = new HeadlessHost(platform);
        GameApp.Register(Host.World, new GameOptions { Pack = pack });
        Host.World.LoadSceneNow(GameApp.GameIndex);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public GameManager Manager => Host.World.Unique<GameManager>() ?? throw new InvalidOperationException("no game controller");

    public bool IsOpen(string window) => Host.World.FindAnywhere(window)?.Get<AnimationSender>()?.isOpen == true;

    public void WaitOpen(string window)
    {
        if (!Host.RunUntil(() => IsOpen(window), 10))
        {
            throw new InvalidOperationException($"'{window}' did not open");
        }
        Host.RunFor(1.5);
    }

    public void Press(string name)
    {
        if (!Host.RunUntil(() => ButtonFinder.Reachable(Host.World, name).Count == 1, 10))
        {
            throw new InvalidOperationException($"'{name}' cannot be pressed");
        }
        Host.Press(name);
    }

    public string RightAnswer => Manager.questionsList[Manager.preguntaActual].correcta;

    /// <summary>Main menu, Play, the question screen settled.</summary>
    public GameDriver ToQuestion(int level = 1)
    {
        WaitOpen("mainMenu");
        Manager.preguntaSoccer = Manager.preguntaActual = level - 1;
        Press("Play");
        WaitOpen("soccerWindow");
        return this;
    }

    public GameDriver ToWin()
    {
        Press(RightAnswer);
        WaitOpen("winWindow");
        return this;
    }

    /// <summary>The wheel after the tenth level, spinning at full speed for far longer than any measurement.</summary>
    public GameDriver ToWheelSpinning()
    {
        ToQuestion(10);
        var win = Host.World.FindAnywhere("winWindow")!.Get<WinManager>()!;
        win.frecuenciaPremio = 10;
        win.ChivatoPremio = 9;
        ToWin();
        Press("Continue");
        WaitOpen("wheel");
        var wheel = Host.World.FindAnywhere("wheel")!.FindAllInChildren<SpinWheelManager>().Single();
        wheel.spinRounds = 1_000_000;
        Press("Spin");
        Host.RunFor(1);
        if (!wheel.IsWheelSpinning())
        {
            throw new InvalidOperationException("the wheel is not spinning");
        }
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        _prefs.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Where the repository is: the folder holding Golazo.slnx above the benchmark binaries.</summary>
public static class Repo
{
    public static string Root { get; } = Find();

    public static string Resources => Path.Combine(Root, "Resources");

    private static string Find()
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
