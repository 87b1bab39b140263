using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Game.Tests.Rewards;

/// <summary>A remote configuration service whose answers and task outcomes the test sets.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfigService
{
    public int Status { get; set; }

    public Dictionary<string, string> Remote { get; } = [];

    public IReadOnlyDictionary<string, object>? Defaults { get; private set; }

    public List<string> Calls { get; } = [];

    /// <summary>The fetch task handed out; null: a completed one.</summary>
    public TaskCompletionSource? Fetch { get; set; }

    public bool FetchFails { get; set; }

    public RemoteConfigInfo InfoRecord { get; set; } = new(0, 0, DateTime.MinValue, new DateTime(2026, 1, 2, 3, 4, 5));

    private bool _active;

    public Task<int> CheckAndFixDependenciesAsync()
    {
        Calls.Add("check");
        return Task.FromResult(Status);
    }

    public string DependencyStatusName(int status) => status == 7 ? "UnavailableOther" : "Status" + status;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        Calls.Add("defaults");
        Defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add("fetch " + cacheExpiration.TotalSeconds);
        if (Fetch is { } pending)
        {
            return pending.Task;
        }
        return FetchFails ? Task.FromException(new InvalidOperationException("offline")) : Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        Calls.Add("activate");
        _active = !FetchFails;
        return Task.FromResult(true);
    }

    public string GetString(string key) =>
        _active && Remote.TryGetValue(key, out var v) ? v : Defaults is { } d && d.TryGetValue(key, out var o) ? Convert.ToString(o, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";

    public double GetDouble(string key) => double.TryParse(GetString(key), System.Globalization.CultureInfo.InvariantCulture, out var x) ? x : 0;

    public RemoteConfigInfo Info => InfoRecord;
}

public sealed class RemoteConfigTests : IDisposable
{
    private readonly FakeRemoteConfig _service = new();
    private readonly HeadlessHost _host;
    private Label? _label;

