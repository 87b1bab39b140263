using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Play;

/// <summary>The game played with nothing but a pad, or nothing but the arrows and Enter: the focus ring does it all.</summary>
public sealed class PadAndArrowPlaythroughTests
{
    public enum Device
    {
        Pad,
        Arrows,
    }

    private static void Send(GameHarness game, Device device, PadButton step)
    {
        if (device == Device.Pad)
        {
            game.Host.Input.Gamepad.Tap(step);
            game.Host.Frame();
            return;
        }
        game.Host.Key(step switch
        {
            PadButton.Right => Key.Right,
            PadButton.Down => Key.Down,
            PadButton.Left => Key.Left,
            PadButton.Up => Key.Up,
            _ => Key.Enter,
        });
    }

    private static void PressFocused(GameHarness game, Device device, string expected)
    {
        Assert.True(game.Host.RunUntil(() => game.World.Input.Focus.Focused?.Owner.Name == expected
            && game.World.Input.CanReach(game.World.Input.Focus.Focused)), $"the ring never reached a pressable {expected}; it is on {game.World.Input.Focus.Focused?.Owner.Name}");
        Send(game, device, PadButton.South);
    }

    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.Arrows)]
    public void Three_questions_and_a_wheel_spin_played_with_one_device_alone(Device device)
    {
        using var bank = PlaySceneTests.Bank(12);
        using var game = new GameHarness(bank.Root) { DisclaimerAccepted = true };
        game.StartGame();
        // Levels 8 to 10: the wheel opens after the third.
        game.Manager.preguntaSoccer = game.Manager.preguntaActual = 7;
        game.WaitOpen("mainMenu");
        PressFocused(game, device, "Play");

        var gm = game.Manager;
        var board = game.World.Unique<CorrectasEincorrectas>()!;
        for (var q = 0; q < 3; q++)
        {
            game.WaitOpen("soccerWindow");
            var first = board.buttons[0];
            PressFocusedAnswer(game, device, board, gm, first);
            game.WaitOpen("winWindow");
            PressFocused(game, device, "Continue");
        }
        game.WaitOpen("wheel");
        Assert.Equal(10, gm.preguntaActual);
        Assert.Equal(3 * gm.recompensa, gm.gold);
        var wheel = game.World.FindAll<SpinWheelManager>().Single();
        PressFocused(game, device, "Spin");
        Assert.True(wheel.IsWheelSpinning());
        Assert.Equal(device == Device.Pad ? InputDevice.Pad : InputDevice.Keyboard, game.World.Input.Focus.LastDevice);
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }

    // The ring starts each question on the first answer and is steered to the right one.
    private static void PressFocusedAnswer(GameHarness game, Device device, CorrectasEincorrectas board, GameManager gm, Button first)
    {
        Assert.True(game.Host.RunUntil(() => game.World.Input.Focus.Focused == first && board.buttons.All(game.World.Input.CanReach)),
            $"the ring is on {game.World.Input.Focus.Focused?.Owner.Name}, not the first answer");
        var right = Array.FindIndex(board.buttons, b => b.Owner.Name == gm.questionsList[gm.preguntaActual].correcta);
        var lives = gm.health;
        if (right % 2 == 1)
        {
            Send(game, device, PadButton.Right);
        }
        if (right >= 2)
        {
            Send(game, device, PadButton.Down);
        }
        Assert.Same(board.buttons[right], game.World.Input.Focus.Focused);
        var gold = gm.gold;
        Send(game, device, PadButton.South);
        Assert.Equal(gold + gm.recompensa, gm.gold);
        Assert.Equal(lives, gm.health);
    }

    [Fact]
    public void Start_opens_the_settings_during_a_play_and_the_pad_east_button_leads_back()
    {
        using var bank = PlaySceneTests.Bank(3);
        using var game = PlaySceneTests.Play(bank);
        game.Host.Input.Gamepad.Tap(PadButton.Start);
        game.Host.Frame();
        game.WaitOpen("settingsInGame");
        game.RunFor(0.5);
        game.Host.Input.Gamepad.Tap(PadButton.East);
        game.Host.Frame();
        game.WaitOpen("soccerWindow");
        Assert.False(game.IsOpen("settingsInGame"));
    }
}
