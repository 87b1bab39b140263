using System.Text.Json;
using Golazo.Desktop.Services.Ads;
using Golazo.Desktop.Services.Analytics;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.App.Overlays;
using Golazo.Game.Services;

namespace Golazo.Desktop.Tests.Rewards;

/// <summary>The desktop's videos have no player: each shown one waits for the game's card, which runs it and reports its end.</summary>
public sealed class VideoOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new(new PlatformServices { App = new Offline.LocalApp("es") });
    private readonly DesktopAdsNetwork _network = new() { LoadTime = TimeSpan.Zero };
    private readonly List<string> _heard = [];
    private readonly CountdownEvent _closed = new(1);

    public void Dispose()
    {
        _host.Dispose();
        _closed.Dispose();
    }

    private VideoCard Show(string unit)
    {
        var ad = (RewardedAdNetwork.LocalRewardedAd)_network.CreateRewardedAd(unit);
        ad.Rewarded += (_, _) => { lock (_heard) { _heard.Add("reward"); } };
        ad.Closed += () =>
        {
            lock (_heard)
            {
                _heard.Add("closed");
            }
            _closed.Signal();
        };
        ad.Load();
        Assert.True(ad.IsLoaded);
        ad.Show();
        Assert.False(ad.IsLoaded);
        Assert.True(ad.AwaitsCard);
        Assert.Equal(_network.VideoSeconds, ad.Seconds);
        return VideoCard.Open(_host.World, ad);
    }

    private List<string> Labels() => [.. _host.World.FindAll<Label>().Select(l => l.Text)];

    [Fact]
    public void A_video_watched_to_the_end_reports_the_reward_then_the_close()
    {
        var card = Show(RewardedAdNetwork.PublishedTestRewardedUnit);
        Assert.Same(card.Owner, _host.World.Roots[^1]);
        _host.Frame();
        Assert.Contains("ANUNCIO DE PRUEBA", Labels());
        _host.RunFor(3.5);
        Assert.Contains("Recompensa en 3 s", Labels());
        Assert.Empty(_heard);
        _host.RunFor(2.6);
        Assert.True(_closed.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(["reward", "closed"], _heard);
        Assert.Null(_host.World.FindAnywhere(VideoCard.RootName));
    }

    [Fact]
    public void Closing_early_earns_nothing()
    {
        Show("golazo-rewarded-main");
        _host.Frame();
        Assert.Contains("ANUNCIO", Labels());
        _host.RunFor(2);
        _host.Press("VideoClose");
        _host.RunFor(6);
        Assert.True(_closed.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(["closed"], _heard);
        Assert.Null(_host.World.FindAnywhere(VideoCard.RootName));
    }

    [Fact]
    public void Without_fill_no_video_loads()
    {
        _network.Fill = false;
        var ad = _network.CreateRewardedAd("unit");
        ad.Load();
        ad.Show();
        Assert.False(ad.IsLoaded);
        Assert.Equal(0, _network.Shows);
    }
}

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Events_are_appended_as_json_lines_and_rotated_past_the_limit()
    {
        var log = new CapturedLog();
        var analytics = new JsonLinesAnalytics(_data.Path, log, maxBytes: 2000);
        IAnalyticsService events = analytics;
        events.LogEvent(events.EventLevelStart, [new(events.ParameterLevel, "1")]);
        events.LogEvent("crosspromo", [new(events.ParameterItemName, "Golazo \"Penales\"")]);

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(2, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("level_start", first.RootElement.GetProperty("event").GetString());
            Assert.Equal("1", first.RootElement.GetProperty("parameters").GetProperty("level").GetString());
            Assert.True(DateTimeOffset.TryParse(first.RootElement.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
        }
        using (var second = JsonDocument.Parse(lines[1]))
        {
            Assert.Equal("Golazo \"Penales\"", second.RootElement.GetProperty("parameters").GetProperty("item_name").GetString());
        }

        for (var i = 0; i < 40; i++)
        {
            events.LogEvent(events.EventSpendVirtualCurrency, [new(events.ParameterItemName, "Bomba")]);
        }
        Assert.True(new FileInfo(analytics.FilePath).Length <= 2000);
        Assert.True(File.Exists(Path.Combine(_data.Path, JsonLinesAnalytics.RotatedFileName)));
        Assert.Empty(log.Errors);
    }
}
