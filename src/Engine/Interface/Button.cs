using Golazo.Engine.Mathematics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>A pressable element. Its look follows hover and press through the image on the same object.</summary>
public sealed class Button : Component
{
    private List<Action> _handlers = [];

    public bool Interactable { get; set; } = true;

    /// <summary>A key that presses this button while it can be seen; shown as a small hint.</summary>
    public Key Hotkey { get; set; }

    /// <summary>The hint drawn on the button for its key ("1", "B", "Enter"); none when empty.</summary>
    public string? HotkeyHint { get; set; }

    /// <summary>Where the focus ring lands when this button's window opens (when it is not the Enter button).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Whether the focus ring may stop here (false for buttons that only catch pointer presses).</summary>
    public bool Focusable { get; set; } = true;

    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    public bool IsHovered { get; internal set; }

    public bool IsHeld { get; internal set; }

    public int PressCount { get; private set; }

    public IReadOnlyList<Action> Handlers => _handlers;

    /// <summary>Adds a click handler.</summary>
    public void OnClick(Action handler) => _handlers.Add(handler);

    public void ClearHandlers() => _handlers.Clear();

    /// <summary>Runs the click handlers, as a pointer press would; nothing when not interactable or not active.</summary>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        PressCount++;
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler();
            }
            catch (Exception ex)
            {
                Log.Error($"Button '{Owner.Name}' handler failed: {ex}");
            }
        }
        return true;
    }

    /// <summary>The tint the look should have now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsHeld ? PressedTint : IsHovered ? HoverTint : Color.White;

    protected internal override void OnCopied()
    {
        // A copy keeps the template's handlers but owns its list, so adding to one does not add to the other.
        _handlers = [.. _handlers];
    }
}
