using System.Text.Json;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Window;

/// <summary>Real input from the X server: presses whose release comes before the next frame (a touchpad tap, a quick click).</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XdotoolFact]
    public void A_click_and_a_key_tap_inside_one_frame_are_seen()
    {
        var script = _data.File("script.txt");
        // The game says when each window is up and the shell waits for that line, so a slow start on a busy machine
        // never sends the click before the disclaimer is there; a click or tap the game misses times its waitfor out.
        File.WriteAllText(script, "waitfor press Accept 60\nwait 1\necho ready\nwaitfor window mainMenu 60\necho menu\nwaitfor window exitWindow 60\nwindows\nprefs\nquit\n");
        // The Accept button of the first-run disclaimer sits at canvas (360, 900): in the 540 x 960 window, scale 0.75.
        // xdotool sends a click's press and release, and a key's down and up, back to back.
        var shell = $"""
            '{GolazoProcess.Dotnet}' '{GolazoProcess.Dll}' --script '{script}' --data-dir '{_data.Path}' --lang en > '{_data.File("out.txt")}' 2> '{_data.File("err.txt")}' &
            game=$!
            said() ( for i in $(seq 900); do grep -qx "$1" '{_data.File("out.txt")}' && exit 0; kill -0 $game 2>/dev/null || exit 1; sleep 0.1; done; exit 1 )
            window=$(xdotool search --sync --name 'Golazo Trivia' | head -1)
            said ready
            xdotool mousemove --window "$window" 270 675
            sleep 0.3
            xdotool click 1
            said menu
            sleep 0.5
            xdotool key Escape
            wait $game
            """;
        var result = GolazoProcess.RunShell(shell, TimeSpan.FromMinutes(5), "xvfb-run", Xvfb.Arguments);
        var stdout = File.ReadAllText(_data.File("out.txt"));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{stdout}\n{File.ReadAllText(_data.File("err.txt"))}");

        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var prefs = JsonDocument.Parse(lines[^1]).RootElement;
        Assert.Equal(1, prefs.GetProperty("Disclaimer").GetInt32());
        Assert.Contains("exitWindow", JsonDocument.Parse(lines[^2]).RootElement.EnumerateArray().Select(w => w.GetString()));
    }
}

/// <summary>A window test that drives the X server with xdotool: skipped, saying why, without it or without Xvfb.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (Xvfb.MissingReason is { } reason)
        {
            Skip = reason;
        }
        else if (!File.Exists("/usr/bin/xdotool"))
        {
            Skip = "xdotool is not installed (apt-get install -y xdotool); skipped";
        }
    }
}
