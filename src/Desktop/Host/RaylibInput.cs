using System.Numerics;
using Golazo.Engine.Platform;
using Raylib_cs;

namespace Golazo.Desktop.Host;

/// <summary>
/// Keyboard, mouse and wheel from the window; pointer in canvas pixels (top-left, Y down). The window's events are
/// polled several times per frame and every press is latched until the next frame reads it, so a tap whose press and
/// release both fall between two frames (a touchpad tap, a quick click or key tap) is still seen.
/// </summary>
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
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _injected = new bool[KeyCount];
    private readonly bool[] _latched = new bool[KeyCount];
    private readonly Dictionary<int, Key> _keyByRaylib = KeyMap.ToDictionary(k => (int)k.Raylib, k => k.Game);
    private bool _pointerDownLatched;
    private bool _pointerUpLatched;
    private bool _movedLatched;
    private Vector2? _lastMouse;
    private Vector2 _dragVector;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public bool BackPressed => _down[(int)Key.Back];

    public bool WentDown(Key key) => (uint)key < (uint)_down.Length && _down[(int)key];

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    public float Wheel { get; private set; }

    public bool PointerMoved { get; private set; }

    public string TypedText { get; private set; } = "";

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Text a script types; it arrives in the next sampled frame.</summary>
    public void InjectText(string text) => _typed.Append(text);

    public PadState Pad { get; private set; }

    /// <summary>The pads: real ones and the one scripts press.</summary>
    public RaylibGamepads Gamepads { get; } = new();

    /// <summary>A key a script presses; it goes down in the next sampled frame.</summary>
    public void Inject(Key key)
    {
        if ((uint)key < (uint)_injected.Length)
        {
            _injected[(int)key] = true;
        }
    }

    /// <summary>
    /// Keeps what the last poll of the window's events brought; call it after every poll. Keys come from Raylib's
    /// queue of presses, which keeps a press even when its release came in the same poll. The pointer's own state
    /// cannot show a press released in the same poll, but Raylib's gesture tracking zeroes the drag vector on every
    /// press (and any pointer motion sets it again), so a vector that drops to zero with the button up is such a click.
    /// </summary>
    public void Latch()
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (_keyByRaylib.TryGetValue(code, out var key))
            {
                _latched[(int)key] = true;
            }
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            _typed.Append(char.ConvertFromUtf32(c));
        }
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var drag = Raylib.GetGestureDragVector();
        Gamepads.Latch();
        // The first position the window reports is where the pointer already was, not a move.
        var mouse = Raylib.GetMousePosition();
        _movedLatched |= _lastMouse is { } last && last != mouse;
        _lastMouse = mouse;
        _pointerDownLatched |= pressed;
        _pointerUpLatched |= released;
        if (!pressed && !released && !Raylib.IsMouseButtonDown(MouseButton.Left) && _dragVector != Vector2.Zero && drag == Vector2.Zero)
        {
            _pointerDownLatched = true;
            _pointerUpLatched = true;
        }
        _dragVector = drag;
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

    /// <summary>Hands the latched input to the frame about to run; the canvas is drawn at <paramref name="canvasOrigin"/> with <paramref name="scale"/>.</summary>
    public void Sample(Vector2 canvasOrigin, float scale)
    {
        for (var i = 0; i < _down.Length; i++)
        {
            _down[i] = _injected[i] || _latched[i];
            _injected[i] = false;
            _latched[i] = false;
        }
        ApplyModifiers();
        Pad = Gamepads.Take();
        Span<Key> padKeys = stackalloc Key[PadBindings.MaxKeys];
        var count = PadBindings.KeysOf(Pad.Pressed, padKeys);
        for (var i = 0; i < count; i++)
        {
            _down[(int)padKeys[i]] = true;
        }
        var mouse = Raylib.GetMousePosition();
        PointerPosition = scale > 0f ? (mouse - canvasOrigin) / scale : new Vector2(-1, -1);
        PointerMoved = _movedLatched;
        _movedLatched = false;
        PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_pointerDownLatched && _pointerUpLatched && PointerHeld)
        {
            // A release then a new press since the last frame: the release ends the old press now and the new press
            // starts in the next frame, so it is not taken for a click.
            PointerWentDown = false;
            PointerWentUp = true;
            _pointerUpLatched = false;
        }
        else
        {
            PointerWentDown = _pointerDownLatched;
            PointerWentUp = _pointerUpLatched;
            _pointerDownLatched = false;
            _pointerUpLatched = false;
        }
        Wheel = Raylib.GetMouseWheelMove();
        // Most frames type nothing; only then is a text made.
        TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        _typed.Clear();
    }
}
