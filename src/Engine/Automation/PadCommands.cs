using System.Globalization;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Automation;

/// <summary>
/// The script's gamepad and focus ring: "pad a" taps a button, "pad hold left"/"pad release left" hold one,
/// "pad axis lx -1" leans the stick, "pad connect"/"pad disconnect" plug it; each runs one frame. "focus" prints
/// where the ring is.
/// </summary>
public static class PadCommands
{
    private static readonly Dictionary<string, PadButton> Buttons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = PadButton.South,
        ["b"] = PadButton.East,
        ["x"] = PadButton.West,
        ["y"] = PadButton.North,
        ["start"] = PadButton.Start,
        ["select"] = PadButton.Select,
        ["up"] = PadButton.Up,
        ["down"] = PadButton.Down,
        ["left"] = PadButton.Left,
        ["right"] = PadButton.Right,
        ["lb"] = PadButton.LeftShoulder,
        ["rb"] = PadButton.RightShoulder,
    };

    public static IEnumerable<string> ButtonNames => Buttons.Keys;

    public static void AddTo(ScriptRunner runner)
    {
        runner.AddCommand("pad", call => Pad(runner, call));
        runner.AddCommand("focus", call => call.Reply(Describe(call.World.Input.Focus)));
    }

    /// <summary>The ring as one JSON line: the focused button's name, whether Enter presses it, the device in use.</summary>
    public static string Describe(FocusNavigator focus) => ComponentDump.WriteValue(new SortedDictionary<string, object?>(StringComparer.Ordinal)
    {
        ["button"] = focus.Focused?.Owner.Name,
        ["device"] = focus.LastDevice.ToString().ToLowerInvariant(),
        ["engaged"] = focus.Engaged,
        ["ring"] = focus.RingVisible,
    });

    private static void Pad(ScriptRunner runner, ScriptCall call)
    {
        var pad = runner.Target.Pad ?? throw new ScriptError("pad is not available here");
        var args = call.Args;
        switch (args)
        {
            case ["connect"]:
                pad.Connect();
                break;
            case ["disconnect"]:
                pad.Disconnect();
                break;
            case ["hold", var name]:
                pad.Hold(ButtonOf(name));
                break;
            case ["release", var name]:
                pad.Release(ButtonOf(name));
                break;
            case ["axis", var axis, var text]:
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                {
                    throw new ScriptError($"pad axis needs a number from -1 to 1, not '{text}'");
                }
                switch (axis.ToLowerInvariant())
                {
                    case "lx":
                        pad.SetStick(value, null);
                        break;
                    case "ly":
                        pad.SetStick(null, value);
                        break;
                    default:
                        throw new ScriptError($"unknown pad axis '{axis}' (known: lx, ly)");
                }
                break;
            case [var name]:
                pad.Tap(ButtonOf(name));
                break;
            default:
                throw new ScriptError("pad needs a button (pad a), hold/release and a button, axis lx|ly and a value, or connect/disconnect");
        }
        runner.Target.RunFrame();
    }

    private static PadButton ButtonOf(string name) =>
        Buttons.TryGetValue(name, out var button)
            ? button
            : throw new ScriptError($"unknown pad button '{name}' (known: {string.Join(", ", Buttons.Keys)})");
}
