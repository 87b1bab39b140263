using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class DialogTests
{
    [Fact]
    public void First_run_accept_writes_disclaimer_and_opens_the_menu_without_saving()
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: false);
        game.StartGame();
        Assert.Equal(["disclaimerFirstTime"], game.OpenWindows);
        Assert.Equal(GameManager.pantalla.DISCLAIMER_FIRST_TIME, game.Manager.pant);
        var saves = game.Prefs.SaveCount;
        game.PressWhenReady("Accept");
        Assert.Equal(1, game.Prefs.GetInt("Disclaimer"));
        Assert.Equal(saves, game.Prefs.SaveCount);
        game.WaitOpen("mainMenu");
        Assert.Equal(["mainMenu"], game.OpenWindows);
    }

    [Theory]
    [InlineData(false, "Decline")]
    [InlineData(true, "Confirm")]
    public void Decline_and_exit_quit_through_the_quit_step(bool accepted, string button)
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: accepted);
        game.StartGame();
        if (accepted)
        {
            game.Back();
            game.WaitOpen("exitWindow");
        }
        var saves = game.Prefs.SaveCount;
        game.PressWhenReady(button);
        Assert.True(game.App.QuitRequested);
        Assert.True(game.World.HasQuit);
        Assert.Equal(saves + 1, game.Prefs.SaveCount);
        Assert.Equal(accepted ? 1 : 0, game.Prefs.GetInt("Disclaimer"));
    }

    [Fact]
    public void Exit_cancel_returns_to_the_menu()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.Back();
        game.PressWhenReady("Cancel");
        Assert.False(game.App.QuitRequested);
        game.WaitOpen("mainMenu");
        Assert.Equal(["mainMenu"], game.OpenWindows);
    }

    [Fact]
    public void Update_opens_the_store_page_from_the_settings_then_quits()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.Manager.UpdateGame();
        var address = Assert.Single(game.App.OpenedAddresses);
        var uri = new Uri(address);
        Assert.Equal("/store/apps/details", uri.AbsolutePath);
        Assert.StartsWith("?id=", uri.Query);
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void Update_without_settings_still_quits_and_says_why()
    {
        using var game = new GameHarness(new StubResources().Text("TXTs/preguntas", QuestionText.LayoutB(2))) { DisclaimerAccepted = true };
        game.StartGame();
        game.Manager.UpdateGame();
        Assert.Empty(game.App.OpenedAddresses);
        Assert.Contains(game.Log.Errors, e => e.Contains("settings"));
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void Settings_reset_confirm_resets_and_returns_to_settings()
    {
        using var game = GameHarness.WithQuestions(5);
        game.Prefs.SetInt("preguntaSoccer", 4);
        game.Prefs.SetInt("health", 1);
        game.StartGame();
        game.PressWhenReady("Settings");
        game.PressWhenReady("Reset");
        game.WaitOpen("resetearValores");
        game.PressWhenReady("Confirm");
        Assert.Equal((0, 3), (game.Manager.preguntaActual, game.Manager.health));
        game.WaitOpen("settings");
        game.PressWhenReady("Disclaimer");
        game.WaitOpen("disclaimer");
        game.PressWhenReady("Back");
        game.WaitOpen("settings");
        game.PressWhenReady("Back");
        game.WaitOpen("mainMenu");
        Assert.Equal(["mainMenu"], game.OpenWindows);
    }

    [Fact]
    public void Sound_and_music_toggles_switch_the_controller_flags()
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.PressWhenReady("Settings");
        game.PressWhenReady("Sound");
        game.PressWhenReady("Music");
        Assert.Equal((false, false), (game.Manager.isSound, game.Manager.isMusic));
        game.PressWhenReady("Music");
        Assert.True(game.Manager.isMusic);
    }
}
