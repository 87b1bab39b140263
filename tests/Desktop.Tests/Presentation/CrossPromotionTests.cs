using System.Numerics;
using Golazo.Desktop.Services.Downloads;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game;
using Golazo.Game.Services;

namespace Golazo.Desktop.Tests.Presentation;

public sealed class CrossPromotionTests : IDisposable
{
    private static readonly Picture TemplateIcon = new("template icon", 8, 8);
    private readonly LoopbackServer _server = new();
    // Far above the game's own limits, so an icon that must fail for its status, size or content never times out first
    // on a busy machine.
    private readonly HttpPictureDownloader _downloader = new(new DownloadLimits { TotalTimeout = TimeSpan.FromSeconds(30) });
    // Only the slow icon (3 s) is meant to time out.
    private readonly HttpPictureDownloader _impatient = new(new DownloadLimits
    {
        ConnectTimeout = TimeSpan.FromSeconds(2),
        TotalTimeout = TimeSpan.FromSeconds(2),
    });
    private readonly HeadlessHost _host;
    private readonly Offline.LocalApp _app = new() { InternetReachable = true };

    public CrossPromotionTests()
    {
        _host = new HeadlessHost(new PlatformServices { App = _app });
        new GameServices { Pictures = _downloader }.Install(_host.World);
        var holder = _host.World.CreateObject("Manager state");
        holder.SetActive(false);
        _host.World.Uniques.Set(holder.Add<GameManager>());
    }

    public void Dispose()
    {
        _host.Dispose();
        _downloader.Dispose();
        _impatient.Dispose();
        _server.Dispose();
    }

    private MoreGamesBuilder BuildList(params MoreGamesBuilder.notInternetCase[] builtIn)
    {
        var world = _host.World;
        var window = world.CreateObject("moreGames");
        window.Add<AnimationSender>().isOpen = true;
        var template = world.CreateObject("Entry", window);
        template.SetActive(false);
        template.Add<Button>();
        var icon = template.Add<TextureImage>(i => i.Texture = TemplateIcon);
        var name = world.CreateObject("Name", template).Add<Label>();
        template.Add<MoreGames>(m =>
        {
            m.IconImage = icon;
            m.nameText = name;
        });
        var viewport = world.CreateObject("Viewport", window);
        viewport.Transform.SizeDelta = new Vector2(600, 800);
        var content = world.CreateObject("Content", viewport);
        content.Transform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Transform.Pivot = new Vector2(0.5f, 0f);
        content.Transform.SizeDelta = Vector2.Zero;
        content.Add<GridLayout>(g =>
        {
            g.CellSize = new Vector2(140, 140);
            g.Spacing = new Vector2(20, 20);
            g.PaddingTop = 10;
        });
        var bar = world.CreateObject("Bar", window).Add<Scrollbar>();
        return content.Add<MoreGamesBuilder>(b =>
        {
            b.buttonPrefab = template;
            b.bar = bar;
            b.notInternet = [.. builtIn];
        });
    }

    private void Promote(params string[] iconPaths) =>
        _host.World.Unique<GameManager>()!.item.crossItems = [.. iconPaths.Select((p, i) => new CrossPromoItem.Item
        {
            game = "Juego " + i,
            urlIcon = p.StartsWith('/') ? _server.Url(p) : p,
            urlPlayStore = "https://play.google.com/store/apps/details?id=com.example.g" + i,
        })];

    /// <summary>Runs frames with a short real pause between them until the condition holds; the frame count, or 0.</summary>
    private int RunRealUntil(Func<bool> condition, double realSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        var frames = 0;
        while (DateTime.UtcNow < until)
        {
            _host.Frame();
            frames++;
            if (condition())
            {
                return frames;
            }
            Thread.Sleep(5);
        }
        return 0;
    }

