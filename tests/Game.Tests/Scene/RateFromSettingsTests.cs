using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Scene;

/// <summary>The rate window as a player reaches it: from the settings, and back there, with the back key working again.</summary>
public sealed class RateFromSettingsTests
{
    [Theory]
    [InlineData("3")]
    [InlineData("Later")]
    public void Rating_or_postponing_returns_to_the_settings_and_brings_the_back_key_back(string press)
    {
        using var game = GameHarness.WithQuestions(3);
        game.StartGame();
        game.PressWhenReady("Settings");
        game.WaitOpen("settings");
        game.PressWhenReady("Rate");
        game.WaitOpen("rate");
        game.PressWhenReady(press);

        game.WaitOpen("settings", 2);
        Assert.False(game.IsOpen("rate"));
        Assert.False(game.IsOpen("soccerWindow"));
        game.RunFor(1.6);
        Assert.True(game.World.FindFirst<backManager>(includeInactive: true)!.Enabled);

        game.Back();
        game.WaitOpen("mainMenu", 2);
        Assert.False(game.IsOpen("settings"));
    }
}
