using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class BackNavigationTests
{
    private static GameHarness Start()
    {
        var game = GameHarness.WithQuestions(10, step: 0.01);
        game.StartGame();
        game.CloseNow("mainMenu");
        game.RunFor(1);
        return game;
    }

    [Theory]
    [InlineData("soccerWindow", "mainMenu")]
    [InlineData("settings", "mainMenu")]
    [InlineData("moreGames", "mainMenu")]
    [InlineData("winFinalWindow", "mainMenu")]
    [InlineData("factsAlbum", "mainMenu")]
    [InlineData("update", "mainMenu")]
    [InlineData("shop", "mainMenu")]
    [InlineData("exitWindow", "mainMenu")]
    [InlineData("disclaimer", "settings")]
    [InlineData("resetearValores", "settings")]
    [InlineData("settingsInGame", "soccerWindow")]
    [InlineData("shopInGame", "soccerWindow")]
    public void Back_key_leads_one_step_back(string open, string parent)
    {
        using var game = Start();
        game.OpenNow(open);
        game.RunFor(0.5);
        Assert.True(game.IsOpen(open));
        game.Back();
        Assert.False(game.IsOpen(open));
        game.RunFor(0.38);
        Assert.False(game.IsOpen(parent));
        game.RunFor(0.02);
        Assert.Equal([parent], game.OpenWindows);
    }

    [Theory]
    [InlineData("soccerWindow", true)]
    [InlineData("winFinalWindow", true)]
    [InlineData("settings", false)]
    public void Back_to_the_menu_restarts_its_music_from_the_sound_ones(string open, bool restarts)
    {
        using var game = Start();
        var music = game.Manager.musicSource!;
        game.Manager.ChangeMusic(new Engine.Audio.AudioClip("partida", new float[80000], 8000));
        game.OpenNow(open);
        var plays = music.PlayCount;
        game.Back();
        Assert.Equal(restarts ? plays + 1 : plays, music.PlayCount);
        Assert.Equal(restarts ? "Audio/musica_menu" : "partida", music.Clip!.ResourcePath ?? music.Clip.Name);
    }

    [Fact]
    public void Without_the_key_nothing_moves()
    {
        using var game = Start();
        game.OpenNow("settings");
        game.RunFor(2);
        Assert.Equal(["settings"], game.OpenWindows);
    }

    [Fact]
    public void Back_on_the_main_menu_opens_the_exit_window_and_back_again_returns()
    {
        using var game = Start();
        game.OpenNow("mainMenu");
        game.Back();
        Assert.Empty(game.OpenWindows);
        game.RunFor(0.4);
        Assert.Equal(["exitWindow"], game.OpenWindows);
        game.Back();
        game.RunFor(0.4);
        Assert.Equal(["mainMenu"], game.OpenWindows);
    }

    [Fact]
    public void Back_on_the_in_game_shop_returns_to_the_play_and_then_replays_the_question()
    {
        using var game = Start();
        var sound = game.Manager.questionSoundSource!;
        sound.Clip = new Engine.Audio.AudioClip("q", new float[80000], 8000);
        game.OpenNow("soccerWindow");
        game.OpenNow("shopInGame");
        game.CloseNow("soccerWindow");
        game.Back();
        var plays = sound.PlayCount;
        game.RunFor(0.4);
        Assert.True(game.IsOpen("soccerWindow"));
        game.RunFor(0.58);
        Assert.Equal(plays, sound.PlayCount);
        game.RunFor(0.03);
        Assert.Equal(plays + 1, sound.PlayCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Rate_dialog_turns_the_back_key_off_in_the_frame_it_is_seen(bool key, int presses)
    {
        using var game = Start();
        var back = game.World.FindAnywhere("Canvas")!.Get<backManager>()!;
        var later = back.butoonRate!;
        game.Sender("rate").PlayAnimation("Entry");
        if (key)
        {
            game.Back();
        }
        else
        {
            game.Host.Frame();
        }
        Assert.False(back.Enabled);
        Assert.Equal(presses, later.PressCount);
        // While off, no rule acts; the main menu's own back key still works.
        game.CloseNow("rate");
        game.OpenNow("settings");
        game.Back();
        game.RunFor(0.5);
        Assert.True(game.IsOpen("settings"));
        game.CloseNow("settings");
        game.OpenNow("mainMenu");
        game.Back();
        game.RunFor(0.5);
        Assert.True(game.IsOpen("exitWindow"));
    }
}
