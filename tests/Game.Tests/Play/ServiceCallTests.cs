using Golazo.Game.Services;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Play;

/// <summary>What the board reports to analytics and asks of the video network.</summary>
public sealed class ServiceCallTests
{
    private sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<(string Name, string Key, string Value)> Events { get; } = [];

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Events.AddRange(parameters.Select(p => (name, p.Key, p.Value)));

        public string EventLevelStart => "level_start";

        public string EventSpendVirtualCurrency => "spend_virtual_currency";

        public string ParameterLevel => "level";

        public string ParameterItemName => "item_name";

        public string ParameterCreativeName => "creative_name";

        public string ParameterLevelName => "level_name";
    }

    private sealed class ReadyAds : IAdsService
    {
        public int Shown { get; private set; }

        public string TestRewardedUnitId => "test";

        public void Initialize(Action onComplete) => onComplete();

        public IRewardedAd CreateRewardedAd(string unitId) => new Ad(this, unitId);

        private sealed class Ad(ReadyAds owner, string unitId) : IRewardedAd
        {
            public string UnitId => unitId;

            public bool IsLoaded => true;

            public void Load() { }

            public void Show() => owner.Shown++;

            public event Action<double, string>? Rewarded { add { } remove { } }

            public event Action? Closed { add { } remove { } }
        }
    }

    [Fact]
    public void The_first_selection_reports_its_level_start_once_and_each_next_question_once()
    {
        using var f = new PlayFixture();
        var analytics = new RecordingAnalytics();
        new GameServices { Analytics = analytics }.Install(f.Host.World);
        f.Host.World.CreateObject("Analytics").Add<AnalyticsEvents>();

        // what the category choice does: the play may start, and the board is asked to set up the question
        f.Gm.canStart = true;
        f.Board.ReMakeAnswer();
        f.Host.Frames(3);
        Assert.Equal([("level_start", "level", "1")], analytics.Events);

        analytics.Events.Clear();
        f.Gm.preguntaActual = 1;
        f.Refresh();
        f.Host.Frames(3);
        Assert.Equal([("level_start", "level", "2")], analytics.Events);
    }

    [Theory]
    [InlineData(3, new[] { "1" })]
    [InlineData(0, new string[0])]
    public void Play_in_the_real_scene_sends_one_level_start_per_question_started(int lives, string[] levels)
    {
        using var game = GameHarness.WithQuestions(5);
        var analytics = new RecordingAnalytics();
        game.Services = new GameServices { Analytics = analytics };
        game.Prefs.SetInt("health", lives);
        game.StartGame();
        game.PressWhenReady("Play");
        game.RunFor(2);

        Assert.Equal(levels, analytics.Events.Where(e => e.Name == "level_start").Select(e => e.Value));
        Assert.Equal(lives == 0, game.IsOpen("loseWindow"));
        if (lives == 0)
        {
            // A life from the lose window brings the question back: that is when it starts.
            game.Manager.HealthAnim();
            game.RunFor(1);
            Assert.Equal(["1"], analytics.Events.Where(e => e.Name == "level_start").Select(e => e.Value));
        }
    }

    [Theory]
    [InlineData(true, 79, "Bomba")]
    [InlineData(false, 149, "Lupa")]
    public void Without_stock_or_gold_a_power_up_asks_for_its_video_and_a_paid_one_reports_its_spend(bool bomb, int shortGold, string item)
    {
        using var f = new PlayFixture(configure: gm => gm.gold = shortGold);
        var ads = new ReadyAds();
        var analytics = new RecordingAnalytics();
        new GameServices { Ads = ads, Analytics = analytics }.Install(f.Host.World);
        f.Host.World.CreateObject("Ads").Add<ADManager>();
        f.Host.World.CreateObject("Analytics").Add<AnalyticsEvents>();
        f.Refresh();
        Use(f, bomb);
        Assert.Equal(1, ads.Shown);
        Assert.Equal(0, f.KnockedOut);
        Assert.DoesNotContain(analytics.Events, e => e.Name == "spend_virtual_currency");

        f.Gm.gold = shortGold + 1;
        Use(f, bomb);
        Assert.Equal(1, ads.Shown);
        Assert.Contains(("spend_virtual_currency", "item_name", item), analytics.Events);
    }

    private static void Use(PlayFixture f, bool bomb)
    {
        if (bomb)
        {
            f.Board.DestroyRamdom();
        }
        else
        {
            f.Board.DestroyAll();
        }
    }
}
