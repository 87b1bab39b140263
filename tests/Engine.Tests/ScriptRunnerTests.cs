using System.Text.Json;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Interface;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Tests;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly StringWriter _output = new();
    private readonly ScriptRunner _runner;
    private readonly List<string> _journal = [];

    public ScriptRunnerTests()
    {
        _runner = new ScriptRunner(new HeadlessScriptTarget(_host), _output);
        _host.World.CreateObject("watcher").Add<Recorder>(r =>
        {
            r.Journal = _journal;
            r.Tag = "w";
        });
    }

    public void Dispose() => _host.Dispose();

    private Button AddButton(string name, string? label = null)
    {
        var obj = _host.World.CreateObject(name);
        obj.Add<Image>();
        var button = obj.Add<Button>();
        if (label is not null)
        {
            _host.World.CreateObject("text", obj).Add<Label>(l => l.Text = label);
        }
        return button;
    }

    private int Run(string script) => _runner.Run(new StringReader(script));

    private string[] Lines => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void Time_commands_run_whole_frames_of_game_time_and_the_end_of_the_script_is_a_quit()
    {
        Assert.Equal(0, Run("frames 3\nwait 0.5\n  # indented comment\nframes 0\n"));
        // 3 frames, then 30 frames of 1/60 s, then the quit frame.
        Assert.Equal(34, _host.World.Clock.FrameCount);
        Assert.True(_host.World.HasQuit);
        Assert.Contains("w:quit", _journal);
    }

    [Fact]
    public void Press_reaches_the_one_button_by_name_or_label_and_refuses_none_or_several()
    {
        var play = AddButton("PlayButton", "Jugar");
        var presses = 0;
        play.OnClick(() => presses++);
        AddButton("Twin");
        AddButton("Twin");

        Assert.Null(_runner.Execute("press Jugar", 1));
        Assert.Null(_runner.Execute("press PlayButton", 2));
        Assert.Equal(2, presses);
        Assert.Equal("line 3: 2 buttons 'Twin' can be pressed now", _runner.Execute("press Twin", 3));
        Assert.Equal("line 4: no button 'Nada' can be pressed now", _runner.Execute("press Nada", 4));
        play.Interactable = false;
        Assert.StartsWith("line 5: no button", _runner.Execute("press Jugar", 5));
    }

    [Fact]
    public void Click_and_key_act_in_the_frame_they_run()
    {
        var button = AddButton("Centre");
        button.Hotkey = Key.Digit1;
        var presses = 0;
        button.OnClick(() => presses++);
        Assert.Null(_runner.Execute("click 360 640", 1));
        Assert.Null(_runner.Execute("click 10 10", 2));
        Assert.Null(_runner.Execute("key 1", 3));
        Assert.Equal(2, presses);
        Assert.Equal("line 4: click needs two canvas coordinates: click X Y", _runner.Execute("click 1", 4));
    }

    [Fact]
    public void Dump_writes_fields_with_objects_and_resources_by_name()
    {
        _host.World.CreateObject("title").Add<Label>(l =>
        {
            l.Text = "¿Quién?";
            l.Alignment = TextAnchor.UpperLeft;
        });
        Assert.Null(_runner.Execute("dump Label", 1));
        using var doc = JsonDocument.Parse(Lines.Single());
        Assert.Equal("title", doc.RootElement.GetProperty("$object").GetString());
        Assert.Equal("¿Quién?", doc.RootElement.GetProperty("Text").GetString());
        Assert.Equal("UpperLeft", doc.RootElement.GetProperty("Alignment").GetString());
        Assert.Equal("line 2: no component type 'Nothing'", _runner.Execute("dump Nothing", 2));
    }

    [Fact]
    public void Added_commands_extend_the_table_and_their_errors_carry_the_line()
    {
        _runner.AddCommand("ads", call =>
        {
            if (call.Args is not ["fill", "0" or "1"])
            {
                throw new ScriptError("ads needs: fill 0|1");
            }
            call.Reply("fill " + call.Args[1]);
        });
        Assert.Equal(ScriptRunner.ExitScriptError, Run("ads fill 1\necho sigue\nads fill 7\necho nunca\n"));
        Assert.Equal(["fill 1", "sigue", "line 3: ads needs: fill 0|1"], Lines);
        // A failed script still ran the quit step.
        Assert.True(_host.World.HasQuit);
    }

    [Fact]
    public void Prefs_windows_and_log_answer_in_one_line_each()
    {
        _host.Platform.Preferences.SetInt("gold", 80);
        _host.Platform.Preferences.SetString("name", "Ñandú");
        _runner.OpenWindows = () => ["mainMenu"];
        _host.Log.TakeNew();
        _host.Log.Info("uno");
        Assert.Equal(0, Run("prefs\nwindows\nlog\nlog\n"));
        Assert.Equal(["{\"gold\":80,\"name\":\"Ñandú\"}", "[\"mainMenu\"]", "info: uno"], Lines);
    }

    /// <summary>A window, a button, a counter and a label that all come true in frame 5.</summary>
    private void EverythingHappensInFrameFive()
    {
        var later = AddButton("Later");
        later.Interactable = false;
        var label = _host.World.CreateObject("title").Add<Label>(l => l.Text = "Cargando");
        _host.World.AfterFrameSteps += () =>
        {
            if (_host.World.Clock.FrameCount == 5)
            {
                later.Interactable = true;
                label.Text = "Hola mundo";
            }
        };
        _runner.OpenWindows = () => _host.World.Clock.FrameCount >= 5 ? ["winWindow"] : [];
    }

    [Theory]
    [InlineData("waitfor window winWindow")]
    [InlineData("waitfor press Later")]
    [InlineData("waitfor Recorder.Frames=5")]
    [InlineData("waitfor recorder.frames=5.0 3")]
    [InlineData("waitfor Label.Text=Hola mundo")]
    public void Waitfor_runs_frames_until_its_condition_holds_and_none_once_it_does(string line)
    {
        EverythingHappensInFrameFive();
        Assert.Null(_runner.Execute(line, 1));
        Assert.Equal(5, _host.World.Clock.FrameCount);
        Assert.Null(_runner.Execute(line, 2));
        Assert.Equal(5, _host.World.Clock.FrameCount);
    }

    [Theory]
    [InlineData("waitfor window winWindow 0.5", 0.5, "line 7: waitfor window winWindow: still not so after 0.5 s of game time; open windows: []")]
    [InlineData("waitfor press Nada", 10, "line 7: waitfor press Nada: still not so after 10 s of game time; 0 buttons 'Nada' can be pressed now; open windows: []")]
    [InlineData("waitfor Recorder.Tag=x 1", 1, "line 7: waitfor Recorder.Tag=x: still not so after 1 s of game time; Recorder.Tag is \"w\"; open windows: []")]
    public void Waitfor_past_its_timeout_fails_with_its_line_and_what_holds_instead(string line, double seconds, string message)
    {
        Assert.Equal(message, _runner.Execute(line, 7));
        Assert.Equal(seconds, _host.World.Clock.Now, 6);
    }

    [Theory]
    [InlineData("waitfor", "waitfor needs 'window NAME'")]
    [InlineData("waitfor window", "waitfor window needs a name")]
    [InlineData("waitfor someday", "waitfor needs 'window NAME'")]
    [InlineData("waitfor Nothing.x=1", "no component type 'Nothing'")]
    [InlineData("waitfor Recorder.Nope=1", "Recorder has no field 'Nope' (fields: Journal, Tag, Frames")]
    [InlineData("waitfor window x -1", "waitfor needs a number of seconds, not '-1'")]
    [InlineData("waitfor window x 86401", "waitfor refuses 86401 s: at most a day of game time")]
    [InlineData("wait 86400.5", "wait refuses 86400.5 s: at most a day of game time")]
    [InlineData("wait NaN", "wait needs a number of seconds, not 'NaN'")]
    [InlineData("frames 5184001", "frames refuses 5184001: at most a day of game time")]
    [InlineData("frames 99999999999", "frames refuses 99999999999: at most a day of game time")]
    [InlineData("dump Recorder Frames Nope", "Recorder has no field 'Nope'")]
    public void Bad_waits_and_dumps_fail_before_any_frame_runs(string line, string message)
    {
        Assert.StartsWith("line 3: " + message, _runner.Execute(line, 3));
        Assert.Equal(0, _host.World.Clock.FrameCount);
    }

    [Fact]
    public void Dump_of_chosen_fields_writes_only_those_and_where_every_component_sits_live_or_not()
    {
        var panel = _host.World.CreateObject("panel");
        _host.World.CreateObject("title", panel).Add<Label>(l => l.Text = "Uno");
        var hidden = _host.World.CreateObject("hidden", panel);
        hidden.Add<Label>(l => l.Text = "Dos");
        hidden.SetActive(false);
        _host.World.CreateObject("off").Add<Label>(l =>
        {
            l.Text = "Tres";
            l.Enabled = false;
        });

        Assert.Null(_runner.Execute("dump Label text", 1));
        using var doc = JsonDocument.Parse(Lines.Single());
        var dumped = doc.RootElement.EnumerateArray()
            .Select(e => string.Join(" ", e.EnumerateObject().Select(p => $"{p.Name}={p.Value}")))
            .ToArray();
        Assert.Equal(
        [
            "$object=title path=panel/title active=True enabled=True Text=Uno",
            "$object=hidden path=panel/hidden active=False enabled=True Text=Dos",
            "$object=off path=off active=True enabled=False Text=Tres",
        ], dumped);
    }
}
