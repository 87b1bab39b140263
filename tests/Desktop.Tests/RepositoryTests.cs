using System.Diagnostics;
using System.Text.RegularExpressions;
using Golazo.Desktop.Host;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests;

/// <summary>The command line, CI and editor settings as the README describes them.</summary>
public sealed partial class RepositoryTests
{
    [Fact]
    public void Ci_prints_its_summary_line_and_keeps_the_status_when_a_test_fails()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var bin = new TempFolder();
        var fake = bin.File("dotnet");
        File.WriteAllText(fake, """
            #!/bin/sh
            echo "Passed!  - Failed:     0, Passed:     4, Skipped:     1, Total:     5, Duration: 1 s - A.dll (net10.0)"
            echo "Failed!  - Failed:     1, Passed:     2, Skipped:     0, Total:     3, Duration: 1 s - B.dll (net10.0)"
            exit 1
            """.Replace("\r", ""));
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(RepoPaths.Root, ".ci", "tests"));
        info.Environment["PATH"] = bin.Path + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        using var ci = Process.Start(info)!;
        var output = ci.StandardOutput.ReadToEnd();
        ci.WaitForExit(30_000);

        Assert.Equal(1, ci.ExitCode);
        Assert.Equal("6 passed, 1 failed, 1 skipped", output.TrimEnd('\n').Split('\n')[^1]);
        Assert.Contains(".ci/tests", File.ReadAllText(Path.Combine(RepoPaths.Root, ".ci", "run")), StringComparison.Ordinal);
    }

    [Fact]
    public void Question_files_are_kept_without_a_final_line_end_by_the_editor_settings()
    {
        var settings = File.ReadAllText(Path.Combine(RepoPaths.Root, ".editorconfig"));
        Assert.Matches(@"\[Resources/\*\*\.txt\]\s*\ninsert_final_newline = false", settings);
        foreach (var file in Directory.GetFiles(RepoPaths.Resources, "*.txt", SearchOption.AllDirectories).Where(f => f.Contains("TXTs", StringComparison.Ordinal)))
        {
            Assert.False(File.ReadAllText(file).EndsWith('\n'), file);
        }
    }

    [Fact]
    public void Help_lists_every_option_the_readme_lists()
    {
        var readme = File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md"));
        var block = readme[readme.IndexOf("## Command-line options", StringComparison.Ordinal)..readme.IndexOf("## Per-user data", StringComparison.Ordinal)];
        // Every option of the option column, and the ones in brackets after it.
        var options = block.Split('\n').Where(l => l.TrimStart().StartsWith("--", StringComparison.Ordinal))
            .SelectMany(l => OptionPattern().Matches(l).Select(m => m.Value)).Distinct().ToList();
        var help = GolazoProcess.Run(["--help"]);

        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--validate-questions", options);
        Assert.All(options, o => Assert.Contains(o, help.Stdout, StringComparison.Ordinal));
        Assert.Contains("--validate-questions FILE [--sound] [--layout A|B]", help.Stdout, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--validate-questions", "FILE", "--layout", "B")]
    [InlineData("--layout", "B", "--validate-questions", "FILE")]
    [InlineData("--layout", "B", "--validate-questions", "FILE", "--sound")]
    public void The_question_check_works_wherever_it_stands(params string[] args)
    {
        var file = Path.Combine(RepoPaths.Resources, "TXTs", "preguntas.txt");
        var result = GolazoProcess.Run(args.Select(a => a == "FILE" ? file : a));
        // The main bank has no clips, so asking for them (--sound) must find problems; the bank is fine otherwise.
        var sound = args.Contains("--sound");
        Assert.Equal(sound ? 1 : 0, result.ExitCode);
        Assert.Contains(sound ? "problems" : "no problems", result.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("unknown option", result.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_message_names_xvfb_run_and_the_headless_script_mode()
    {
        using var data = new TempFolder();
        var result = GolazoProcess.Run(["--data-dir", data.Path], environment: new Dictionary<string, string> { ["DISPLAY"] = "" });

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(WindowHost.NoDisplay, result.Stdout + result.Stderr, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", WindowHost.NoDisplay, StringComparison.Ordinal);
        Assert.Contains("--headless", WindowHost.NoDisplay, StringComparison.Ordinal);
        Assert.Contains("--script", WindowHost.NoDisplay, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"(?<=\s|\[)--[a-z-]+")]
    private static partial Regex OptionPattern();
}
