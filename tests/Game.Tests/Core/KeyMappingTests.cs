using Golazo.Engine.Platform;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

/// <summary>One key mapping: Enter the way forward, Esc back or cancel, and never Enter for a destructive choice.</summary>
public class KeyMappingTests
{
    [Fact]
    public void Enter_on_the_reset_dialog_cancels_and_keeps_the_progress()
    {
        using var game = GameHarness.WithQuestions(5);
        game.Prefs.SetInt("preguntaSoccer", 3);
        game.StartGame();
        game.PressWhenReady("Settings");
        game.PressWhenReady("Reset");
        game.WaitOpen("resetearValores");
        game.RunFor(0.5);
        game.Host.Key(Key.Enter);
        game.WaitOpen("settings");
        Assert.Equal(3, game.Prefs.GetInt("preguntaSoccer"));
        Assert.Equal(3, game.Manager.preguntaSoccer);

        game.PressWhenReady("Reset");
        game.WaitOpen("resetearValores");
        game.PressWhenReady("Confirm");
        game.WaitOpen("settings");
        Assert.Equal(0, game.Manager.preguntaSoccer);
    }

    [Theory]
    [InlineData(Key.Enter, false, "mainMenu")]
    [InlineData(Key.Back, true, "disclaimerFirstTime")]
    [InlineData(Key.Digit2, false, "disclaimerFirstTime")]
    public void The_first_run_disclaimer_accepts_on_Enter_and_declines_on_Esc_never_a_digit(Key key, bool quits, string open)
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: false);
        game.StartGame();
        game.WaitOpen("disclaimerFirstTime");
        game.RunFor(0.5);
        game.Host.Key(key);
        game.RunFor(1.0);
        Assert.Equal(quits, game.App.QuitRequested);
        Assert.Contains(open, game.OpenWindows);
    }
}
