using System.Numerics;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Interface;

/// <summary>
/// The input while a text field takes the keyboard: keys that type a character (space, digits, letters) are the
/// field's, so they press no button and move no focus; the rest (Enter, Escape, arrows, Tab) work as ever.
/// </summary>
internal sealed class TypingInput(Func<IInput> raw) : IInput
{
    public static bool Types(Key key) => key is Key.Space or Key.Digit1 or Key.Digit2 or Key.Digit3 or Key.Digit4 or Key.Digit5
        or Key.B or Key.M or Key.S or Key.Pause;

    public bool BackPressed => raw().BackPressed;

    public bool WentDown(Key key) => !Types(key) && raw().WentDown(key);

    public Vector2 PointerPosition => raw().PointerPosition;

    public bool PointerHeld => raw().PointerHeld;

    public bool PointerWentDown => raw().PointerWentDown;

    public bool PointerWentUp => raw().PointerWentUp;

    public float Wheel => raw().Wheel;

    public string TypedText => raw().TypedText;
}
