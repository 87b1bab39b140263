using Golazo.Engine.Animation;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class WindowTransitionTests
{
    // A player who presses Play while the menu is still popping in must not be left with half the menu on screen.
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    public void A_window_closed_while_it_still_pops_in_leaves_nothing_of_itself_behind(double after)
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.RunFor(after);
        // Still popping in: some elements have not had their entry yet.
        Assert.Contains(game.Window("mainMenu").FindAllInChildren<Animator>(), a => a.CurrentState != "Entry");
        game.Manager.SeleccionarCategoria(0);
        game.Sender("mainMenu").PlayAnimation("Exit");
        game.RunFor(4.0);
        var left = game.Window("mainMenu").FindAllInChildren<Animator>()
            .Where(a => a.CurrentState == "Entry" && a.Owner.Name != "NoAnimation").Select(a => a.Owner.Name).ToList();
        Assert.True(left.Count == 0, "still shown: " + string.Join(", ", left));
    }
}
