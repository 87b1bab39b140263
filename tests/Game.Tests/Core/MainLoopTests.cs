using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class MainLoopTests
{
    private static GameHarness Start(int questions = 10, Action<GameHarness>? before = null, double step = 1.0 / 60.0)
    {
        var game = GameHarness.WithQuestions(questions, step: step);
        before?.Invoke(game);
        game.StartGame();
        return game;
    }

    [Fact]
    public void Losing_the_last_life_on_the_question_screen_opens_the_lose_window_once()
    {
        using var game = Start();
        game.PressWhenReady("Play");
        game.WaitOpen("soccerWindow");
        game.Host.Frames(5);
        var lose = game.Window("loseWindow").FindAllInChildren<Engine.Animation.Animator>();
        game.Manager.health = 0;
        game.Host.Frame();
        Assert.False(game.IsOpen("soccerWindow"));
        game.RunFor(0.38);
        Assert.False(game.IsOpen("loseWindow"));
        game.RunFor(0.04);
        Assert.True(game.IsOpen("loseWindow"));
        game.RunFor(2);
        // Opened once: every element entered exactly once.
        Assert.All(lose, a => Assert.Equal((1, "Entry"), (a.PlayCount, a.CurrentState)));
        Assert.Equal(["loseWindow"], game.OpenWindows);
    }

    [Theory]
    [InlineData(0, 0, 0, "loseWindow")]
    [InlineData(0, 10, 0, "loseWindow")]
    [InlineData(0, 10, 3, "winFinalWindow")]
    [InlineData(0, 4, 3, "soccerWindow")]
    [InlineData(1, 0, 3, "winFinalWindow")]
    [InlineData(2, 0, 3, "winFinalWindow")]
    [InlineData(3, 0, 3, "winFinalWindow")]
    public void Category_choice_opens_the_right_window(int category, int saved, int lives, string expected)
    {
        using var game = Start(10, g =>
        {
            g.Prefs.SetInt("preguntaSoccer", saved);
            g.Prefs.SetInt("health", lives);
        });
        game.Manager.SeleccionarCategoria(category);
        Assert.True(game.Manager.canStart);
        game.RunFor(0.42);
        Assert.True(game.IsOpen(expected));
    }

    [Fact]
    public void The_last_question_leads_to_the_final_window()
    {
        using var game = Start(3, g => g.Prefs.SetInt("preguntaSoccer", 2));
        game.Manager.SeleccionarCategoria(0);
        game.RunFor(0.5);
        game.CloseNow("soccerWindow");
        game.Manager.NextPhase();
        Assert.Equal(3, game.Prefs.GetInt("preguntaSoccer"));
        Assert.True(game.Manager.canEnd);
        Assert.Single(game.Log.Infos, l => l == "fin");
        game.RunFor(0.38);
        Assert.False(game.IsOpen("winFinalWindow"));
        game.RunFor(0.04);
        Assert.True(game.IsOpen("winFinalWindow"));
    }

    [Fact]
    public void Next_phase_moves_on_and_counts_for_the_rating()
    {
        using var game = Start(5);
        var m = game.Manager;
        m.next = true;
        m.NextPhase();
        Assert.Equal((1, 1, false), (m.preguntaActual, m.valorarIndex, m.next));
        game.Host.Frame();
        Assert.Equal(1, m.preguntaSoccer);
        Assert.Equal(1, game.Prefs.GetInt("preguntaSoccer"));
    }

    [Theory]
    [InlineData("1.0.0", false)]
    [InlineData("1.0.1", true)]
    [InlineData("0.9", true)]
    public void Update_notice_opens_once_per_run_only_over_the_main_menu(string remote, bool notice)
    {
        using var game = Start();
        game.CloseNow("mainMenu");
        game.World.Uniques.Set(new RemoteConfigMain { version = remote });
        game.RunFor(1);
        Assert.False(game.IsOpen("update"));
        game.OpenNow("mainMenu");
        game.RunFor(0.5);
        Assert.Equal(notice, game.IsOpen("update"));
        Assert.Equal(!notice, game.IsOpen("mainMenu"));
        if (notice)
        {
            game.PressWhenReady("Later");
            game.WaitOpen("mainMenu");
            game.RunFor(1);
            Assert.False(game.IsOpen("update"));
        }
    }

    [Fact]
    public void Health_grant_adds_three_lives_over_one_point_three_seconds()
    {
        using var game = Start(step: 0.01);
        var m = game.Manager;
        var heart = m.HeartSource!;
        heart.Clip = new Engine.Audio.AudioClip("heart", new float[40000], 8000);
        m.HealthAnim();
        Assert.Equal((4, 1), (m.health, heart.PlayCount));
        game.RunFor(0.99);
        Assert.Equal(4, m.health);
        game.RunFor(0.01);
        // Still playing: the second heart does not restart it.
        Assert.Equal((5, 1), (m.health, heart.PlayCount));
        game.RunFor(0.3);
        Assert.Equal(6, m.health);
        Assert.Equal(6, game.Prefs.GetInt("health"));

        m.isSound = false;
        heart.Stop();
        m.getHealthTest = true;
        game.RunFor(1.5);
        Assert.Equal((9, 1, false), (m.health, heart.PlayCount, m.getHealthTest));
    }

    [Fact]
    public void Language_flips_and_is_saved()
    {
        using var game = Start();
        var m = game.Manager;
        var first = m.Lenguage;
        var saves = game.Prefs.SaveCount;
        m.ChangeLenguage();
        Assert.Equal(1 - first, game.Prefs.GetInt("Lenguage"));
        m.ChangeLenguage();
        Assert.Equal((first, first), (m.Lenguage, game.Prefs.GetInt("Lenguage")));
        Assert.Equal(saves + 2, game.Prefs.SaveCount);
    }

    [Fact]
    public void Sound_switches_mute_and_the_lose_window_silences_the_music()
    {
        using var game = Start();
        var m = game.Manager;
        m.isMusic = false;
        m.isSound = false;
        game.Host.Frame();
        Assert.True(m.musicSource!.Mute);
        Assert.True(m.soundSource!.Mute);
        m.isMusic = true;
        m.isSound = true;
        game.Host.Frame();
        Assert.False(m.musicSource.Mute);
        game.OpenNow("loseWindow");
        Assert.True(m.musicSource.Mute);
        Assert.False(m.soundSource.Mute);
    }

    [Theory]
    [InlineData("""{"crossItems":[{"game":"Uno","urlIcon":"http://127.0.0.1/a.png","urlPlayStore":"https://s/store/apps/details?id=a"}]}""", 1, 0)]
    [InlineData("not json", 0, 1)]
    [InlineData("""{"crossItems":5}""", 0, 1)]
    public void CrossPromotionListIsReadOnce(string remote, int entries, int errors)
    {
        using var game = Start();
        game.World.Uniques.Set(new RemoteConfigMain { moreGames = remote });
        game.RunFor(0.5);
        Assert.Equal(entries, game.Manager.item.crossItems.Count);
        Assert.Equal(errors, game.Log.Errors.Count(e => e.Contains("cross-promotion")));
    }

    [Fact]
    public void Lives_are_written_every_frame()
    {
        using var game = Start();
        game.Manager.health = 7;
        game.Host.Frame();
        Assert.Equal(7, game.Prefs.GetInt("health"));
    }
}
