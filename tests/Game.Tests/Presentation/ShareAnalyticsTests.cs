using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Game.Tests.Presentation;

public sealed class ShareAnalyticsTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly PresentationFixture _f;

    private readonly string _cache = Directory.CreateTempSubdirectory("golazo-share-").FullName;

    public ShareAnalyticsTests()
    {
        _f = new PresentationFixture(new PlatformServices { Capture = new TinyCapture() }, new GameServices { Analytics = _analytics });
        _f.App.TemporaryCachePath = _cache;
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_cache, recursive: true);
    }

    [Theory]
    [InlineData(new bool[0], new string[0])]
    [InlineData(new[] { false, false, false }, new string[0])]
    [InlineData(new[] { true, false, true }, new[] { "w0", "w2" })]
    public void ShareNormal_reports_one_share_per_open_window_in_list_order(bool[] open, string[] expected)
    {
        _f.Make("Analytics").Add<AnalyticsEvents>();
        var coordinator = _f.Coordinator();
        coordinator.asend = [.. open.Select((o, i) => _f.Window("w" + i, o).Get<AnimationSender>()!)];
        var share = _f.Make("Share").Add<ShareScript>(s =>
        {
            s.urlGame = "https://golazo.example/";
            s.imageToShare = new Picture("UI/promo", 4, 4);
            s.rt = _f.Make("Card").Add<RenderTarget>();
        });
        share.ShareNormal();
        share.Test();
        _f.Host.Frame();

        Assert.All(_analytics.Events, e => Assert.Equal("Game_Shared", e.Name));
        Assert.Equal([.. expected, "inGame"], _analytics.Events.Select(e => e.Value));
    }

    [Fact]
    public void Without_the_analytics_component_the_share_still_goes_ahead()
    {
        var share = _f.Make("Share").Add<ShareScript>(s => s.imageToShare = new Picture("UI/promo", 4, 4));
        share.ShareNormal();
        _f.Host.Frame();
        Assert.Empty(_analytics.Events);
        Assert.DoesNotContain(_f.Host.Log.Errors, e => e.StartsWith("Share failed", StringComparison.Ordinal));
    }

    private sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<(string Name, string Value)> Events { get; } = [];

        public string EventLevelStart => "level_start";

        public string EventSpendVirtualCurrency => "spend";

        public string ParameterLevel => "level";

        public string ParameterItemName => "item_name";

        public string ParameterCreativeName => "creative";

        public string ParameterLevelName => "level_name";

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Events.Add((name, Assert.Single(parameters).Value));
    }

    private sealed class TinyCapture : IScreenCapture
    {
        public string? CaptureToPng(RenderTarget target, string filePath) => WritePng(new Picture("card", 512, 512), filePath);

        public string? WritePng(Picture picture, string filePath)
        {
            File.WriteAllBytes(filePath, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            return null;
        }
    }
}
