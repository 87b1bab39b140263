using System.Globalization;
using System.Numerics;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Automation;

/// <summary>
/// Runs an automation script, one command a line ("#" starts a comment), against a window or a headless host.
/// Output goes to <see cref="Output"/>, flushed after every command so another program can converse line by line.
/// The first failing command ends the run with "line N: message" and a non-zero exit code.
/// </summary>
public sealed class ScriptRunner
{
    public const int ExitOk = 0;
    public const int ExitScriptError = 2;

    /// <summary>The longest stretch of game time one command may run: a day.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>A day of frames at 60 a second.</summary>
    public const int MaxFrames = (int)MaxSeconds * 60;

    /// <summary>How long "waitfor" waits when the script names no time.</summary>
    public const double DefaultWaitForSeconds = 10;

    private readonly Dictionary<string, Action<ScriptCall>> _commands = new(StringComparer.OrdinalIgnoreCase);

    public ScriptRunner(IScriptTarget target, TextWriter output)
    {
        Target = target;
        Output = output;
        AddCommand("wait", Wait);
        AddCommand("frames", Frames);
        AddCommand("waitfor", WaitFor);
        AddCommand("press", Press);
        AddCommand("click", Click);
        AddCommand("key", KeyCommand);
        AddCommand("type", call =>
        {
            if (call.Argument.Length == 0)
            {
                throw new ScriptError("type needs the text to type");
            }
            Target.QueueText(call.Argument);
            Target.RunFrame();
        });
        AddCommand("dump", Dump);
        AddCommand("windows", Windows);
        AddCommand("prefs", Prefs);
        AddCommand("log", LogCommand);
        AddCommand("screenshot", Screenshot);
        AddCommand("echo", call => call.Reply(call.Argument));
        AddCommand("quit", _ => Quit());
        PadCommands.AddTo(this);
    }

    public IScriptTarget Target { get; }

    public TextWriter Output { get; }

    /// <summary>Names of the windows that report open; the game supplies it (the engine knows no windows).</summary>
    public Func<IReadOnlyList<string>>? OpenWindows { get; set; }

    /// <summary>Set once "quit" ran or the game quit by itself.</summary>
    public bool Finished { get; private set; }

    public IEnumerable<string> CommandNames => _commands.Keys;

    /// <summary>Adds (or replaces) a command; the handler throws <see cref="ScriptError"/> to fail the script.</summary>
    public void AddCommand(string name, Action<ScriptCall> handler) => _commands[name] = handler;

    /// <summary>Runs every line the reader gives until quit or its end; the process exit code.</summary>
    public int Run(TextReader input)
    {
        var lineNumber = 0;
        while (!Finished)
        {
            if (Target.World.HasQuit)
            {
                Finished = true;
                break;
            }
            var line = input.ReadLine();
            if (line is null)
            {
                break;
            }
            lineNumber++;
            if (Execute(line, lineNumber) is { } error)
            {
                Output.WriteLine(error);
                Output.Flush();
                // The game still gets its quit step, so what it saves on quitting is not lost.
                Quit();
                return ExitScriptError;
            }
            Output.Flush();
        }
        // The end of a script is a quit, so the game's quit step and the preference save always run.
        Quit();
        Output.Flush();
        return ExitOk;
    }

    /// <summary>Runs one line; null when it worked, else "line N: message".</summary>
    public string? Execute(string line, int lineNumber)
    {
        var text = StripComment(line).Trim();
        if (text.Length == 0)
        {
            return null;
        }
        var space = text.IndexOfAny([' ', '\t']);
        var name = space < 0 ? text : text[..space];
        var argument = space < 0 ? "" : text[(space + 1)..].Trim();
        if (!_commands.TryGetValue(name, out var handler))
        {
            return $"line {lineNumber}: unknown command '{name}'";
        }
        try
        {
            handler(new ScriptCall(this, name, argument, lineNumber));
            return null;
        }
        catch (ScriptError ex)
        {
            return $"line {lineNumber}: {ex.Message}";
        }
        catch (Exception ex)
        {
            return $"line {lineNumber}: {name} failed: {ex.Message}";
        }
    }

    /// <summary>Runs frames until the game has quit.</summary>
    public void Quit()
    {
        if (!Target.World.HasQuit)
        {
            Target.World.RequestQuit();
            Target.RunFrame();
        }
        Finished = true;
    }

