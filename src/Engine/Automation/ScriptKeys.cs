using Golazo.Engine.Platform;

namespace Golazo.Engine.Automation;

/// <summary>Key names scripts use ("back", "enter", "1", "f11", ...).</summary>
public static class ScriptKeys
{
    private static readonly Dictionary<string, Key> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["back"] = Key.Back,
        ["escape"] = Key.Back,
        ["esc"] = Key.Back,
        ["enter"] = Key.Enter,
        ["return"] = Key.Enter,
        ["space"] = Key.Space,
        ["1"] = Key.Digit1,
        ["2"] = Key.Digit2,
        ["3"] = Key.Digit3,
        ["4"] = Key.Digit4,
        ["5"] = Key.Digit5,
        ["b"] = Key.B,
        ["m"] = Key.M,
        ["f11"] = Key.F11,
        ["up"] = Key.Up,
        ["down"] = Key.Down,
        ["tab"] = Key.Tab,
        ["shift+tab"] = Key.ShiftTab,
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["pgup"] = Key.PageUp,
        ["pgdn"] = Key.PageDown,
        ["p"] = Key.Pause,
        ["s"] = Key.S,
        ["alt+enter"] = Key.Fullscreen,
        ["backspace"] = Key.Backspace,
    };

    public static IEnumerable<string> KnownNames => Names.Keys;

    public static bool TryParse(string name, out Key key)
    {
        if (Names.TryGetValue(name, out key))
        {
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
