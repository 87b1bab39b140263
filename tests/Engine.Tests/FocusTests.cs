using System.Numerics;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Tests;

public sealed class FocusTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private World World => _host.World;

    private FocusNavigator Focus => World.Input.Focus;

    private string? FocusedName => Focus.Focused?.Owner.Name;

    private Button Add(string name, float x, float y, float width = 200, float height = 120, SceneObject? parent = null, Key hotkey = Key.None, string? hint = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.SizeDelta = new Vector2(width, height);
        obj.Transform.AnchoredPosition = new Vector2(x, y);
        obj.Add<Image>();
        return obj.Add<Button>(b =>
        {
            b.Hotkey = hotkey;
            b.HotkeyHint = hint;
        });
    }

    // Four answers in a square and a wide button under them, like the question screen.
    private Dictionary<string, Button> Board()
    {
        var buttons = new Dictionary<string, Button>
        {
            ["A"] = Add("A", -150, 100),
            ["B"] = Add("B", 150, 100),
            ["C"] = Add("C", -150, -100),
            ["D"] = Add("D", 150, -100),
            ["W"] = Add("W", 100, -300, width: 500),
        };
        _host.Frame();
        return buttons;
    }

    public static TheoryData<string, Key, string> Moves => new()
    {
        { "A", Key.Right, "B" },
        { "A", Key.Down, "C" },
        { "B", Key.Left, "A" },
        { "D", Key.Up, "B" },
        { "C", Key.Down, "W" },
        { "D", Key.Down, "W" },
        { "A", Key.Up, "A" },
        { "B", Key.Right, "B" },
        { "A", Key.Tab, "B" },
        { "B", Key.Tab, "C" },
        { "D", Key.Tab, "W" },
        { "W", Key.Tab, "A" },
        { "A", Key.ShiftTab, "W" },
        { "C", Key.ShiftTab, "B" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_to_the_nearest_button_that_way_and_Tab_walks_reading_order(string from, Key key, string expected)
    {
        var board = Board();
        Focus.Focus(board[from]);
        _host.Key(key);
        Assert.Equal(expected, FocusedName);
        Assert.True(Focus.Engaged);
    }

    [Fact]
    public void The_focus_lands_on_a_window_primary_and_passes_on_when_its_button_goes()
    {
        // No primary: the first in reading order, but Enter does not press it.
        var board = Board();
        var presses = new List<string>();
        foreach (var (name, button) in board)
        {
            button.OnClick(() => presses.Add(name));
        }
        Assert.Equal("A", FocusedName);
        Assert.False(Focus.Engaged);
        _host.Key(Key.Enter);
        Assert.Empty(presses);

        // A window opening with an Enter button takes the focus; Enter presses it once, not twice.
        var window = World.CreateObject("Window");
        var ok = Add("Ok", 0, 400, parent: window, hotkey: Key.Enter);
        Add("Cancel", 250, 400, parent: window);
        ok.OnClick(() => presses.Add("Ok"));
        _host.Frame();
        Assert.Equal("Ok", FocusedName);
        Assert.True(Focus.Engaged);
        _host.Key(Key.Enter);
        Assert.Equal(["Ok"], presses);

        // A button marked to be first beats the Enter button; Space presses the focus when no button owns Space.
        window.SetActive(false);
        _host.Frame();
        var second = World.CreateObject("Second");
        Add("Go", 0, 500, parent: second, hotkey: Key.Enter).OnClick(() => presses.Add("Go"));
        var first = Add("First", 250, 500, parent: second);
        first.FocusFirst = true;
        first.OnClick(() => presses.Add("First"));
        _host.Frame();
        Assert.Equal("First", FocusedName);
        _host.Key(Key.Space);
        Assert.Equal(["Ok", "First"], presses);

        // The focused button stops being pressable: its nearest neighbour (D, under it) takes over, still engaged.
        second.Destroy();
        _host.Frame();
        Focus.Focus(board["B"]);
        _host.Frame();
        board["B"].Interactable = false;
        _host.Frame();
        Assert.Equal("D", FocusedName);
        Assert.True(Focus.Engaged);
    }

    [Fact]
    public void A_modal_layer_keeps_the_focus_inside_and_keys_the_focus_used_reach_no_component()
    {
        Board();
        var overlay = World.CreateObject("Overlay");
        overlay.Add<ModalLayer>();
        var inside = Add("Inside", 0, 500, parent: overlay);
        inside.FocusFirst = true;
        _host.Frame();
        Assert.Equal("Inside", FocusedName);
        _host.Key(Key.Down);
        Assert.Equal("Inside", FocusedName);

        overlay.Destroy();
        _host.Frame();
        var seen = false;
        World.CreateObject("Reader").Add<KeyReader>(r => r.Seen = () => seen = true);
        Focus.Focus(World.Find("A")!.Get<Button>()!);
        _host.Key(Key.Enter);
        Assert.Equal(1, World.Find("A")!.Get<Button>()!.PressCount);
        Assert.False(seen);
    }

    private sealed class KeyReader : Component
    {
        public Action Seen = () => { };

        protected internal override void OnFrame()
        {
            if (Input.WentDown(Key.Enter))
            {
                Seen();
            }
        }
    }

    [Fact]
    public void The_pad_steers_with_repeat_presses_with_south_and_stands_for_the_game_keys()
    {
        var row = Enumerable.Range(0, 8).Select(i => Add("R" + i, -315 + 90 * i, 0, width: 80)).ToArray();
        var bomb = Add("Bomb", 0, -400, hotkey: Key.B);
        var settings = Add("Settings", 0, 400, hotkey: Key.Pause);
        _host.Frame();
        Focus.Focus(row[0]);
        var pad = _host.Input.Gamepad;

        // Held right: one step at once, the next after the delay, then one per interval.
        pad.Hold(PadButton.Right);
        _host.Frame();
        Assert.Equal("R1", FocusedName);
        _host.RunFor(FocusNavigator.RepeatDelay - 0.05);
        Assert.Equal("R1", FocusedName);
        _host.RunFor(0.05 + 2 * FocusNavigator.RepeatInterval + 0.06);
        Assert.Equal("R4", FocusedName);
        pad.Release(PadButton.Right);
        _host.Frame();

        // The stick past its threshold is a direction too; under it, nothing.
        pad.SetStick(-0.3f, 0f);
        _host.Frame();
        Assert.Equal("R4", FocusedName);
        pad.SetStick(-0.9f, 0.2f);
        _host.Frame();
        Assert.Equal("R3", FocusedName);
        pad.SetStick(0f, 0f);
        _host.Frame();

        pad.Tap(PadButton.South);
        _host.Frame();
        Assert.Equal(1, row[3].PressCount);
        pad.Tap(PadButton.West);
        _host.Frame();
        Assert.Equal(1, bomb.PressCount);
        pad.Tap(PadButton.Start);
        _host.Frame();
        Assert.Equal(1, settings.PressCount);
        pad.Tap(PadButton.East);
        _host.Input.BeginFrame();
        Assert.True(_host.Input.BackPressed);
    }

    [Fact]
    public void Hints_and_the_ring_follow_the_device_used_last_and_a_pad_plugged_in_later_is_picked_up()
    {
        var ok = Add("Ok", 0, 0, hotkey: Key.Enter, hint: "Enter");
        var back = Add("Back", 0, -200, hint: "Esc");
        var answer = Add("Answer", 0, 200, hotkey: Key.Digit1, hint: "1");
        _host.Frame();
        Assert.Equal("Ok", FocusedName);
        // Before the player has touched anything no chip shows and the ring stays hidden.
        Assert.Equal(InputDevice.None, Focus.LastDevice);
        Assert.False(Focus.RingVisible);
        Assert.Equal(new string?[] { null, null, null }, new[] { Focus.HintFor(ok), Focus.HintFor(back), Focus.HintFor(answer) });

        _host.Key(Key.Digit2);
        Assert.Equal(InputDevice.Keyboard, Focus.LastDevice);
        Assert.True(Focus.RingVisible);
        Assert.Equal(new string?[] { "Enter", "Esc", "1" }, new[] { Focus.HintFor(ok), Focus.HintFor(back), Focus.HintFor(answer) });

        _host.Input.Gamepad.Connect();
        _host.Frame();
        Assert.Contains(_host.Log.Entries, e => e.Message == "A gamepad was connected: Virtual pad.");
        Assert.Equal(InputDevice.Keyboard, Focus.LastDevice);
        _host.Input.Gamepad.Tap(PadButton.Up);
        _host.Frame();
        Assert.Equal(InputDevice.Pad, Focus.LastDevice);
        Assert.Equal("Answer", FocusedName);
        // A is on the button A presses now; the Enter button shows none; the back button shows B.
        Assert.Equal(new string?[] { "A", null, "B" }, new[] { Focus.HintFor(answer), Focus.HintFor(ok), Focus.HintFor(back) });

        _host.Input.PointerPosition = new Vector2(10, 10);
        _host.Frame();
        _host.Input.PointerPosition = new Vector2(20, 10);
        _host.Frame();
        Assert.Equal(InputDevice.Pointer, Focus.LastDevice);
        Assert.False(Focus.RingVisible);
        Assert.Null(Focus.HintFor(ok));

        _host.Input.Gamepad.Tap(PadButton.Down);
        _host.Frame();
        _host.Input.Gamepad.Disconnect();
        _host.Frame();
        Assert.Contains(_host.Log.Entries, e => e.Message == "The gamepad was disconnected.");
        Assert.Equal(InputDevice.Keyboard, Focus.LastDevice);
    }

    [Fact]
    public void Script_pad_commands_drive_the_same_path_and_refuse_what_they_do_not_know()
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(new HeadlessScriptTarget(_host), output);
        var left = Add("Left", -200, 0);
        var right = Add("Right", 200, 0);
        _host.Frame();
        Focus.Focus(left);

        Assert.Null(runner.Execute("pad right", 1));
        Assert.Null(runner.Execute("pad a", 2));
        Assert.Equal(1, right.PressCount);
        Assert.Null(runner.Execute("pad axis lx -1", 3));
        Assert.Equal("Left", FocusedName);
        Assert.Null(runner.Execute("pad axis lx 0", 4));
        Assert.Null(runner.Execute("pad hold right", 5));
        Assert.Null(runner.Execute("pad release right", 6));
        Assert.Null(runner.Execute("focus", 7));
        Assert.Equal("""{"button":"Right","device":"pad","engaged":true,"ring":true}""", output.ToString().Trim());
        Assert.Null(runner.Execute("pad disconnect", 8));
        Assert.False(_host.Input.Gamepad.Connected);

        Assert.Equal("line 9: unknown pad button 'z' (known: a, b, x, y, start, select, up, down, left, right, lb, rb)", runner.Execute("pad z", 9));
        Assert.Equal("line 10: pad axis needs a number from -1 to 1, not 'far'", runner.Execute("pad axis lx far", 10));
        Assert.Equal("line 11: unknown pad axis 'rz' (known: lx, ly)", runner.Execute("pad axis rz 1", 11));
        Assert.StartsWith("line 12: pad needs a button", runner.Execute("pad", 12));
    }
}

