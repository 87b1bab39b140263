using Golazo.Engine.Platform;

namespace Golazo.Game.Tests.Presentation;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly PresentationFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_recommended_game_turns_over_one_per_run_and_an_odd_stored_value_counts_as_zero()
    {
        var prefs = new MemoryPreferences();
        var shown = new List<int>();
        for (var run = 0; run < 4; run++)
        {
            shown.Add(RunOnce(prefs));
        }
        Assert.Equal([0, 1, 2, 0], shown);

        prefs.SetInt(Recomendado.Key, 7);
        var saves = prefs.SaveCount;
        Assert.Equal(0, RunOnce(prefs));
        Assert.True(prefs.SaveCount >= saves + 2, "the reset is flushed at once and the quit step saves the next choice");
    }

    private static int RunOnce(MemoryPreferences prefs)
    {
        using var f = new PresentationFixture(new PlatformServices { Preferences = prefs });
        var games = new[] { f.Make("R0"), f.Make("R1"), f.Make("R2") };
        var pick = f.Make("Recommended").Add<Recomendado>(r => r.juegoRedomendado = games);
        f.Host.Frame();
        var active = Array.FindIndex(games, g => g.ActiveSelf);
        Assert.Equal(1, games.Count(g => g.ActiveSelf));
        Assert.Equal(pick.valorJuego, active);
        f.Host.Platform.App.Quit();
        f.Host.Frame();
        Assert.Equal(active + 1, prefs.GetInt(Recomendado.Key));
        return active;
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.example", true)]
    [InlineData("http://golazo.example/juegos", true)]
    [InlineData("HTTPS://GOLAZO.EXAMPLE/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("golazo.example", false)]
    [InlineData("https://golazo.example/\nrm -rf ~", false)]
    [InlineData("  https://golazo.example/", false)]
    [InlineData("https://golazo.example/ x", false)]
    [InlineData("https://user:pw@golazo.example/", false)]
    [InlineData("ftp://golazo.example/", false)]
    [InlineData("", false)]
    public void Only_plain_web_addresses_reach_the_system(string address, bool opens)
    {
        var button = _f.Make("Open").Add<AbrirApp>(a => a.direccionUrl = address);
        button.AbrirUrl();
        var entry = _f.Make("Entry").Add<MoreGames>();
        entry.Init("Juego", address, null);
        entry.AbrirUrl();

        Assert.Equal(opens ? [address, address] : [], _f.App.OpenedAddresses);
        Assert.Equal(opens ? 0 : 2, _f.Host.Log.Errors.Count());
    }
}
