using Golazo.Desktop.Local;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Proof;

/// <summary>
/// Whole banks played through the real executable, headless, from a fresh data folder to the final window: power-ups
/// from stock, with gold and with a video, a prize wheel spin, a lose with a video that brings a life back, a quit and a
/// restart that resumes, and a restart after the end.
/// </summary>
[Trait("Category", "Soak")]
public sealed class PlaythroughTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("sonido")]
    public void A_whole_bank_plays_to_the_end_and_a_restart_resumes_it(string? pack)
    {
        string[] extra = pack is null ? [] : ["--pack", pack];
        int total;
        (int Health, int Gold, int Bombs, int Lupa, int Question) atQuit;
        using (var game = GameChild.Start(_data.Path, extra))
        {
            var play = new PlayDriver(game);
            game.Send(GameChild.FirstRunToMenu);
            Assert.Equal("ads outcome reward", game.ReadLineAfter("ads outcome reward"));
            Assert.Equal(["mainMenu"], play.Windows());
            var m = play.Manager();
            total = m.GetProperty("questionsList").GetArrayLength();
            Assert.True(total >= 12, $"the bank has only {total} questions");
            var recompensa = m.GetProperty("recompensa").GetInt32();
            var (bombPrice, magnifierPrice) = (m.GetProperty("comprarUnoPrecio").GetInt32(), m.GetProperty("quitarTodos").GetInt32());
            Assert.Equal((3, 0, 1, 1, 0), play.Counters());

            play.Press("Play");
            play.WaitFor("soccerWindow");

            // Both power-ups from stock: one wrong answer out, then all of them.
            play.Press("Bomb");
            Assert.Equal((3, 0, 0, 1, 0), play.Counters());
            Assert.Single(play.Answers(), a => a.Out);
            Assert.Equal("soccerWindow", play.AnswerRightAndGoOn());
            play.Press("Magnifier");
            Assert.Equal((3, recompensa, 0, 0, 1), play.Counters());
            Assert.Equal(3, play.Answers().Count(a => a.Out));
            Assert.Equal("soccerWindow", play.AnswerRightAndGoOn());

            // Right answers until both prices can be paid with gold; the wheel comes on its level and is spun.
            var wheels = 0;
            while (play.Counter("gold") < bombPrice + magnifierPrice)
            {
                wheels += play.AnswerRightAndGoOn() == "wheel" ? 1 : 0;
            }
            var before = play.Counters();
            play.Press("Bomb");
            Assert.Equal(before.Gold - bombPrice, play.Counters().Gold);
            play.Press("Magnifier");
            Assert.Equal(before with { Gold = before.Gold - bombPrice - magnifierPrice }, play.Counters());
            Assert.Null(play.WrongAnswerLeft());
            wheels += play.AnswerRightAndGoOn() == "wheel" ? 1 : 0;

            // With neither stock nor gold enough, each power-up offers a video that pays its price, and then is paid.
            SpendGoldBelow(play, bombPrice, bombPrice, "Bomb");
            before = play.Counters();
            play.Press("Bomb");
            game.Send("wait 0.5");
            Assert.Equal(before.Gold + bombPrice, play.Counters().Gold);
            Assert.NotNull(play.WrongAnswerLeft());
            play.Press("Bomb");
            Assert.Equal(before, play.Counters());
            SpendGoldBelow(play, magnifierPrice, bombPrice, "Bomb");
            before = play.Counters();
            play.Press("Magnifier");
            game.Send("wait 0.5");
            Assert.Equal(before.Gold + magnifierPrice, play.Counters().Gold);
            play.Press("Magnifier");
            Assert.Equal(before, play.Counters());
            Assert.Null(play.WrongAnswerLeft());
            wheels += play.AnswerRightAndGoOn() == "wheel" ? 1 : 0;

            // Wrong answers down to no lives: the lose window; a video brings a life back to the same question.
            var question = play.Counter("preguntaActual");
            while (play.Counter("health") > 0)
            {
                if (play.WrongAnswerLeft() is { } wrong)
                {
                    play.Press(wrong);
                    game.Send("wait 0.6");
                }
                else
                {
                    wheels += play.AnswerRightAndGoOn() == "wheel" ? 1 : 0;
                    question = play.Counter("preguntaActual");
                }
            }
            play.WaitFor("loseWindow");
            play.Press("WatchVideo");
            play.WaitFor("soccerWindow", alone: true);
            Assert.True(play.Counter("health") > 0);
            Assert.Equal(question, play.Counter("preguntaActual"));
            play.AnswerRightAndGoOn();

            Assert.True(wheels >= 1, "the prize wheel never came");
            atQuit = play.Counters();
            Assert.Equal(0, game.Quit());
            Assert.DoesNotContain("error:", game.Stderr.Replace("error: Share failed", "", StringComparison.Ordinal), StringComparison.Ordinal);
        }

        // A restart on the same folder resumes: the same counters, the same question.
        using (var game = GameChild.Start(_data.Path, extra))
        {
            var play = new PlayDriver(game);
            game.Send(GameChild.ToMenu);
            Assert.Equal(["mainMenu"], play.Windows());
            Assert.Equal(atQuit, play.Counters());
            play.Press("Play");
            play.WaitFor("soccerWindow");
            Assert.Equal(atQuit.Question, play.Counter("preguntaActual"));
            var wheels = 0;
            string next;
            do
            {
                next = play.AnswerRightAndGoOn();
                wheels += next == "wheel" ? 1 : 0;
            }
            while (next != "winFinalWindow");
            Assert.Equal(total, play.Counter("preguntaActual"));
            Assert.True(wheels >= 1 || total - atQuit.Question < 10, "the prize wheel never came after the restart");
            Assert.Equal(0, game.Quit());
        }

        // After the end a new start knows the bank is done: the category leads straight to the final window.
        using (var game = GameChild.Start(_data.Path, extra))
        {
            var play = new PlayDriver(game);
            game.Send(GameChild.ToMenu);
            Assert.Equal(total, play.Counter("preguntaActual"));
            play.Press("Play");
            play.WaitFor("winFinalWindow");
            Assert.DoesNotContain("soccerWindow", play.Windows());
            Assert.Equal(0, game.Quit());
        }
        Assert.Empty(Directory.GetFiles(_data.Path, FilePreferences.FileName + ".bad-*"));
    }

    /// <summary>Uses the power-up with gold until the gold is under the limit, moving on when a question has no wrong answer left.</summary>
    private static void SpendGoldBelow(PlayDriver play, int limit, int price, string powerUp)
    {
        while (play.Counter("gold") >= limit)
        {
            if (play.WrongAnswerLeft() is null)
            {
                play.AnswerRightAndGoOn();
                continue;
            }
            var gold = play.Counter("gold");
            play.Press(powerUp);
            Assert.Equal(gold - price, play.Counter("gold"));
        }
        if (play.WrongAnswerLeft() is null)
        {
            play.AnswerRightAndGoOn();
        }
    }
}