public sealed class FocusScrollTests
{
    [Fact]
    public void A_move_that_would_leave_a_scrolled_list_scrolls_it_first_then_leaves_at_its_end()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var viewport = world.CreateObject("Viewport");
        viewport.Transform.SizeDelta = new Vector2(400, 300);
        var entry = world.CreateObject("Entry", viewport);
        entry.Transform.SizeDelta = new Vector2(300, 100);
        entry.Add<Image>();
        var inList = entry.Add<Button>();
        var below = world.CreateObject("Back");
        below.Transform.SizeDelta = new Vector2(300, 100);
        below.Transform.AnchoredPosition = new Vector2(0, -400);
        below.Add<Image>();
        below.Add<Button>();
        var bar = world.CreateObject("Bar").Add<Scrollbar>(b =>
        {
            b.Viewport = viewport;
            b.WheelStep = 0.5f;
        });
        host.Frame();
        world.Input.Focus.Focus(inList);

        host.Key(Key.Down);
        Assert.Equal((0.5f, "Entry"), (bar.Value, world.Input.Focus.Focused!.Owner.Name));
        host.Key(Key.Down);
        Assert.Equal(0f, bar.Value);
        host.Key(Key.Down);
        Assert.Equal("Back", world.Input.Focus.Focused!.Owner.Name);
        host.Key(Key.Up);
        Assert.Equal("Entry", world.Input.Focus.Focused!.Owner.Name);
        host.Key(Key.Up);
        Assert.Equal(0.5f, bar.Value);
    }
}
