using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class ProgressTests
{
    private static GameHarness Start(Action<GameHarness>? before = null, int questions = 10)
    {
        var game = new GameHarness(new StubResources().Text("TXTs/preguntas", QuestionText.LayoutB(questions)));
        before?.Invoke(game);
        game.StartScene(QuestionText.ControllerScene(layoutB: true, count: questions));
        return game;
    }

    [Theory]
    [InlineData("es", 0)]
    [InlineData("es-AR", 0)]
    [InlineData("en", 1)]
    [InlineData("fr", 1)]
    public void First_run_takes_the_language_from_the_device_and_saves_it(string device, int expected)
    {
        using var game = Start(g => g.App.SystemLanguage = device);
        Assert.Equal(expected, game.Manager.Lenguage);
        Assert.Equal(expected, game.Prefs.GetInt("Lenguage", -1));
        Assert.Equal(1, game.Prefs.SaveCount);
    }

    [Fact]
    public void First_run_defaults_and_stored_values()
    {
        using (var fresh = Start())
        {
            var m = fresh.Manager;
            Assert.Equal((1, 1, 0, 3, 0, 25), (m.bombs, m.lupa, m.gold, m.health, m.preguntaActual, m.recompensa));
        }
        using var stored = Start(g =>
        {
            g.Prefs.SetInt("Lenguage", 0);
            g.Prefs.SetInt("health", 0);
            g.Prefs.SetInt("gold", 400);
            g.Prefs.SetInt("preguntaSoccer", 7);
            g.Prefs.SetInt("YaValorado", 1);
            g.App.SystemLanguage = "en";
        });
        var s = stored.Manager;
        Assert.Equal((0, 0, 400, 7, 7, true), (s.Lenguage, s.health, s.gold, s.preguntaActual, s.preguntaSoccer, s.yaValorado));
        Assert.Equal(0, stored.Prefs.SaveCount);
    }

    [Fact]
    public void Negative_saved_question_index_starts_over_with_one_error_line()
    {
        using var game = Start(g => g.Prefs.SetInt("preguntaSoccer", -4));
        Assert.Equal((0, 0), (game.Manager.preguntaActual, game.Manager.preguntaSoccer));
        Assert.Contains("-4", Assert.Single(game.Log.Errors));
    }

    [Fact]
    public void Win_reward_comes_from_the_remote_configuration()
    {
        using var game = Start(g => g.World.Uniques.Set(new RemoteConfigMain { winReward = 40 }));
        Assert.Equal(40, game.Manager.recompensa);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void Reset_raises_low_lives_to_three_and_keeps_gold(int lives, int after)
    {
        using var game = Start(g =>
        {
            g.Prefs.SetInt("health", lives);
            g.Prefs.SetInt("gold", 500);
            g.Prefs.SetInt("preguntaSoccer", 6);
            g.Prefs.SetInt("preguntaNBA", 2);
        });
        var m = game.Manager;
        var saves = game.Prefs.SaveCount;
        m.ResetValues();
        Assert.Equal((after, 0, 0, 0, 500), (m.health, m.preguntaActual, m.preguntaSoccer, m.preguntaNBA, m.gold));
        Assert.Equal(after, game.Prefs.GetInt("health"));
        Assert.Equal((0, 0), (game.Prefs.GetInt("preguntaSoccer", -1), game.Prefs.GetInt("preguntaNBA", -1)));
        Assert.Equal(saves + 1, game.Prefs.SaveCount);
        Assert.Equal(10, m.questionsList.Count);
    }

    [Theory]
    [InlineData("005 001 005 900 901 902", 0, "000 001 002 003 004 005 006 007 008 009", false, "3 unknown and 1 repeated")]
    [InlineData("000 001 002 003 004", 0, "000 001 002 003 004 005 006 007 008 009", false, null)]
    [InlineData("009 008 007 006 005 004", 0, "009 008 007 006 005 004", true, null)]
    [InlineData("009 008 007 006 005 004", 3, "000 001 002 003 004 005 006 007 008 009", false, null)]
    [InlineData("900 901 902 903 904 905", 0, "000 001 002 003 004 005 006 007 008 009", false, "6 unknown and 0 repeated")]
    [InlineData("009 900 008 007 009 006 005 004", 0, "009 008 007 006 005 004", true, "1 unknown and 1 repeated")]
    public void Remote_order_reorders_only_with_more_than_five_known_ids_at_the_start(string remote, int saved, string played, bool reordered, string? skipped)
    {
        using var game = Start(g =>
        {
            g.Prefs.SetInt("preguntaSoccer", saved);
            g.World.Uniques.Set(new RemoteConfigMain { order = [.. remote.Split(' ')] });
        });
        var m = game.Manager;
        Assert.Equal(played, string.Join(' ', m.questionsList.Select(q => q.ID)));
        Assert.Same(m.questionsList, m.preguntas!.Get<QuestionPrefab>()!.questions);
        var fileOrder = Enumerable.Range(0, 10).Select(k => k.ToString("D3"));
        Assert.Equal(reordered ? fileOrder.Concat(m.questionsList.Select(q => q.ID)) : fileOrder, m.order);
        if (skipped is null)
        {
            Assert.DoesNotContain(game.Log.Errors, e => e.Contains("remote question order", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(game.Log.Errors, e => e.Contains(skipped + " IDs", StringComparison.Ordinal));
        }
        // A new player never lands on the final window because of an order that matched too little.
        Assert.NotEmpty(m.questionsList);
    }
}