    // "echo" keeps its text whole; a comment starts at a "#" that begins the line or follows a blank.
    private static string StripComment(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith('#'))
        {
            return "";
        }
        if (trimmed.StartsWith("echo", StringComparison.OrdinalIgnoreCase))
        {
            return line;
        }
        for (var i = 1; i < line.Length; i++)
        {
            if (line[i] == '#' && char.IsWhiteSpace(line[i - 1]))
            {
                return line[..i];
            }
        }
        return line;
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count && !Target.World.HasQuit; i++)
        {
            Target.RunFrame();
        }
    }

    private static double Seconds(string command, string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
        {
            throw new ScriptError($"{command} needs a number of seconds, not '{text}'");
        }
        if (seconds > MaxSeconds)
        {
            throw new ScriptError($"{command} refuses {text} s: at most a day of game time ({MaxSeconds:0} s)");
        }
        return seconds;
    }

    private void Wait(ScriptCall call)
    {
        var seconds = Seconds("wait", call.Single("a number of seconds"));
        var until = Target.World.Clock.Now + seconds - 1e-9;
        while (Target.World.Clock.Now < until && !Target.World.HasQuit)
        {
            Target.RunFrame();
        }
    }

    private void Frames(ScriptCall call)
    {
        var text = call.Single("a number of frames");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 0)
        {
            throw new ScriptError($"frames needs a whole number, not '{text}'");
        }
        if (count > MaxFrames)
        {
            throw new ScriptError($"frames refuses {text}: at most a day of game time ({MaxFrames} frames at 60 a second)");
        }
        RunFrames((int)count);
    }

    /// <summary>Runs frames until the condition holds (none when it already does); past the timeout the script fails.</summary>
    private void WaitFor(ScriptCall call)
    {
        var (words, timeoutText) = WaitCondition.SplitTimeout(call.Args);
        var timeout = timeoutText is null ? DefaultWaitForSeconds : Seconds("waitfor", timeoutText);
        var condition = WaitCondition.Parse(words, Target.World, () => OpenWindows?.Invoke() ?? []);
        var world = Target.World;
        var until = world.Clock.Now + timeout - 1e-9;
        while (!condition.Holds())
        {
            if (world.HasQuit)
            {
                throw new ScriptError($"waitfor {condition.Text}: the game quit first");
            }
            if (world.Clock.Now >= until)
            {
                throw new ScriptError($"waitfor {condition.Text}: still not so after {timeout.ToString(CultureInfo.InvariantCulture)} s of game time; {condition.State()}");
            }
            Target.RunFrame();
        }
    }

    private void Press(ScriptCall call)
    {
        if (call.Argument.Length == 0)
        {
            throw new ScriptError("press needs a button name or label");
        }
        var button = ButtonFinder.FindOne(Target.World, call.Argument, out var error) ?? throw new ScriptError(error!);
        Target.World.Input.QueuePress(button);
        Target.RunFrame();
    }

    private void Click(ScriptCall call)
    {
        if (call.Args.Length != 2
            || !float.TryParse(call.Args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(call.Args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            throw new ScriptError("click needs two canvas coordinates: click X Y");
        }
        Target.World.Input.QueueClick(new Vector2(x, y));
        Target.RunFrame();
    }

    private void KeyCommand(ScriptCall call)
    {
        var name = call.Single("a key name");
        if (!ScriptKeys.TryParse(name, out var key))
        {
            throw new ScriptError($"unknown key '{name}' (known: {string.Join(", ", ScriptKeys.KnownNames)})");
        }
        Target.QueueKey(key);
        Target.RunFrame();
    }

    private void Dump(ScriptCall call)
    {
        if (call.Args.Length == 0)
        {
            throw new ScriptError("dump needs a component type name, then optionally the fields to write");
        }
        var name = call.Args[0];
        var type = ComponentDump.FindComponentType(name) ?? throw new ScriptError($"no component type '{name}'");
        var members = call.Args.Length > 1 ? call.Args.Skip(1).Select(field => ComponentDump.RequireMember(type, field)).ToList() : null;
        call.Reply(ComponentDump.Write(ComponentDump.AllOf(Target.World, type), members));
    }

    private void Windows(ScriptCall call)
    {
        var names = OpenWindows?.Invoke() ?? [];
        call.Reply(ComponentDump.WriteValue(names));
    }

    private void Prefs(ScriptCall call)
    {
        var snapshot = Target.World.Platform.Preferences.Snapshot();
        var sorted = new SortedDictionary<string, object>(snapshot.ToDictionary(p => p.Key, p => p.Value), StringComparer.Ordinal);
        call.Reply(ComponentDump.WriteValue(sorted));
    }

    private void LogCommand(ScriptCall call)
    {
        foreach (var entry in Target.Log.TakeNew())
        {
            call.Reply((entry.Level == LogLevel.Error ? "error: " : "info: ") + entry.Message);
        }
    }

    private void Screenshot(ScriptCall call)
    {
        if (call.Argument.Length == 0)
        {
            throw new ScriptError("screenshot needs a file name");
        }
        if (Target.SaveScreenshot(call.Argument) is { } error)
        {
            throw new ScriptError(error);
        }
    }
}
