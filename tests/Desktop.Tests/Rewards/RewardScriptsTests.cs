using System.Text.Json;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Rewards;

/// <summary>The documented reward scripts, run by the real executable as a player's session would go.</summary>
public sealed class RewardScriptsTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static string Script(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Golazo.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir!.FullName, "docs", "scripts", name);
    }

    // The scripts play the shipped question bank; without it there is nothing to play.
    private static bool BankShipped => File.Exists(Path.Combine(AppContext.BaseDirectory, "Resources", "TXTs", "preguntas.txt"));

    private (List<string> Windows, List<JsonElement> Prefs, string Output) Run(string script)
    {
        var result = GolazoProcess.Run(["--headless", "--seed", "3", "--data-dir", _data.Path, "--script", Script(script)], timeout: TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        var lines = result.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var windows = lines.Where(l => l.StartsWith('[')).ToList();
        var prefs = lines.Where(l => l.StartsWith('{')).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        return (windows, prefs, result.Stdout + result.Stderr);
    }

    [Fact]
    public void Ten_levels_then_the_wheel_then_level_eleven()
    {
        if (!BankShipped)
        {
            return;
        }
        var (windows, prefs, output) = Run("play-to-wheel.txt");
        Assert.Equal(["[\"wheel\"]", "[\"soccerWindow\"]"], windows);
        Assert.Equal(10, prefs[^1].GetProperty("preguntaSoccer").GetInt32());
        Assert.Contains("You have won, item : ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Out_of_lives_a_video_on_the_lose_window_returns_to_the_same_question()
    {
        if (!BankShipped)
        {
            return;
        }
        var (windows, prefs, _) = Run("lose-and-watch-video.txt");
        Assert.Equal(["[\"loseWindow\"]", "[\"soccerWindow\"]"], windows);
        Assert.Equal(0, prefs[0].GetProperty("health").GetInt32());
        Assert.Equal(3, prefs[1].GetProperty("health").GetInt32());
        // The lives may run out on the first question, before the level was ever stored: unset is level 0.
        static int Level(JsonElement p) => p.TryGetProperty("preguntaSoccer", out var level) ? level.GetInt32() : 0;
        Assert.Equal(Level(prefs[0]), Level(prefs[1]));
    }
}
