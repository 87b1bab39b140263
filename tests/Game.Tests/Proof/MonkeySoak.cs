using System.Text.Json;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.App;
using Golazo.Game.Services;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Proof;

// Each seed's runs sit in a class of their own, so the runs go side by side instead of one after another.
[Trait("Category", "Soak")]
public sealed class MonkeySoakFirstSeedTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Random_play_for_simulated_minutes_keeps_the_game_sound() => MonkeySoak.Run(1, checkGold: false, output);
}

[Trait("Category", "Soak")]
public sealed class MonkeySoakSecondSeedTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Random_play_for_simulated_minutes_keeps_the_game_sound() => MonkeySoak.Run(2, checkGold: false, output);

    [Fact]
    public void Every_save_stores_the_gold_the_player_holds() => MonkeySoak.Run(2, checkGold: true, output);
}

[Trait("Category", "Soak")]
public sealed class MonkeySoakThirdSeedTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Random_play_for_simulated_minutes_keeps_the_game_sound() => MonkeySoak.Run(3, checkGold: false, output);

    [Fact]
    public void Every_save_stores_the_gold_the_player_holds() => MonkeySoak.Run(3, checkGold: true, output);
}

[Trait("Category", "Soak")]
public sealed class MonkeySoakFourthSeedTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Random_play_for_simulated_minutes_keeps_the_game_sound() => MonkeySoak.Run(4, checkGold: false, output);
}

[Trait("Category", "Soak")]
public sealed class MonkeySoakSoundPackTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void The_sound_pack_takes_the_same_random_play() => MonkeySoak.Run(5, checkGold: true, output, "sonido");
}

/// <summary>
/// A monkey on the real game scene over the shipped bank: random presses on whatever a player could press, random
/// back keys, idle spells, videos that pay, close early or never load. Simulated minutes per seed, bounded in real time.
/// </summary>
internal static class MonkeySoak
{
    private const double SimulatedMinutes = 12;
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(25);

    /// <summary>Error lines the game writes by its own rules when a player does what the monkey does.</summary>
    private static readonly string[] ExpectedErrors =
    [
        // The headless host has no screen capture, so the share button can only report that.
        "Share failed: capture is not available",
    ];

