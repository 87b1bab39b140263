using System.Diagnostics;
using Golazo.Desktop.Services.Network;
using Golazo.Desktop.Services.Share;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game;
using Golazo.Game.App.Overlays;
using Golazo.Game.Services;

namespace Golazo.Desktop.Tests.Presentation;

public sealed class ShareSheetTests : IDisposable
{
    private readonly string _cache = Directory.CreateTempSubdirectory("golazo-sheet-").FullName;
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly FakeClipboard _clipboard = new();
    private readonly SharedFileOpener _files;
    private readonly HeadlessHost _host;

    public ShareSheetTests()
    {
        var app = new Offline.LocalApp { TemporaryCachePath = _cache };
        var log = new CapturedLog();
        _files = new SharedFileOpener(() => app.TemporaryCachePath, log, info =>
        {
            _launched.Add(info);
            return true;
        });
        _host = new HeadlessHost(new PlatformServices { App = app, Log = log, Capture = new PngFileCapture(), Clipboard = _clipboard });
        // As on the desktop: no share sheet of the platform's own, so the game shows its own over the opener.
        new GameServices { Share = null, SharedFiles = _files }.Install(_host.World);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_cache, recursive: true);
    }

    private ShareScript Sharer()
    {
        var card = _host.World.CreateObject("Card");
        var rt = card.Add<RenderTarget>();
        return _host.World.CreateObject("Share").Add<ShareScript>(s =>
        {
            s.spanish = "¡Juega! ";
            s.english = "Play! ";
            s.urlGame = "https://play.google.com/store/apps/details?id=com.golazo.trivia";
            s.rt = rt;
        });
    }

    private ShareSheetWindow? Sheet => _host.World.Unique<ShareSheetWindow>();

    private Button Press(string name) =>
        Sheet!.Owner.FindDescendant(name)!.Get<Button>()!;

    [Fact]
    public void The_messaging_share_falls_back_to_the_sheet_with_picture_message_and_subject()
    {
        Sharer().WhatsappShare();
        _host.Frame();

        var request = Sheet!.Request!;
        Assert.Null(request.TargetApp);
        Assert.Equal("Subject goes here", request.Subject);
        var sheet = Sheet!.Owner;
        Assert.Same(sheet, _host.World.Roots[^1]);
        Assert.Equal("¡Juega! https://play.google.com/store/apps/details?id=com.golazo.trivia", sheet.FindDescendant("Message")!.Get<Label>()!.Text);
        var shown = sheet.FindDescendant("Picture")!.Get<Image>()!.Picture!;
        Assert.Equal((512, 512), (shown.Width, shown.Height));

        Assert.True(Press("CopyMessage").Press());
        Assert.Equal([request.Text!], _clipboard.Texts);
        Assert.True(Press("OpenPicture").Press());
        Assert.True(Press("OpenFolder").Press());
        var shared = Path.Combine(_cache, "shared img.png");
        Assert.Equal([new Uri(shared).AbsoluteUri, new Uri(_cache).AbsoluteUri], _files.Opened);
        Assert.All(_launched, l => Assert.False(l.UseShellExecute));
        Assert.Equal(new Uri(shared).AbsoluteUri, Assert.Single(_launched[0].ArgumentList));

        Press("CloseShare").Press();
        _host.Frame();
        Assert.Null(Sheet);
        Assert.DoesNotContain(_host.World.Roots, r => r.Name == ShareSheetWindow.RootName);
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("shared img.png")]
    [InlineData("../shared img.png")]
    [InlineData(null)]
    public void Only_the_shared_picture_itself_is_ever_opened(string? path)
    {
        File.WriteAllBytes(Path.Combine(_cache, "shared img.png"), LoopbackServer.Png(4, 4));
        Assert.False(_files.OpenPicture(path));
        Assert.Empty(_launched);
        Assert.True(_files.OpenPicture(Path.Combine(_cache, ".", "shared img.png")));
    }

    [Fact]
    public void Reachability_is_probed_at_most_once_a_second()
    {
        var probes = 0;
        var now = 0L;
        var answer = true;
        var net = new NetworkReachability(() =>
        {
            probes++;
            return answer;
        }, () => now);
        Assert.True(net.IsReachable);
        answer = false;
        now = 999;
        Assert.True(net.IsReachable);
        now = 1000;
        Assert.False(net.IsReachable);
        Assert.Equal(2, probes);
    }

    private sealed class FakeClipboard : IClipboard
    {
        public List<string> Texts { get; } = [];

        public bool SetText(string text)
        {
            Texts.Add(text);
            return true;
        }
    }

    /// <summary>Writes a real PNG of the target's size, as the desktop capture would.</summary>
    private sealed class PngFileCapture : IScreenCapture
    {
        public string? CaptureToPng(RenderTarget target, string filePath)
        {
            File.WriteAllBytes(filePath, LoopbackServer.Png(512, 512));
            return null;
        }

        public string? WritePng(Picture picture, string filePath) => CaptureToPng(null!, filePath);
    }
}
