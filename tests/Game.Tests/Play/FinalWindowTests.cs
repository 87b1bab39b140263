using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Play;

/// <summary>The final window says why it opened: the last question answered, or a league still to come.</summary>
public class FinalWindowTests
{
    [Theory]
    [InlineData("NBA", "es", "¡MUY PRONTO!", "Las preguntas de NBA")]
    [InlineData("NFL", "en", "COMING SOON!", "NFL questions")]
    [InlineData("MLB", "en", "COMING SOON!", "MLB questions")]
    public void A_league_without_questions_opens_the_final_window_saying_it_is_coming_soon(string league, string device, string title, string message)
    {
        using var game = GameHarness.WithQuestions(3);
        game.App.SystemLanguage = device;
        game.StartGame();
        game.PressWhenReady(league);
        game.WaitOpen("winFinalWindow");
        game.RunFor(0.5);

        var look = game.Window("winFinalWindow").Get<FinalWindowLook>()!;
        Assert.Equal(FinalWindowLook.Case.ComingSoon, look.shown);
        Assert.Equal(title, look.title!.text!.Text);
        Assert.StartsWith(message, look.message!.text!.Text, StringComparison.Ordinal);
        Assert.False(look.celebration!.ActiveInHierarchy);
        Assert.True(look.leagueIcon!.Owner.ActiveInHierarchy);
        // The league leaves the play where it was.
        Assert.Equal(0, game.Manager.preguntaActual);
        Assert.Equal(GameManager.categoria.SOCCER, game.Manager.cate);
    }

    [Fact]
    public void The_last_question_answered_opens_a_celebration_with_the_runs_totals()
    {
        using var game = GameHarness.WithQuestions(2);
        game.App.SystemLanguage = "en";
        game.StartGame();
        game.Manager.recompensa = 25;
        game.PressWhenReady("Play");
        game.WaitOpen("soccerWindow");
        // The first answered on the first try, the second after a miss.
        game.PressWhenReady("1");
        game.WaitOpen("winWindow");
        game.PressWhenReady("Continue");
        game.WaitOpen("soccerWindow");
        game.PressWhenReady("2");
        game.RunFor(0.3);
        game.PressWhenReady("1");
        game.WaitOpen("winWindow");
        game.PressWhenReady("Continue");
        game.WaitOpen("winFinalWindow");
        game.RunFor(0.2);

        var look = game.Window("winFinalWindow").Get<FinalWindowLook>()!;
        Assert.Equal(FinalWindowLook.Case.Celebration, look.shown);
        Assert.Equal("CHAMPION!", look.title!.text!.Text);
        Assert.True(look.celebration!.ActiveInHierarchy);
        Assert.False(look.leagueIcon!.Owner.ActiveInHierarchy);
        Assert.Equal("2", look.levels!.Text);
        Assert.Equal("+50", look.gold!.Text);
        Assert.Equal("1", look.firstTry!.Text);
        Assert.True(game.ButtonIn("winFinalWindow", "Share").Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_longer_lived_record_can_feed_the_totals()
    {
        using var game = GameHarness.WithQuestions(1);
        game.StartGame();
        var look = game.Window("winFinalWindow").Get<FinalWindowLook>()!;
        look.totals = new Record(120, 2950, 97);
        game.OpenNow("winFinalWindow");
        Assert.Equal(("120", "+2950", "97"), (look.levels!.Text, look.gold!.Text, look.firstTry!.Text));
    }

    private sealed record Record(int LevelsCleared, int GoldEarned, int FirstTryRight) : IRunTotalsSource;
}
