using System.Numerics;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Hosting;

/// <summary>Input a test or script sets up; what is queued applies to the next frame only.</summary>
public sealed class SimulatedInput : IInput
{
    private readonly HashSet<Key> _queued = [];
    private readonly HashSet<Key> _current = [];
    private bool _queuedDown;
    private bool _queuedUp;

    public bool BackPressed => _current.Contains(Key.Back);

    public Vector2 PointerPosition { get; set; } = new(-1, -1);

    public bool PointerHeld { get; set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    public bool PointerMoved { get; private set; }

    private Vector2 _lastPointer = new(-1, -1);

    /// <summary>Scripts and tests have no wheel.</summary>
    public float Wheel => 0f;


    /// <summary>The pad a test or script plugs in and presses.</summary>
    public VirtualPad Gamepad { get; } = new();

    public PadState Pad { get; private set; }

    public bool WentDown(Key key) => _current.Contains(key);

    public string TypedText { get; private set; } = "";

    private string _queuedText = "";

    /// <summary>The text is typed in the next frame.</summary>
    public void Type(string text) => _queuedText += text;

    /// <summary>The key goes down in the next frame.</summary>
    public void Press(Key key) => _queued.Add(key);

    /// <summary>A pointer press and release at a canvas point in the next frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        PointerPosition = canvasPoint;
        _queuedDown = true;
        _queuedUp = true;
    }

    /// <summary>Moves what was queued into the frame about to run.</summary>
    public void BeginFrame()
    {
        _current.Clear();
        _current.UnionWith(_queued);
        _queued.Clear();
        Pad = Gamepad.BeginFrame();
        Span<Key> padKeys = stackalloc Key[PadBindings.MaxKeys];
        var count = PadBindings.KeysOf(Pad.Pressed, padKeys);
        for (var i = 0; i < count; i++)
        {
            _current.Add(padKeys[i]);
        }
        PointerMoved = PointerPosition != _lastPointer && PointerPosition.X >= 0;
        _lastPointer = PointerPosition;
        PointerWentDown = _queuedDown;
        PointerWentUp = _queuedUp;
        _queuedDown = _queuedUp = false;
        TypedText = _queuedText;
        _queuedText = "";
    }
}
