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
    // Every named key has an arm and there is no catch-all, so a new key fails the build (CS8509) until it is mapped.
#pragma warning disable CS8524 // values outside the named keys are never passed
    /// <summary>The window keys that stand for a game key; keys made from a modifier and another key have none.</summary>
    private static KeyboardKey[] WindowKeysOf(Key key) => key switch
    {
        Key.None => [],
        Key.Back => [KeyboardKey.Escape],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Space => [KeyboardKey.Space],
        Key.Digit1 => [KeyboardKey.One, KeyboardKey.Kp1],
        Key.Digit2 => [KeyboardKey.Two, KeyboardKey.Kp2],
        Key.Digit3 => [KeyboardKey.Three, KeyboardKey.Kp3],
        Key.Digit4 => [KeyboardKey.Four, KeyboardKey.Kp4],
        Key.Digit5 => [KeyboardKey.Five, KeyboardKey.Kp5],
        Key.B => [KeyboardKey.B],
        Key.M => [KeyboardKey.M],
        Key.F11 => [KeyboardKey.F11],
        Key.Up => [KeyboardKey.Up],
        Key.Down => [KeyboardKey.Down],
        Key.Tab => [KeyboardKey.Tab],
        Key.Left => [KeyboardKey.Left],
        Key.Right => [KeyboardKey.Right],
        Key.ShiftTab => [],
        Key.PageUp => [KeyboardKey.PageUp],
        Key.PageDown => [KeyboardKey.PageDown],
        Key.Pause => [KeyboardKey.P],
        Key.S => [KeyboardKey.S],
        Key.Fullscreen => [],
        Key.Backspace => [KeyboardKey.Backspace],
    };
#pragma warning restore CS8524

    private static readonly (KeyboardKey Raylib, Key Game)[] RepeatingKeys =
    [
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Tab, Key.Tab),
    ];

    private readonly bool[] _down = new bool[Keys.Count];
    private readonly bool[] _injected = new bool[Keys.Count];
    private readonly bool[] _latched = new bool[Keys.Count];
    private readonly Dictionary<int, Key> _keyByRaylib = Keys.All.SelectMany(k => WindowKeysOf(k).Select(w => (Window: (int)w, Key: k)))
        .ToDictionary(p => p.Window, p => p.Key);
    private bool _pointerDownLatched;
    private bool _pointerUpLatched;
    private bool _movedLatched;
    private Vector2? _lastMouse;
    private Vector2 _dragVector;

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
        // A held arrow or Tab repeats at the system's own rate, so the ring keeps moving; the press queue holds only the first.
        foreach (var (raylib, game) in RepeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(raylib))
            {
                _latched[(int)game] = true;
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
