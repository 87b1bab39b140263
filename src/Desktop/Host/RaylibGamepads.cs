using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// The pads Raylib sees, read after every poll of the window's events so a quick press between two frames is kept.
/// The first pad plugged in is the one in use; each frame looks again, so a pad plugged in mid-game works at once.
/// A script's virtual pad is merged in, so scripts drive the same path as a real pad.
/// </summary>
public sealed class RaylibGamepads
{
    private const int MaxPads = 4;

    private static readonly (GamepadButton Raylib, PadButton Pad)[] ButtonMap =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    private int _pad = -1;
    private string _name = "";
    private PadButton _held;
    private PadButton _latchedPresses;

    /// <summary>The pad scripts press.</summary>
    public VirtualPad Script { get; } = new();

    /// <summary>Reads the pad in use after a poll of the window's events, keeping every press until the next frame.</summary>
    public void Latch()
    {
        if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
        {
            _pad = -1;
            for (var i = 0; i < MaxPads; i++)
            {
                if (Raylib.IsGamepadAvailable(i))
                {
                    _pad = i;
                    _name = Raylib.GetGamepadName_(i) ?? "";
                    break;
                }
            }
        }
        if (_pad < 0)
        {
            _held = PadButton.None;
            return;
        }
        var held = PadButton.None;
        foreach (var (raylib, pad) in ButtonMap)
        {
            if (Raylib.IsGamepadButtonDown(_pad, raylib))
            {
                held |= pad;
            }
        }
        _latchedPresses |= held & ~_held;
        _held = held;
    }

    /// <summary>The pad state of the frame about to run: the real pad in use and the script's, together.</summary>
    public PadState Take()
    {
        var script = Script.BeginFrame();
        var real = _pad >= 0;
        var pressed = _latchedPresses;
        _latchedPresses = PadButton.None;
        var x = real ? Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX) : 0f;
        var y = real ? Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY) : 0f;
        if (script.Connected && (MathF.Abs(script.LeftX) > MathF.Abs(x) || MathF.Abs(script.LeftY) > MathF.Abs(y)))
        {
            (x, y) = (script.LeftX, script.LeftY);
        }
        return new PadState(real || script.Connected, _held | script.Held, pressed | script.Pressed, x, y, real ? _name : script.Name);
    }
}
