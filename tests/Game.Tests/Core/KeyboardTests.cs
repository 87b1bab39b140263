using Golazo.Engine.Automation;
using Golazo.Engine.Platform;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Core;

public class KeyboardTests
{
    private static void KeyWhenReady(GameHarness game, string button, Key key)
    {
        Assert.True(game.Host.RunUntil(() => ButtonFinder.Reachable(game.World, button).Count == 1, 5), button + " never became pressable");
        game.Host.Key(key);
    }

    [Fact]
    public void First_run_menu_and_settings_work_without_a_mouse()
    {
        using var game = GameHarness.WithQuestions(3, disclaimerAccepted: false);
        game.StartGame();
        KeyWhenReady(game, "Accept", Key.Enter);
        game.WaitOpen("mainMenu");
        KeyWhenReady(game, "Settings", Key.Digit5);
        game.WaitOpen("settings");
        KeyWhenReady(game, "Sound", Key.Digit1);
        KeyWhenReady(game, "Language", Key.Digit3);
        Assert.False(game.Manager.isSound);
        Assert.Equal(0, game.Manager.Lenguage);
        game.Back();
        game.WaitOpen("mainMenu");
        KeyWhenReady(game, "NBA", Key.Digit1);
        game.WaitOpen("winFinalWindow");
        Assert.Equal(["winFinalWindow"], game.OpenWindows);
    }
}
