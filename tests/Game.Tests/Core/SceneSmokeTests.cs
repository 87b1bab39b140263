using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class SceneSmokeTests
{
    [Fact]
    public void First_run_shows_disclaimer_then_accept_leads_to_main_menu()
    {
        using var game = new GameHarness();
        game.StartGame();
        Assert.Equal(["disclaimerFirstTime"], game.OpenWindows);
        game.PressWhenReady("Accept");
        Assert.Equal(1, game.Prefs.GetInt("Disclaimer"));
        game.WaitOpen("mainMenu");
        Assert.Equal(["mainMenu"], game.OpenWindows);
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("failed"));
    }
}