    public RemoteConfigTests()
    {
        _host = new HeadlessHost(new PlatformServices { App = new Offline.LocalApp("en", "2.3.4") });
        new GameServices { RemoteConfig = _service }.Install(_host.World);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private RemoteConfigMain Start()
    {
        var holder = _host.World.CreateObject("RemoteConfig");
        var text = _host.World.CreateObject("Message", holder);
        _label = text.Add<Label>();
        var main = holder.Add<RemoteConfigMain>();
        _host.Frames(6);
        return main;
    }

    [Fact]
    public void Without_a_remote_document_the_defaults_are_ready()
    {
        var main = Start();
        Assert.True(main.canContinue);
        Assert.Equal(["check", "defaults", "fetch 0", "activate", "activate"], _service.Calls);
        Assert.Equal(["test", "publicidad_test", "reward_gold", "win_reward", "cross_promotion", "version", "order"], _service.Defaults!.Keys);
        Assert.Equal([(object)"null", 0, 75, 25, " ", "2.3.4", ""], _service.Defaults.Values);
        Assert.Equal(("null", 0, 75, 25, " ", "2.3.4"), (main.test, main.publicidadTest, main.rewardGold, main.winReward, main.moreGames, main.version));
        Assert.Equal([""], main.order);
        Assert.Equal("", _label!.Text);
        Assert.Equal(
            ["Fetch completed successfully!", "Remote data loaded and ready (last fetch time 01/02/2026 03:04:05)."],
            _host.Log.Infos.Where(l => l.Contains("etch", StringComparison.Ordinal) || l.StartsWith("Remote", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("1.9", 1)]
    [InlineData("0.5", 0)]
    [InlineData("-1.5", -1)]
    [InlineData("abc", 0)]
    public void The_advertising_switch_is_truncated(string remote, int expected)
    {
        _service.Remote["publicidad_test"] = remote;
        Assert.Equal(expected, Start().publicidadTest);
    }

    [Fact]
    public void The_order_is_split_at_every_single_blank_and_appended()
    {
        _service.Remote["order"] = "004 001  007";
        var holder = _host.World.CreateObject("RemoteConfig");
        var main = holder.Add<RemoteConfigMain>(m => m.order.Add("kept"));
        _host.Frames(6);
        Assert.Equal(["kept", "004", "001", "", "007"], main.order);
        Assert.Equal("004 001  007", main.HolderOrder);
    }

    [Theory]
    [InlineData("win_reward", "mucho")]
    [InlineData("reward_gold", "1e3")]
    [InlineData("win_reward", "99999999999")]
    [InlineData("order", null)]
    [InlineData("version", null)]
    public void A_bad_value_costs_only_its_own_key(string key, string? value)
    {
        _service.Remote["test"] = "hola";
        _service.Remote["reward_gold"] = "90";
        _service.Remote["win_reward"] = "40";
        _service.Remote["version"] = "9.9.9";
        _service.Remote["order"] = "001 002";
        _service.Remote["cross_promotion"] = "{}";
        _service.Remote[key] = value!;

        var main = Start();

        Assert.True(main.canContinue);
        Assert.Equal(("hola", "{}"), (main.test, main.moreGames));
        Assert.Equal(key == "reward_gold" ? 75 : 90, main.rewardGold);
        Assert.Equal(key == "win_reward" ? 25 : 40, main.winReward);
        Assert.Equal(key == "version" ? "2.3.4" : "9.9.9", main.version);
        Assert.Equal(key == "order" ? [""] : ["001", "002"], main.order);
        Assert.Single(_host.Log.Errors, e => e.Contains($"\"{key}\"", StringComparison.Ordinal) && e.Contains("keeps its default", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("-1000", 0)]
    [InlineData("2147483647", 10000)]
    [InlineData("10000", 10000)]
    [InlineData("0", 0)]
    public void Remote_money_is_held_to_zero_to_ten_thousand(string remote, int used)
    {
        _service.Remote["win_reward"] = remote;
        _service.Remote["reward_gold"] = remote;
        var main = Start();
        Assert.Equal((used, used), (main.winReward, main.rewardGold));
        Assert.Equal(used.ToString(System.Globalization.CultureInfo.InvariantCulture) == remote ? 0 : 2,
            _host.Log.Errors.Count(e => e.Contains("outside 0 to 10000", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unavailable_dependencies_show_the_status_on_the_label_and_configure_nothing()
    {
        _service.Status = 7;
        var main = Start();
        Assert.Equal(RemoteConfigMain.DependencyMessage + "UnavailableOther", _label!.Text);
        Assert.Equal(["check"], _service.Calls);
        Assert.False(main.canContinue);
        Assert.Equal((25, (string?)null), (main.winReward, main.version));
    }

    [Theory]
    [InlineData(false, 1, 2, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(false, 1, 1, "Fetch encountered an error.", "Fetch throttled until 05/06/2026 07:08:09")]
    [InlineData(true, 2, 0, "Fetch canceled.", "Latest Fetch call still pending.")]
    public void The_fetch_report_names_the_outcome_and_the_service_record(bool cancel, int status, int reason, string first, string second)
    {
        _service.FetchFails = !cancel;
        _service.Fetch = cancel ? new TaskCompletionSource() : null;
        _service.InfoRecord = new RemoteConfigInfo(status, reason, new DateTime(2026, 5, 6, 7, 8, 9), DateTime.MinValue);
        var main = Start();
        _host.Frames(10);
        Assert.Equal(!cancel, main.canContinue);
        // The sequence polls the fetch once per frame and goes on whatever its outcome.
        _service.Fetch?.SetCanceled();
        _host.Frames(3);
        Assert.True(main.canContinue);
        var lines = _host.Log.Infos.ToList();
        Assert.Equal(lines.IndexOf(first) + 1, lines.IndexOf(second));
    }

    [Fact]
    public void A_second_copy_removes_its_object()
    {
        var first = Start();
        var copy = _host.World.CreateObject("RemoteConfig copy");
        copy.Add<RemoteConfigMain>();
        _host.Frames(3);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, _host.World.Unique<RemoteConfigMain>());
        Assert.Single(_service.Calls, c => c == "check");
    }
}

public sealed class AnalyticsEventsTests
{
    private sealed class Recorder : IAnalyticsService
    {
        public List<(string Event, string Key, string Value)> Events { get; } = [];

        public string EventLevelStart => "ls";

        public string EventSpendVirtualCurrency => "svc";

        public string ParameterLevel => "lvl";

        public string ParameterItemName => "item";

        public string ParameterCreativeName => "creative";

        public string ParameterLevelName => "lname";

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Events.Add((name, Assert.Single(parameters).Key, parameters[0].Value));
    }

    [Fact]
    public void Each_operation_sends_one_event_with_one_parameter()
    {
        var recorder = new Recorder();
        using var host = new HeadlessHost();
        new GameServices { Analytics = recorder }.Install(host.World);
        var events = host.World.CreateObject("Analytics").Add<AnalyticsEvents>();
        var copy = host.World.CreateObject("Analytics copy");
        copy.Add<AnalyticsEvents>();
        host.Frame();
        Assert.Same(events, host.World.Unique<AnalyticsEvents>());
        Assert.False(copy.IsDestroyed);
        Assert.Null(copy.Get<AnalyticsEvents>());

        events.LevelStart("1");
        events.EventSpendVirtualCurrency("Bomba");
        events.ShowCrosspromo("Golazo Penales");
        events.ShareGame("inGame");
        events.OnShareEvent();
        events.AdView("shop");
        Assert.Equal(
            [("ls", "lvl", "1"), ("svc", "item", "Bomba"), ("crosspromo", "item", "Golazo Penales"), ("Game_Shared", "item", "inGame"), ("game_shared", "creative", "shared"), ("ad_view", "lname", "shop")],
            recorder.Events);
    }
}
