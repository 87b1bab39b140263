using System.Numerics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>
/// Turns the frame's pointer, wheel and keys into button presses and scrollbar moves, and carries out presses that
/// scripts and tests queue, at the same point of the frame.
/// </summary>
public sealed class InputRouter
{
    private readonly World _world;
    private readonly TypingInput _typing;
    private readonly Queue<Button> _queuedPresses = new();
    private readonly Queue<Vector2> _queuedClicks = new();
    private readonly List<Button> _buttons = [];
    private Button? _hovered;
    private Button? _held;
    private Scrollbar? _dragging;
    private bool _enterUsed;
    private bool _spaceUsed;

    internal InputRouter(World world)
    {
        _world = world;
        _typing = new TypingInput(() => world.RawInput);
        Focus = new FocusNavigator(world);
    }

    /// <summary>The focus ring the arrows, Tab and a pad move.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Presses the button at the next frame's input point, as a pointer press would.</summary>
    /// <summary>The text field that takes the keyboard, if one does; it sets and clears this itself.</summary>
    public object? TextCapture { get; set; }

    public void QueuePress(Button button) => _queuedPresses.Enqueue(button);

    /// <summary>Clicks at canvas coordinates at the next frame's input point.</summary>
    public void QueueClick(Vector2 canvasPoint) => _queuedClicks.Enqueue(canvasPoint);

    /// <summary>Whether a press may reach this button: active, interactable, visible and allowed by the world's filter.</summary>
    public bool CanReach(Button button) =>
        button.IsActiveAndEnabled && button.Interactable && Raycaster.IsVisible(button.Owner)
        && (_world.Modals.Top is not { } modal || button.Owner.FindInParents<ModalLayer>() == modal)
        && (_world.PressFilter?.Invoke(button) ?? true);

    /// <summary>Whether the focus ring pressed a button with this key in the frame, so components do not act on it again.</summary>
    public bool UsedByFocus(Key key) => (key == Key.Enter && _enterUsed) || (key == Key.Space && _spaceUsed);

    internal void Route()
    {
        while (_queuedPresses.TryDequeue(out var button))
        {
            if (CanReach(button))
            {
                button.Press();
            }
        }
        while (_queuedClicks.TryDequeue(out var point))
        {
            if (Raycaster.ButtonAt(_world, point) is { } button && CanReach(button))
            {
                button.Press();
            }
        }
        var input = TextCapture is null ? _world.RawInput : _typing;
        RoutePointer(input);
        RouteWheel(input);
        (_enterUsed, _spaceUsed) = Focus.Update(input);
        RouteHotkeys(input, _enterUsed, _spaceUsed);
    }

    private void RoutePointer(IInput input)
    {
        var position = input.PointerPosition;
        var under = position.X < 0 ? null : Raycaster.ButtonAt(_world, position);
        if (under is not null && !CanReach(under))
        {
            under = null;
        }
        if (_hovered != under)
        {
            if (_hovered is not null)
            {
                _hovered.IsHovered = false;
            }
            _hovered = under;
            if (under is not null)
            {
                under.IsHovered = true;
            }
        }
        if (input.PointerWentDown)
        {
            _held = under;
            if (under is not null)
            {
                under.IsHeld = true;
            }
            _dragging = ScrollbarAt(position);
        }
        if (_dragging is not null && input.PointerHeld)
        {
            Drag(_dragging, position);
        }
        if (input.PointerWentUp)
        {
            if (_held is not null)
            {
                _held.IsHeld = false;
                if (_held == under)
                {
                    _held.Press();
                }
            }
            _held = null;
            _dragging = null;
        }
    }

    private void RouteWheel(IInput input)
    {
        if (input.Wheel == 0f)
        {
            return;
        }
        foreach (var bar in _world.FindAll<Scrollbar>())
        {
            var area = bar.Viewport ?? bar.Owner;
            if (Raycaster.IsVisible(area) && Covers(area, input.PointerPosition))
            {
                bar.Value += input.Wheel * bar.WheelStep;
            }
        }
    }

    private void RouteHotkeys(IInput input, bool enterUsed, bool spaceUsed)
    {
        foreach (var key in Keys.Hotkeys)
        {
            if (!input.WentDown(key) || (key == Key.Enter && enterUsed) || (key == Key.Space && spaceUsed))
            {
                continue;
            }
            _buttons.Clear();
            foreach (var root in _world.Roots)
            {
                root.CollectInChildren(_buttons);
            }
            for (var i = _buttons.Count - 1; i >= 0; i--)
            {
                if (_buttons[i].Hotkey == key && CanReach(_buttons[i]))
                {
                    _buttons[i].Press();
                    break;
                }
            }
        }
    }

    private Scrollbar? ScrollbarAt(Vector2 position)
    {
        foreach (var bar in _world.FindAll<Scrollbar>())
        {
            if (Raycaster.IsVisible(bar.Owner) && Covers(bar.Owner, position))
            {
                return bar;
            }
        }
        return null;
    }

    private static void Drag(Scrollbar bar, Vector2 canvasPoint)
    {
        var obj = bar.Owner;
        if (!Raycaster.TryToLocal(obj.VisualMatrix, Raycaster.CanvasToScene(obj.World, canvasPoint), out var local))
        {
            return;
        }
        var (min, max) = obj.Transform.LocalRect;
        var height = max.Y - min.Y;
        if (height > 0)
        {
            bar.Value = (local.Y - min.Y) / height;
        }
    }

    private static bool Covers(SceneObject obj, Vector2 canvasPoint)
    {
        if (!Raycaster.TryToLocal(obj.VisualMatrix, Raycaster.CanvasToScene(obj.World, canvasPoint), out var local))
        {
            return false;
        }
        var (min, max) = obj.Transform.LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
