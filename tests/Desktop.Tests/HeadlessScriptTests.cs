using System.Text.Json;
using System.Text.RegularExpressions;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Tests;

/// <summary>The real executable, run headless with a script, as another program would use it.</summary>
public sealed class HeadlessScriptTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private RunResult RunScript(string script, params string[] extra)
    {
        var file = _data.File("script.txt");
        File.WriteAllText(file, script);
        return GolazoProcess.Run(["--headless", "--script", file, "--data-dir", _data.Path, "--seed", "3", .. extra]);
    }

    [Fact]
    public void Dump_prints_one_json_line_per_command_and_the_run_exits_cleanly()
    {
        var result = RunScript("""
            # a comment line
            frames 5
            dump Label
            dump Button
            prefs
            windows
            echo done   # echo keeps its text
            """);

        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        var lines = result.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(5, lines.Length);
        foreach (var line in lines[..4])
        {
            using var doc = JsonDocument.Parse(line);
        }
        using var labels = JsonDocument.Parse(lines[0]);
        Assert.True(labels.RootElement.ValueKind is JsonValueKind.Array or JsonValueKind.Object);
        var first = labels.RootElement.ValueKind == JsonValueKind.Array ? labels.RootElement[0] : labels.RootElement;
        Assert.Equal(JsonValueKind.String, first.GetProperty("Text").ValueKind);
        Assert.Equal(JsonValueKind.String, first.GetProperty("$object").ValueKind);
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(lines[2]).RootElement.ValueKind);
        Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(lines[3]).RootElement.ValueKind);
        Assert.Equal("done   # echo keeps its text", lines[4]);
    }

    [Theory]
    [InlineData("frames 2\nbogus 1\n", "line 2: unknown command 'bogus'")]
    [InlineData("press no-such-button\n", "line 1: no button 'no-such-button' can be pressed now")]
    [InlineData("wait soon\n", "line 1: wait needs a number of seconds")]
    [InlineData("key hyperspace\n", "line 1: unknown key 'hyperspace'")]
    [InlineData("dump NoSuchComponent\n", "line 1: no component type 'NoSuchComponent'")]
    [InlineData("\n\nscreenshot shot.png\n", "line 3: screenshot needs a window")]
    public void A_script_error_names_its_line_and_fails_the_run(string script, string message)
    {
        var result = RunScript(script);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(message, result.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Commands_from_standard_input_are_answered_and_the_end_of_input_quits()
    {
        var result = GolazoProcess.Run(["--headless", "--script", "-", "--data-dir", _data.Path], stdin: "echo uno\nframes 3\necho dos\nlog\n");
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.StartsWith("uno\ndos\n", result.Stdout.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused()
    {
        using var held = DataFolder.Open(_data.Path, out _);
        Assert.NotNull(held);
        var result = RunScript("echo should not run\n");
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("already running", result.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("should not run", result.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Bad_options_print_the_usage_and_fail()
    {
        var result = GolazoProcess.Run(["--headless", "--seed", "many"]);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("--seed", result.Stderr, StringComparison.Ordinal);
        Assert.Contains("Usage", result.Stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_data_folder_is_a_bad_command_line(string dataDir)
    {
        var result = GolazoProcess.Run(["--headless", "--data-dir", dataDir]);
        Assert.Equal(Program.ExitUsage, result.ExitCode);
        Assert.Contains("--data-dir needs a folder", result.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", result.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_version_the_game_logs_and_starts_nothing()
    {
        var printed = GolazoProcess.Run(["--version", "--data-dir", _data.Path]);
        Assert.True(printed.ExitCode == 0, printed.Stdout + printed.Stderr);
        var match = System.Text.RegularExpressions.Regex.Match(printed.Stdout, @"^Golazo Trivia (\d+\.\d+\.\d+)\r?\n$");
        Assert.True(match.Success, printed.Stdout);
        Assert.False(File.Exists(Path.Combine(_data.Path, "golazo.log")), "--version opened the data folder");

        var run = RunScript("quit\n");
        Assert.Contains($"Golazo Trivia {match.Groups[1].Value} starting headless", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Log_carries_the_host_lines_too()
    {
        // The five-star rating sends the player to the store; headless, the address opener only logs it.
        var result = RunScript("""
            waitfor press Accept
            press Accept
            waitfor press Play
            rate open
            waitfor press 5 10
            press 5
            wait 1
            log
            """);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains(result.Stdout.Split('\n'), line => line.StartsWith("info: Would open https://", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_command_a_script_can_use_is_in_the_readme_table()
    {
        Assert.True(LaunchOptions.TryParse(["--headless", "--data-dir", _data.Path], out var options, out _));
        var log = new CapturedLog();
        var (platform, services, _, _) = GameSession.CreatePlatform(options, log, new MemoryPreferences(), _data.Path);
        ServiceHooks.Install(services);
        try
        {
            using var host = new HeadlessHost(platform);
            var runner = GameSession.CreateScriptRunner(new HeadlessScriptTarget(host), services, TextWriter.Null);
            var readme = File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md"));
            var table = readme[readme.IndexOf("## Automation mode", StringComparison.Ordinal)..];
            var documented = Regex.Matches(table, @"^\| `([a-z]+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToHashSet();
            var missing = runner.CommandNames.Where(name => !documented.Contains(name)).ToList();
            Assert.True(missing.Count == 0, "not in the README's table: " + string.Join(", ", missing));
        }
        finally
        {
            services.ShutDown(log);
        }
    }
}
