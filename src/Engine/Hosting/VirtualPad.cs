using Golazo.Engine.Platform;

namespace Golazo.Engine.Hosting;

/// <summary>
/// A gamepad that tests and scripts plug in and press, in the headless host and in the window alike. A press holds the
/// button for one frame; any press or stick move plugs the pad in first.
/// </summary>
public sealed class VirtualPad
{
    public const string DefaultName = "Virtual pad";
    private PadButton _held;
    private PadButton _tapped;
    private float _x;
    private float _y;

    public bool Connected { get; private set; }

    public string Name { get; set; } = DefaultName;

    public void Connect() => Connected = true;

    /// <summary>Unplugs the pad: everything it held lets go.</summary>
    public void Disconnect()
    {
        Connected = false;
        _held = _tapped = PadButton.None;
        _x = _y = 0f;
    }

    /// <summary>The button goes down in the next frame and comes up in the one after.</summary>
    public void Tap(PadButton button)
    {
        Connected = true;
        _tapped |= button;
    }

    public void Hold(PadButton button)
    {
        Connected = true;
        _held |= button;
    }

    public void Release(PadButton button) => _held &= ~button;

    /// <summary>Sets the left stick (-1 to 1 each way, Y down); values outside are clamped.</summary>
    public void SetStick(float? x, float? y)
    {
        Connected = true;
        _x = Math.Clamp(x ?? _x, -1f, 1f);
        _y = Math.Clamp(y ?? _y, -1f, 1f);
    }

    private PadButton _previous;

    /// <summary>The state of the frame about to run.</summary>
    public PadState BeginFrame()
    {
        if (!Connected)
        {
            _previous = PadButton.None;
            return PadState.None;
        }
        var held = _held | _tapped;
        // A tap is a fresh press even right after another tap of the same button.
        var pressed = (held & ~_previous) | _tapped;
        _tapped = PadButton.None;
        _previous = held;
        return new PadState(true, held, pressed, _x, _y, Name);
    }
}
