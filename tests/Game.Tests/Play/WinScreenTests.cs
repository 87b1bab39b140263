using Golazo.Engine.Interface;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Play;

public sealed class WinScreenTests
{
    private const string P = "IMAGENES/FOTO_00001";
    private const string A = "CORRECTAS/CORRECTO_00001";
    private const string I = "RESPUESTAS NIVELES/NIVEL 002_00000";

    private sealed record Screen(WinManager Win, Image Main, Image Second, Label Answer, Label Explanation, SceneObject Glow, SceneObject Block);

    private static Screen Build(PlayFixture f)
    {
        var w = f.Host.World;
        var root = f.WinScreen.Owner;
        var main = w.CreateObject("Camiseta", root);
        var mainImage = main.Add<Image>();
        var second = w.CreateObject("Icono", root).Add<Image>();
        var answer = w.CreateObject("Numero", root).Add<Label>();
        var glow = w.CreateObject("Resplandor", root);
        var block = w.CreateObject("Explicacion", root);
        var text = w.CreateObject("Texto", block).Add<Label>(l => l.Text = "before");
        var win = f.WinScreen;
        win.camiseta = main;
        win.iconoVerdadero = second;
        win.numero = answer;
        win.textoExplicacion = text;
        win.padreResplandor = glow;
        win.padreExplicacion = block;
        return new Screen(win, mainImage, second, answer, text, glow, block);
    }

    [Theory]
    [InlineData(false, false, P, I)]
    [InlineData(false, true, A, A)]
    [InlineData(true, false, I, P)]
    [InlineData(true, true, "unchanged", "unchanged")]
    public void The_layout_switches_choose_the_revealed_pictures(bool esIcono, bool esSolucion, string main, string second)
    {
        using var f = new PlayFixture(configure: gm => gm.preguntaActual = 1);
        var s = Build(f);
        var unchanged = new Picture("unchanged", 1, 1) { ResourcePath = "unchanged" };
        s.Main.Picture = unchanged;
        s.Second.Picture = unchanged;
        s.Win.correctaEsIcono = esIcono;
        s.Win.correctaEsSolucion = esSolucion;
        s.Win.SetUp();
        Assert.Equal(main, s.Main.Picture?.ResourcePath);
        Assert.Equal(second, s.Second.Picture?.ResourcePath);
        Assert.Equal("R2", s.Answer.Text);
    }

    [Theory]
    [InlineData(null, "Explicación 1")]
    [InlineData(0, "Explicación 1")]
    [InlineData(1, "Explanation 1")]
    [InlineData(7, "before")]
    public void The_explanation_follows_the_stored_language(int? stored, string expected)
    {
        using var f = new PlayFixture(configure: gm => gm.Lenguage = 1);
        if (stored is { } language)
        {
            f.Host.Platform.Preferences.SetInt("Lenguage", language);
        }
        var s = Build(f);
        s.Win.SetUp();
        Assert.Equal(expected, s.Explanation.Text);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_glow_and_the_explanation_can_be_switched_off(bool noGlow, bool noExplanation)
    {
        using var f = new PlayFixture();
        var s = Build(f);
        s.Win.quitarObjetoResplandor = noGlow;
        s.Win.quitarExplicacion = noExplanation;
        s.Win.SetUp();
        Assert.Equal(!noGlow, s.Glow.ActiveSelf);
        Assert.Equal(!noExplanation, s.Block.ActiveSelf);
    }

    [Fact]
    public void Nothing_is_filled_past_the_last_question()
    {
        using var f = new PlayFixture(questions: 2, configure: gm => gm.preguntaActual = 2);
        var s = Build(f);
        s.Answer.Text = "kept";
        s.Win.SetUp();
        Assert.Equal("kept", s.Answer.Text);
        Assert.Equal("before", s.Explanation.Text);
    }

    [Theory]
    [InlineData(0, "NIVEL 5", "FÚTBOL", "Has llegado al nivel 4")]
    [InlineData(1, "LEVEL 5", "SOCCER", "You have reached level 4")]
    public void Level_labels_show_the_level_category_and_the_level_reached(int language, string levelText, string sport, string spin)
    {
        using var f = new PlayFixture(questions: 5, configure: gm =>
        {
            gm.preguntaActual = 4;
            gm.Lenguage = language;
        });
        var w = f.Host.World;
        var level = w.CreateObject("Level").Add<Label>();
        level.Owner.Add<LevelCounter>();
        var category = w.CreateObject("Category").Add<Label>();
        category.Owner.Add<WinSelector>();
        var reached = w.CreateObject("Spin").Add<Label>();
        reached.Owner.Add<SpinText>();
        f.Host.Frame();
        Assert.Equal(levelText, level.Text);
        Assert.Equal(sport, category.Text);
        f.Gm.preguntaActual = 4;
        f.Host.Frame();
        Assert.Equal(spin, reached.Text);
        f.Gm.cate = GameManager.categoria.MLB;
        f.Host.Frame();
        Assert.Equal("MLB", category.Text);
    }
}
