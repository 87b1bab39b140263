using System.Numerics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>The device the player used last; key hints and the focus ring follow it.</summary>
public enum InputDevice
{
    None,
    Keyboard,
    Pad,
    Pointer,
}

/// <summary>
/// The focus ring: one reachable button of the top layer that the arrows, Tab, the D-pad and the stick move and that
/// Enter (A on a pad) presses. When a window opens the focus lands on its primary button; when the focused button can
/// no longer be pressed, the focus passes to the nearest one left.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>A held pad direction moves again after this long...</summary>
    public const double RepeatDelay = 0.4;

    /// <summary>...and then this often.</summary>
    public const double RepeatInterval = 0.12;

    private readonly World _world;
    private readonly List<Button> _all = [];
    private readonly List<Button> _candidates = [];
    private HashSet<Button> _reachable = [];
    private HashSet<Button> _wasReachable = [];
    private readonly List<(Vector2 Min, Vector2 Max)> _rects = [];
    private readonly List<int> _order = [];
    private Vector2 _lastCentre;
    private bool _padConnected;
    private PadButton _padDirection;
    private double _nextRepeat;

    internal FocusNavigator(World world)
    {
        _world = world;
    }

    /// <summary>The button the ring is on, or null when nothing can be pressed.</summary>
    public Button? Focused { get; private set; }

    /// <summary>
    /// Whether Enter and A press the focused button: the window named it as its primary, or the player moved the ring.
    /// A window that names none (a lose window, a video card) keeps Enter for its own key, so a press meant for the
    /// screen before cannot spend what this one offers.
    /// </summary>
    public bool Engaged { get; private set; }

    public InputDevice LastDevice { get; private set; }

    /// <summary>The ring is drawn while keys or a pad are in use.</summary>
    public bool RingVisible => Focused is not null && LastDevice is InputDevice.Keyboard or InputDevice.Pad;

    /// <summary>Puts the ring on a button (a reachable one), as if the player had moved it there.</summary>
    public void Focus(Button button)
    {
        Focused = button;
        Engaged = true;
    }

    /// <summary>
    /// The hint chip a button shows for the device in use: its key after keys, its pad glyph after a pad (A on the
    /// button A presses), none before any input or after the pointer.
    /// </summary>
    public string? HintFor(Button button)
    {
        switch (LastDevice)
        {
            // Chips are for players who have reached for the keys; before any input and after the pointer, none.
            case InputDevice.None or InputDevice.Pointer:
                return null;
            case InputDevice.Pad:
                if (Engaged && Focused is not null)
                {
                    if (button == Focused)
                    {
                        return PadBindings.GlyphFor(Key.Enter);
                    }
                    if (button.Hotkey == Key.Enter)
                    {
                        return null;
                    }
                }
                // Buttons the back key presses carry the Esc hint without a key of their own.
                var key = button.Hotkey != Key.None ? button.Hotkey : button.HotkeyHint == "Esc" ? Key.Back : Key.None;
                return PadBindings.GlyphFor(key);
            default:
                return button.HotkeyHint;
        }
    }

    /// <summary>Runs at the input point of the frame; returns the keys it used up so hotkeys do not press again.</summary>
    internal (bool Enter, bool Space) Update(IInput input)
    {
        TrackDevice(input);
        Collect();
        Land();
        var enterUsed = false;
        var spaceUsed = false;
        if (Focused is null)
        {
            return (false, false);
        }
        var moved = false;
        if (input.WentDown(Key.Up)) moved |= Move(PadButton.Up);
        if (input.WentDown(Key.Down)) moved |= Move(PadButton.Down);
        if (input.WentDown(Key.Left)) moved |= Move(PadButton.Left);
        if (input.WentDown(Key.Right)) moved |= Move(PadButton.Right);
        if (input.WentDown(Key.Tab)) moved |= Step(+1);
        if (input.WentDown(Key.ShiftTab)) moved |= Step(-1);
        moved |= FollowPad(input.Pad);
        if (moved)
        {
            Engaged = true;
            return (false, false);
        }
        if (!Engaged || !_world.Input.CanReach(Focused))
        {
            return (false, false);
        }
        if (input.WentDown(Key.Enter))
        {
            Focused.Press();
            enterUsed = true;
        }
        else if (input.WentDown(Key.Space) && !AnyHasHotkey(Key.Space))
        {
            Focused.Press();
            spaceUsed = true;
        }
        return (enterUsed, spaceUsed);
    }

    private void TrackDevice(IInput input)
    {
        var pad = input.Pad;
        if (pad.Connected != _padConnected)
        {
            _padConnected = pad.Connected;
            if (pad.Connected)
            {
                _world.Platform.Log.Info($"A gamepad was connected: {(pad.Name.Length > 0 ? pad.Name : "unnamed")}.");
            }
            else
            {
                _world.Platform.Log.Info("The gamepad was disconnected.");
                if (LastDevice == InputDevice.Pad)
                {
                    LastDevice = InputDevice.Keyboard;
                }
            }
        }
        if (pad.Active)
        {
            LastDevice = InputDevice.Pad;
        }
        else if (AnyKeyDown(input))
        {
            LastDevice = InputDevice.Keyboard;
        }
        else if (input.PointerMoved || input.PointerWentDown || input.Wheel != 0f)
        {
            LastDevice = InputDevice.Pointer;
        }
    }

    private static bool AnyKeyDown(IInput input)
    {
        foreach (var key in Keys.All)
        {
            if (input.WentDown(key))
            {
                return true;
            }
        }
        return input.BackPressed;
    }

    private void Collect()
    {
        (_wasReachable, _reachable) = (_reachable, _wasReachable);
        _reachable.Clear();
        _candidates.Clear();
        _all.Clear();
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].CollectInChildren(_all);
        }
        var canvas = _world.CanvasSize;
        foreach (var button in _all)
        {
            if (!button.Focusable || !_world.Input.CanReach(button))
            {
                continue;
            }
            // Off-canvas buttons (a share card drawn for capture) are not on the screen the player sees.
            var centre = Raycaster.CanvasCentre(button.Owner);
            if (centre.X < 0 || centre.Y < 0 || centre.X > canvas.X || centre.Y > canvas.Y)
            {
                continue;
            }
            _candidates.Add(button);
            _reachable.Add(button);
        }
    }

    private static bool IsPrimary(Button button) => button.FocusFirst || button.Hotkey == Key.Enter;

    private void Land()
    {
        // A primary button that has just appeared means a window opened: the ring goes there.
        Button? arrived = null;
        foreach (var button in _candidates)
        {
            if (IsPrimary(button) && !_wasReachable.Contains(button) && (arrived is null || button.FocusFirst || !arrived.FocusFirst))
            {
                arrived = button;
            }
        }
        if (arrived is not null)
        {
            SetFocus(arrived, engaged: true);
            return;
        }
        if (Focused is not null && _reachable.Contains(Focused))
        {
            _lastCentre = Raycaster.CanvasCentre(Focused.Owner);
            return;
        }
        if (_candidates.Count == 0)
        {
            Focused = null;
            return;
        }
        var sameScreen = false;
        foreach (var button in _candidates)
        {
            if (_wasReachable.Contains(button))
            {
                sameScreen = true;
                break;
            }
        }
        if (Focused is not null && sameScreen)
        {
            // The focused button went away on a screen that stays: its nearest neighbour takes over.
            SetFocus(NearestTo(_lastCentre), Engaged);
            return;
        }
        Button? primary = null;
        foreach (var button in _candidates)
        {
            if (IsPrimary(button) && (primary is null || button.FocusFirst || !primary.FocusFirst))
            {
                primary = button;
            }
        }
        SetFocus(primary ?? FirstInReadingOrder(), engaged: primary is not null);
    }

    private void SetFocus(Button button, bool engaged)
    {
        Focused = button;
        Engaged = engaged;
        _lastCentre = Raycaster.CanvasCentre(button.Owner);
    }

    private Button NearestTo(Vector2 point)
    {
        var best = _candidates[0];
        var bestDistance = float.MaxValue;
        foreach (var button in _candidates)
        {
            var distance = Vector2.DistanceSquared(Raycaster.CanvasCentre(button.Owner), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = button;
            }
        }
        return best;
    }

    private void MeasureCandidates()
    {
        _rects.Clear();
        foreach (var button in _candidates)
        {
            _rects.Add(FocusGeometry.CanvasRect(button.Owner));
        }
    }

    private Button FirstInReadingOrder()
    {
        MeasureCandidates();
        _order.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            _order.Add(i);
        }
        FocusGeometry.SortReadingOrder(_order, _rects);
        return _candidates[_order[0]];
    }

    private bool Move(PadButton direction)
    {
        MeasureCandidates();
        var from = _candidates.IndexOf(Focused!);
        var next = FocusGeometry.Nearest(_rects, from, FocusGeometry.StepOf(direction));
        if (ScrollInstead(direction, next))
        {
            return true;
        }
        if (next >= 0)
        {
            SetFocus(_candidates[next], Engaged);
        }
        // A move that finds nothing further still tells the ring the player is steering.
        return true;
    }

    /// <summary>
    /// Inside a scrolled list, a move up or down that would leave the list while it can still scroll that way scrolls
    /// it a step instead; the entries it brings into view are the next stops.
    /// </summary>
    private bool ScrollInstead(PadButton direction, int next)
    {
        if (direction is not (PadButton.Up or PadButton.Down))
        {
            return false;
        }
        foreach (var bar in _world.FindAll<Scrollbar>())
        {
            if (bar.Viewport is not { } viewport || !bar.IsActiveAndEnabled || !IsInside(Focused!.Owner, viewport))
            {
                continue;
            }
            if (next >= 0 && IsInside(_candidates[next].Owner, viewport))
            {
                return false;
            }
            var step = Math.Max(bar.WheelStep, 0.01f);
            if (direction == PadButton.Down && bar.Value > 0f)
            {
                bar.Value -= step;
                return true;
            }
            if (direction == PadButton.Up && bar.Value < 1f)
            {
                bar.Value += step;
                return true;
            }
            return false;
        }
        return false;
    }

    private static bool IsInside(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private bool Step(int by)
    {
        MeasureCandidates();
        _order.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            _order.Add(i);
        }
        FocusGeometry.SortReadingOrder(_order, _rects);
        var at = _order.IndexOf(_candidates.IndexOf(Focused!));
        var next = _order[((at + by) % _order.Count + _order.Count) % _order.Count];
        SetFocus(_candidates[next], Engaged);
        return true;
    }

    private bool FollowPad(in PadState pad)
    {
        var direction = pad.Connected ? PadBindings.DirectionOf(pad) : PadButton.None;
        var now = _world.Clock.Now;
        if (direction != _padDirection)
        {
            _padDirection = direction;
            _nextRepeat = now + RepeatDelay;
            return direction != PadButton.None && Move(direction);
        }
        if (direction != PadButton.None && now >= _nextRepeat - 1e-9)
        {
            _nextRepeat += RepeatInterval;
            return Move(direction);
        }
        return false;
    }

    private bool AnyHasHotkey(Key key)
    {
        foreach (var button in _candidates)
        {
            if (button.Hotkey == key)
            {
                return true;
            }
        }
        return false;
    }
}
