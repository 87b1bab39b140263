using System.Numerics;
using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>Keyboard, mouse and wheel from the window, sampled once per frame; pointer in canvas pixels (top-left, Y down).</summary>
public sealed class RaylibInput : IInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4),
        (KeyboardKey.Kp5, Key.Digit5),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.P, Key.Pause),
        (KeyboardKey.S, Key.S),
    ];

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _injected = new bool[KeyCount];

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public bool BackPressed => _down[(int)Key.Back];

    public bool WentDown(Key key) => (uint)key < (uint)_down.Length && _down[(int)key];

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>A key a script presses; it goes down in the next sampled frame.</summary>
    public void Inject(Key key)
    {
        if ((uint)key < (uint)_injected.Length)
        {
            _injected[(int)key] = true;
        }
    }

    // Shift+Tab steps the focus back; Alt+Enter is the fullscreen toggle and never an Enter the game sees.
    private void ApplyModifiers()
    {
        if (_down[(int)Key.Tab] && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)))
        {
            _down[(int)Key.Tab] = false;
            _down[(int)Key.ShiftTab] = true;
        }
        if (_down[(int)Key.Enter] && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)))
        {
            _down[(int)Key.Enter] = false;
            _down[(int)Key.Fullscreen] = true;
        }
    }

    /// <summary>Reads the window's input; the canvas is drawn at <paramref name="canvasOrigin"/> with <paramref name="scale"/>.</summary>
    public void Sample(Vector2 canvasOrigin, float scale)
    {
        for (var i = 0; i < _down.Length; i++)
        {
            _down[i] = _injected[i];
            _injected[i] = false;
        }
        foreach (var (raylib, game) in KeyMap)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                _down[(int)game] = true;
            }
        }
        ApplyModifiers();
        var mouse = Raylib.GetMousePosition();
        PointerPosition = scale > 0f ? (mouse - canvasOrigin) / scale : new Vector2(-1, -1);
        PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerWentDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        PointerWentUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        Wheel = Raylib.GetMouseWheelMove();
    }
}