    internal static void Run(int seed, bool checkGold, Xunit.Abstractions.ITestOutputHelper output, string? pack = null)
    {
        var random = new Random(seed);
        var ads = new MonkeyAds(random);
        var stored = new Dictionary<string, object>(StringComparer.Ordinal);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double simulated = 0;
        var presses = 0;
        var restarts = 0;
        var faults = new List<string>();
        var furthest = 0;
        var windowsSeen = new HashSet<string>(StringComparer.Ordinal);
        while (simulated < SimulatedMinutes * 60 && clock.Elapsed < RealTimeLimit && faults.Count == 0)
        {
            // One run of the game; quitting (the exit window) starts the next on the same stored values.
            var prefs = new WatchedPreferences(stored, checkGold);
            var gameRandom = new SeededRandom(seed * 1000 + restarts);
            PlatformServices Adjust(PlatformServices p) => p with { Preferences = prefs, Random = gameRandom };
            using var game = pack is null
                ? new GameHarness(adjust: Adjust)
                : new GameHarness(new Engine.Resources.FolderResources([Path.Combine(GameHarness.ResourcesRoot, "packs", pack), GameHarness.ResourcesRoot]), adjust: Adjust);
            game.Options = new GameOptions { Pack = pack };
            game.Services = new GameServices { Ads = ads };
            game.StartGame();
            prefs.Watch(() => game.World.Unique<GameManager>(), faults);
            var start = game.Host.Now;
            while (!game.World.HasQuit && game.Host.Now - start + simulated < SimulatedMinutes * 60 && clock.Elapsed < RealTimeLimit && faults.Count == 0)
            {
                var roll = random.Next(100);
                if (roll < 60)
                {
                    var reachable = game.World.FindAll<Button>().Where(b => game.World.Input.CanReach(b)).ToList();
                    if (reachable.Count > 0)
                    {
                        game.World.Input.QueuePress(reachable[random.Next(reachable.Count)]);
                        presses++;
                    }
                    game.Host.Frame();
                }
                else if (roll < 72)
                {
                    game.Back();
                }
                else
                {
                    game.RunFor(random.NextDouble() * (roll < 95 ? 1.0 : 6.0));
                }
                ads.Deliver();
                furthest = Math.Max(furthest, game.World.Unique<GameManager>()?.preguntaActual ?? 0);
                windowsSeen.UnionWith(game.OpenWindows);
                Check(game, faults, $"seed {seed}, run {restarts}, {game.Host.Now - start:F1} s in, {presses} presses");
            }
            simulated += game.Host.Now - start;
            if (game.World.HasQuit)
            {
                restarts++;
            }
            else
            {
                break;
            }
        }
        output.WriteLine($"seed {seed}: {simulated / 60:F1} simulated minutes in {clock.Elapsed.TotalSeconds:F1} s, {presses} presses, {restarts} restarts, " +
            $"{ads.Shown} videos, furthest question {furthest + 1}, windows seen: {string.Join(" ", windowsSeen.Order(StringComparer.Ordinal))}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        // The real-time bound may cut a slow machine short, but never to a few seconds of play.
        Assert.True(simulated > 60, $"only {simulated:F0} simulated seconds were played in {clock.Elapsed.TotalSeconds:F0} s");
    }

    private static void Check(GameHarness game, List<string> faults, string when)
    {
        var crashes = ProofSupport.CrashLines(game.Log);
        var unexpected = game.Log.Errors.Where(e => !ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
        if (crashes.Count > 0 || unexpected.Count > 0)
        {
            faults.Add($"{when}: error line: {(crashes.Count > 0 ? crashes[0] : unexpected[0])}");
            return;
        }
        if (game.World.Unique<GameManager>() is { } gm && (gm.health < 0 || gm.gold < 0 || gm.bombs < 0 || gm.lupa < 0))
        {
            faults.Add($"{when}: a negative counter: health {gm.health}, gold {gm.gold}, bombs {gm.bombs}, lupa {gm.lupa}");
        }
        // Every value the store holds has a file form that reads back the same.
        var snapshot = game.Host.Platform.Preferences.Snapshot();
        var json = JsonSerializer.Serialize(snapshot);
        var back = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)!;
        foreach (var (key, value) in snapshot)
        {
            var ok = value switch
            {
                int i => back[key].ValueKind == JsonValueKind.Number && back[key].GetInt32() == i,
                string s => back[key].ValueKind == JsonValueKind.String && back[key].GetString() == s,
                _ => false,
            };
            if (!ok)
            {
                faults.Add($"{when}: the stored '{key}' ({value.GetType().Name}) has no faithful file form");
            }
        }
    }

    /// <summary>
    /// The store over a dictionary that outlives a run; at every save it compares what is stored with the live
    /// counters, since a save is the moment the player's progress is promised to the disk.
    /// </summary>
    private sealed class WatchedPreferences(Dictionary<string, object> values, bool checkGold) : IPreferences
    {
        private Func<GameManager?>? _manager;
        private List<string>? _faults;

        public void Watch(Func<GameManager?> manager, List<string> faults)
        {
            _manager = manager;
            _faults = faults;
        }

        public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

        public void SetInt(string key, int value) => values[key] = value;

        public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

        public void SetString(string key, string value) => values[key] = value;

        public bool HasKey(string key) => values.ContainsKey(key);

        public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values, StringComparer.Ordinal);

        public void Save()
        {
            if (_manager?.Invoke() is not { } gm || _faults is null)
            {
                return;
            }
            foreach (var (key, live) in new[] { ("gold", gm.gold), ("bombs", gm.bombs), ("lupa", gm.lupa), ("health", gm.health), ("Lenguage", gm.Lenguage) })
            {
                if (key == "gold" && !checkGold)
                {
                    continue;
                }
                if (values.TryGetValue(key, out var v) && v is int stored && stored != live)
                {
                    _faults.Add($"a save stored '{key}' = {stored} while the game holds {live}\n{Environment.StackTrace}");
                }
            }
        }
    }

    /// <summary>A video network whose loads, shows and endings are decided by the seed and delivered on the main thread.</summary>
    private sealed class MonkeyAds(Random random) : IAdsService
    {
        private readonly List<(int Frames, Action Finish)> _pending = [];

        public Random Random { get; } = random;

        public int Shown { get; set; }

        public string TestRewardedUnitId => "monkey/test";

        public void Initialize(Action onComplete) => onComplete();

        public IRewardedAd CreateRewardedAd(string unitId) => new Ad(this, unitId);

        /// <summary>Ends the videos whose time has come.</summary>
        public void Deliver()
        {
            for (var i = _pending.Count - 1; i >= 0; i--)
            {
                var (frames, finish) = _pending[i];
                if (frames <= 0)
                {
                    _pending.RemoveAt(i);
                    finish();
                }
                else
                {
                    _pending[i] = (frames - 1, finish);
                }
            }
        }

        private sealed class Ad(MonkeyAds network, string unitId) : IRewardedAd
        {
            public string UnitId => unitId;

            public bool IsLoaded { get; private set; }

            public event Action<double, string>? Rewarded;

            public event Action? Closed;

            // Four loads in five find a video.
            public void Load() => IsLoaded = network.Random.Next(5) != 0;

            public void Show()
            {
                if (!IsLoaded)
                {
                    return;
                }
                IsLoaded = false;
                network.Shown++;
                var outcome = network.Random.Next(10);
                network._pending.Add((network.Random.Next(0, 30), () =>
                {
                    // Seven in ten watched to the end, two closed early, one never reports.
                    if (outcome < 7)
                    {
                        Rewarded?.Invoke(1, "coins");
                    }
                    if (outcome < 9)
                    {
                        Closed?.Invoke();
                    }
                }));
            }
        }
    }
}
