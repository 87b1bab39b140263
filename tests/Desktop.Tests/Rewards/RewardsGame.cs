using Golazo.Desktop.Services.Ads;
using Golazo.Desktop.Services.Analytics;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game;
using Golazo.Game.App;
using Golazo.Game.Services;

namespace Golazo.Desktop.Tests.Rewards;

/// <summary>The real splash and game scenes, headless, over the shipped resources and the local reward services.</summary>
internal sealed class RewardsGame : IDisposable
{
    public RewardsGame(string dataFolder, string? remoteSource = null, double totalTimeout = 5, MemoryPreferences? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Prefs.SetInt("Disclaimer", 1);
        Log = new CapturedLog();
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        Remote = new LocalRemoteConfigService(remoteSource ?? Path.Combine(resources, "remote-config.json"), dataFolder, Log,
            TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(totalTimeout));
        var platform = new PlatformServices
        {
            Preferences = Prefs,
            Log = Log,
            App = new Offline.LocalApp("es", "1.0.0"),
            Resources = new FolderResources([QuestionBank(dataFolder), resources], Log),
            Random = new SeededRandom(5),
        };
        Host = new HeadlessHost(platform);
        GameApp.Register(Host.World, new GameOptions(), new GameServices
        {
            Ads = Ads,
            RemoteConfig = Remote,
            Analytics = new JsonLinesAnalytics(dataFolder, Log),
        });
        Host.World.LoadSceneNow(GameApp.SplashIndex);
        _paced = Remote.Source is { IsHttp: true };
        _cacheFile = Path.Combine(dataFolder, LocalRemoteConfigService.CacheFileName);
    }

    private readonly bool _paced;
    private readonly string _cacheFile;

    public HeadlessHost Host { get; }

    /// <summary>A folder with a small question bank of its own (IDs 000 to 011), laid over the shipped resources.</summary>
    private static string QuestionBank(string dataFolder)
    {
        var root = Path.Combine(dataFolder, "bank");
        Directory.CreateDirectory(Path.Combine(root, "TXTs"));
        var lines = Enumerable.Range(1, 12).Select(n =>
            $"{n},Pregunta {n},Question {n},R{n},A{n},B{n},C{n},Dato {n},golazo,https://golazo.example/,Fact {n}");
        File.WriteAllText(Path.Combine(root, "TXTs", "preguntas.txt"), string.Join("\n", lines));
        return root;
    }

    public MemoryPreferences Prefs { get; }

    public CapturedLog Log { get; }

    public HeadlessAdsNetwork Ads { get; } = new();

    public LocalRemoteConfigService Remote { get; }

    public GameManager Game => Host.World.Unique<GameManager>() ?? throw new InvalidOperationException("no game controller");

    /// <summary>Runs frames until the remote configuration has settled, for at most thirty seconds of the clock: a
    /// loaded machine may answer a loopback fetch after the splash.</summary>
    public bool WaitForRemote()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Host.World.Unique<RemoteConfigMain>() is not { canContinue: true })
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }
            Host.Frame();
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>Runs through the splash until the main menu of the game scene is open.</summary>
    /// <param name="answerWithinSplash">Holds the splash's clock, for at most twenty seconds of the clock, until the
    /// fetch has its answer, so a busy machine cannot make a prompt loopback server miss the splash; off for a server
    /// that is meant to miss it.</param>
    public void ToMainMenu(bool answerWithinSplash = true)
    {
        // The splash runs in real time here, as in a played run, so an address has its chance to answer within it.
        var pace = System.Diagnostics.Stopwatch.StartNew();
        var sincePace = 0;
        var hold = answerWithinSplash;
        for (var frames = 1; _paced && Host.World.Unique<GameManager>() is null && frames < 600; frames++)
        {
            // A second before the splash ends, long after its first frames started the fetch. A good answer is
            // settled once its cache file is written: the fetch's task ends straight after.
            if (hold && Host.Now >= 1)
            {
                hold = false;
                var held = System.Diagnostics.Stopwatch.StartNew();
                while ((Remote.Info.LastFetchStatus == 2 || (Remote.Info.LastFetchStatus == 0 && !File.Exists(_cacheFile)))
                    && held.Elapsed < TimeSpan.FromSeconds(20))
                {
                    Thread.Sleep(5);
                }
                pace.Restart();
                sincePace = 0;
            }
            Host.Frame();
            var ahead = ++sincePace * Host.Step - pace.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        Assert.True(Host.RunUntil(() => IsOpen("mainMenu") || IsOpen("update"), 10), "the main menu never opened");
        Host.RunFor(0.5);
    }

    public bool IsOpen(string window) => Host.World.FindAnywhere(window)?.Get<AnimationSender>() is { isOpen: true };

    /// <summary>Presses a button as soon as it can be reached.</summary>
    public void Press(string name)
    {
        Assert.True(Host.RunUntil(() => ButtonFinder.FindOne(Host.World, name, out _) is { Interactable: true }, 5), "button " + name + " never came");
        Host.Press(name);
    }

    /// <summary>Runs frames in real time too, so notifications from thread-pool threads arrive; the clock's bound is
    /// generous, since a busy machine may keep them waiting for seconds.</summary>
    public void RunUntilSettled(Func<bool> condition, double seconds = 30)
    {
        var limit = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "condition not reached in time");
            Host.Frame();
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Host.Dispose();
}
