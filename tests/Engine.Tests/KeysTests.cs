using Golazo.Engine.Automation;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Tests;

public sealed class KeysTests
{
    [Fact]
    public void Every_key_has_its_own_script_name_that_reads_back_as_that_key()
    {
        var names = Keys.All.Select(Keys.NameOf).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        foreach (var key in Keys.All)
        {
            Assert.True(ScriptKeys.TryParse(Keys.NameOf(key), out var parsed), Keys.NameOf(key));
            Assert.Equal(key, parsed);
        }
        Assert.True(ScriptKeys.TryParse("esc", out var esc) && esc == Key.Back);
        Assert.False(ScriptKeys.TryParse("none", out _));
    }

    [Fact]
    public void Arrays_by_key_hold_every_key_and_the_focus_and_window_keys_press_no_button()
    {
        Assert.All(Keys.All, key => Assert.InRange((int)key, 1, Keys.Count - 1));
        Assert.Empty(Keys.Hotkeys.Intersect([Key.Back, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.ShiftTab, Key.F11, Key.Fullscreen]));
        Assert.Contains(Key.S, Keys.Hotkeys);
    }
}
