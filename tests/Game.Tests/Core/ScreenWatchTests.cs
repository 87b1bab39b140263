using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class ScreenWatchTests
{
    private static GameHarness Playing()
    {
        var game = GameHarness.WithQuestions(10);
        game.StartGame();
        game.CloseNow("mainMenu");
        game.OpenNow("soccerWindow");
        game.Manager.questionSoundSource!.Clip = new Engine.Audio.AudioClip("q", new float[80000], 8000);
        return game;
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("shopInGame")]
    public void Question_sound_plays_again_one_second_after_the_window_is_seen_closed(string window)
    {
        using var game = Playing();
        var sound = game.Manager.questionSoundSource!;
        game.OpenNow(window);
        game.CloseNow(window);
        var plays = sound.PlayCount;
        game.RunFor(0.98);
        Assert.Equal(plays, sound.PlayCount);
        game.RunFor(0.04);
        Assert.Equal(plays + 1, sound.PlayCount);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void Cancelling_the_exit_window_stops_the_question_sound()
    {
        using var game = Playing();
        var sound = game.Manager.questionSoundSource!;
        game.OpenNow("exitWindow");
        sound.Play();
        game.Host.Frame();
        Assert.True(sound.IsPlaying);
        game.Sender("exitWindow").isOpen = false;
        game.Host.Frame();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void Main_menu_without_the_play_stops_the_sound_every_frame()
    {
        using var game = Playing();
        var sound = game.Manager.questionSoundSource!;
        game.Sender("soccerWindow").isOpen = false;
        game.Sender("mainMenu").isOpen = true;
        for (var k = 0; k < 3; k++)
        {
            sound.Play();
            game.Host.Frame();
            Assert.False(sound.IsPlaying);
        }
        game.Sender("soccerWindow").isOpen = true;
        sound.Play();
        game.Host.Frame();
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void Windows_seen_open_in_one_pass_leave_the_last_in_order()
    {
        using var game = Playing();
        game.CloseNow("soccerWindow");
        Assert.Equal(0, game.Manager.estadoPantallaPartida);
        game.Sender("loseWindow").isOpen = true;
        game.Sender("soccerWindow").isOpen = true;
        game.Host.Frame();
        Assert.Equal(GameManager.pantalla.PARTIDA, game.Manager.pant);
        Assert.Equal((1, 1), (game.Manager.estadoPantallaLose, game.Manager.estadoPantallaPartida));
    }

    [Fact]
    public void Closing_more_games_logs_its_name_once()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.OpenNow("moreGames");
        Assert.Equal(GameManager.pantalla.MORE_GAMES, game.Manager.pant);
        game.CloseNow("moreGames");
        game.RunFor(0.5);
        Assert.Single(game.Log.Infos, l => l == "Pantalla moreGames Esta cerrada");
    }

    [Fact]
    public void Background_follows_the_menu_and_the_play()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        var fondo = game.Manager.fondo!;
        Assert.Equal("UI/fondo_menu", fondo.Picture?.ResourcePath);
        game.CloseNow("mainMenu");
        Assert.Equal("UI/fondo_menu", fondo.Picture?.ResourcePath);
        game.OpenNow("soccerWindow");
        Assert.Equal("UI/fondo_partida", fondo.Picture?.ResourcePath);
        game.OpenNow("mainMenu");
        Assert.Equal("UI/fondo_menu", fondo.Picture?.ResourcePath);
    }
}
