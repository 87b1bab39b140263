using System.Numerics;

namespace Golazo.Engine.Platform;

/// <summary>Keys the game and the hosts know about.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Space,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    B,
    M,
    F11,
    Up,
    Down,
    Tab,
    Left,
    Right,
    /// <summary>Tab with Shift held: the focus steps back in reading order.</summary>
    ShiftTab,
    PageUp,
    PageDown,
    /// <summary>P on the keyboard, Start on a pad: opens the settings during a play.</summary>
    Pause,
    S,
    /// <summary>Alt+Enter: the window goes fullscreen or back; never reaches the game as Enter.</summary>
    Fullscreen,
    /// <summary>Takes back the last typed character of a text field.</summary>
    Backspace,
}

/// <summary>The input of the current frame, sampled once before the frame runs.</summary>
public interface IInput
{
    /// <summary>The back key (Escape on the desktop) went down in this frame.</summary>
    bool BackPressed { get; }

    bool WentDown(Key key);

    /// <summary>Pointer position in canvas pixels, origin top-left, Y down.</summary>
    Vector2 PointerPosition { get; }

    bool PointerHeld { get; }

    bool PointerWentDown { get; }

    bool PointerWentUp { get; }

    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    float Wheel { get; }

    /// <summary>The player moved the pointer this frame (a window resize moving the canvas under it is no move).</summary>
    bool PointerMoved => false;

    /// <summary>The characters typed in this frame, in order (empty when none).</summary>
    string TypedText => "";

    /// <summary>The gamepad in use this frame; hosts without pads report none.</summary>
    PadState Pad => PadState.None;
}
