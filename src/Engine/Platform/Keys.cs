using System.Collections.Immutable;

namespace Golazo.Engine.Platform;

/// <summary>Every list of keys, derived from <see cref="Key"/>, so that a new key reaches each of them.</summary>
public static class Keys
{
    // Immutable arrays rather than read-only lists: walking them each frame takes no enumerator from the heap.
    /// <summary>Every key but <see cref="Key.None"/>, in declaration order.</summary>
    public static ImmutableArray<Key> All { get; } = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    /// <summary>The length of an array indexed by key.</summary>
    public static int Count { get; } = (int)Enum.GetValues<Key>().Max() + 1;

    /// <summary>The keys that press a button naming them as its hotkey.</summary>
    public static ImmutableArray<Key> Hotkeys { get; } = [.. All.Where(IsHotkey)];

    /// <summary>
    /// Every key but the back keys (Esc, Backspace), the focus keys (arrows, Tab) and the window's own keys (F11,
    /// Alt+Enter) can be a button's hotkey.
    /// </summary>
    public static bool IsHotkey(Key key) =>
        key is not (Key.None or Key.Back or Key.Backspace or Key.F11 or Key.Fullscreen or Key.Up or Key.Down or Key.Left or Key.Right or Key.Tab or Key.ShiftTab);

    // Every named key has an arm and there is no catch-all, so a new key fails the build (CS8509) until it has a name.
#pragma warning disable CS8524 // values outside the named keys are never passed
    /// <summary>The name scripts use for the key ("back", "1", "pgup", "alt+enter").</summary>
    public static string NameOf(Key key) => key switch
    {
        Key.None => "none",
        Key.Back => "back",
        Key.Enter => "enter",
        Key.Space => "space",
        Key.Digit1 => "1",
        Key.Digit2 => "2",
        Key.Digit3 => "3",
        Key.Digit4 => "4",
        Key.Digit5 => "5",
        Key.B => "b",
        Key.M => "m",
        Key.F11 => "f11",
        Key.Up => "up",
        Key.Down => "down",
        Key.Tab => "tab",
        Key.Left => "left",
        Key.Right => "right",
        Key.ShiftTab => "shift+tab",
        Key.PageUp => "pgup",
        Key.PageDown => "pgdn",
        Key.Pause => "p",
        Key.S => "s",
        Key.Fullscreen => "alt+enter",
        Key.Backspace => "backspace",
    };
#pragma warning restore CS8524
}
