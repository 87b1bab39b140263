using Golazo.Engine.Interface;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class LanguageTests
{
    private static List<LenguageChanger> Labels(GameHarness game, bool includeInactive = false) =>
        game.World.FindAll<LenguageChanger>(includeInactive);

    [Fact]
    public void Every_label_and_flag_follows_the_language_button_in_the_same_frame()
    {
        using var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = "es";
        game.StartGame();
        Assert.Equal(0, game.Manager.Lenguage);
        var labels = Labels(game);
        Assert.NotEmpty(labels);
        Assert.All(labels, c => Assert.Equal(c.spanish, c.text!.Text));
        game.PressWhenReady("Language");
        Assert.Equal(1, game.Manager.Lenguage);
        Assert.All(Labels(game), c => Assert.Equal(c.english, c.text!.Text));
        var flags = game.World.FindAll<Flag>();
        Assert.NotEmpty(flags);
        Assert.All(flags, f => Assert.Equal("UI/flag_en", f.image!.Picture?.ResourcePath));
        Assert.Equal("PLAY · SOCCER", game.ButtonIn("mainMenu", "Play").Owner.FindInChildren<Label>()!.Text);
    }

    [Fact]
    public void Inactive_label_catches_up_when_it_runs_again_and_unknown_index_is_english()
    {
        using var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = "es";
        game.StartGame();
        var play = game.ButtonIn("mainMenu", "Play").Owner;
        var caption = play.FindInChildren<LenguageChanger>()!;
        play.SetActive(false);
        game.Manager.Lenguage = 7;
        game.Host.Frame();
        Assert.Equal(caption.spanish, caption.text!.Text);
        play.SetActive(true);
        game.Host.Frame();
        Assert.Equal(caption.english, caption.text.Text);
        Assert.All(game.World.FindAll<Flag>(), f => Assert.Equal("UI/flag_en", f.image!.Picture?.ResourcePath));
    }

    // Without a controller (the splash) the saved language decides, else the device's.
    [Theory]
    [InlineData("es", -1, "Hola")]
    [InlineData("en", -1, "Hello")]
    [InlineData("en", 0, "Hola")]
    public void Scene_start_corrects_a_label_whose_text_differs(string device, int saved, string shown)
    {
        using var game = new GameHarness(new StubResources());
        game.App.SystemLanguage = device;
        if (saved >= 0)
        {
            game.Prefs.SetInt("Lenguage", saved);
        }
        Label? label = null;
        game.StartScene(world =>
        {
            var obj = world.CreateObject("Caption");
            label = obj.Add<Label>(l => l.Text = "placeholder");
            obj.Add<LenguageChanger>(c =>
            {
                c.spanish = "Hola";
                c.english = "Hello";
            });
        });
        game.Host.Frame();
        Assert.Equal(shown, label!.Text);
    }
}