    private static List<MoreGames> Entries(MoreGamesBuilder b) =>
        [.. b.Owner.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.Get<MoreGames>()!)];

    [Fact]
    public void Four_entries_get_height_700_then_680_and_their_downloaded_icons()
    {
        for (var i = 0; i < 4; i++)
        {
            _server.Route($"/icon{i}.png", new LoopbackServer.Reply(200, LoopbackServer.Png(64 + i, 64)));
        }
        var builder = BuildList();
        Promote("/icon0.png", "/icon1.png", "/icon2.png", "/icon3.png");

        _host.Frame();
        Assert.Equal(4, builder.numeroDeJuegosReales);
        Assert.Equal(175f, builder.c);
        Assert.Equal(700f, builder.height);
        Assert.Equal(700f, builder.Transform.Size.Y, 3);
        Assert.False(builder.start);
        var entries = Entries(builder);
        Assert.Equal(["Juego 0", "Juego 1", "Juego 2", "Juego 3"], entries.Select(e => e.nameText!.Text));

        _host.RunFor(0.5);
        Assert.Equal(680f, builder.Transform.Size.Y, 3);
        Assert.Equal(1f, builder.bar!.Value);

        Assert.True(RunRealUntil(() => entries.All(e => e.IconImage!.Texture != TemplateIcon), 40) > 0);
        Assert.Equal([64, 65, 66, 67], entries.Select(e => e.IconImage!.Texture!.Width));
        Assert.Empty(_host.Log.Errors);

        entries[2].AbrirUrl();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.g2", Assert.Single(_app.OpenedAddresses));
    }

    public static TheoryData<string, LoopbackServer.Reply?, string> BadIcons => new()
    {
        { "/gone.png", null, "404" },
        { "/slow.png", new(200, LoopbackServer.Png(8, 8), Delay: TimeSpan.FromSeconds(3)), "timed out" },
        { "/big.png", new(200, new byte[(1024 * 1024) + 10]), "limit" },
        { "/bigchunked.png", new(200, [.. LoopbackServer.Png(4, 4), .. new byte[1100 * 1024]], OmitLength: true), "limit" },
        { "/huge.png", new(200, LoopbackServer.PngHeaderClaiming(65535, 65535)), "65535 x 65535" },
        { "/junk.png", new(200, "<html>surprise</html>"u8.ToArray()), "not a PNG or JPEG" },
        { "file:///etc/passwd", null, "not an http or https address" },
    };

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void A_bad_icon_is_logged_and_the_entry_keeps_the_template_icon_without_blocking_frames(string path, LoopbackServer.Reply? reply, string expected)
    {
        if (reply is not null)
        {
            _server.Route(path, reply);
        }
        if (path == "/slow.png")
        {
            new GameServices { Pictures = _impatient }.Install(_host.World);
        }
        var builder = BuildList();
        Promote(path);

        var frames = RunRealUntil(() => _host.Log.Errors.Any(), 40);
        Assert.True(frames > 0);
        var error = Assert.Single(_host.Log.Errors);
        Assert.True(error.Contains(expected, StringComparison.Ordinal), error);
        var entry = Assert.Single(Entries(builder));
        Assert.Same(TemplateIcon, entry.IconImage!.Texture);
        if (path == "/slow.png")
        {
            // The frames went on while the server sat on the request.
            Assert.True(frames > 5, $"only {frames} frames ran before the timeout");
        }
        entry.AbrirUrl();
        Assert.Single(_app.OpenedAddresses);
    }

    [Fact]
    public void Offline_the_built_in_entries_show_and_the_remote_list_replaces_them_once_reachable()
    {
        _app.InternetReachable = false;
        var local = new Picture("UI/juego_1", 128, 128) { ResourcePath = "UI/juego_1" };
        var builder = BuildList(
            new MoreGamesBuilder.notInternetCase { name = "Golazo Manager", url = "https://golazo.example/manager", image = local },
            new MoreGamesBuilder.notInternetCase { name = "Golazo Penales", url = "https://golazo.example/penales", image = null });
        Promote("/icon0.png");
        _server.Route("/icon0.png", new LoopbackServer.Reply(200, LoopbackServer.Png(16, 16)));

        _host.Frames(3);
        var builtIn = Entries(builder);
        Assert.Equal(["Golazo Manager", "Golazo Penales"], builtIn.Select(e => e.game_name));
        Assert.Same(local, builtIn[0].IconImage!.Texture);
        Assert.Same(TemplateIcon, builtIn[1].IconImage!.Texture);
        Assert.True(builder.start);

        _app.InternetReachable = true;
        _host.Frame();
        var remote = Entries(builder);
        Assert.Equal(["Juego 0"], remote.Select(e => e.game_name));
        Assert.False(builder.start);
    }
}
