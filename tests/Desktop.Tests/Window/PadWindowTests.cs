using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Window;

/// <summary>The window's pad path: a pad plugged in mid-game is picked up, steers the ring and presses.</summary>
[Collection(WindowCollection.Name)]
public sealed class PadWindowTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XvfbFact]
    public void A_pad_plugged_in_mid_game_steers_the_ring_and_presses_in_the_window()
    {
        var file = _data.File("script.txt");
        File.WriteAllText(file, "waitfor press Accept\nframes 2\nfocus\npad connect\npad down\nfocus\npad up\npad a\nwaitfor window mainMenu\nwindows\nlog\nquit\n");
        var result = GolazoProcess.Run(["--script", file, "--data-dir", _data.Path, "--lang", "en"], timeout: TimeSpan.FromMinutes(3),
            wrapper: "xvfb-run", wrapperArgs: Xvfb.Arguments);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        var lines = result.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("""{"button":"Accept","device":"none","engaged":true,"ring":false}""", lines[0]);
        Assert.Equal("""{"button":"Decline","device":"pad","engaged":true,"ring":true}""", lines[1]);
        Assert.Contains("""["mainMenu"]""", lines);
        Assert.Contains("info: A gamepad was connected: Virtual pad.", lines);
    }
}

/// <summary>The colour-vision sheet: the canvas as drawn and as protanopes and deuteranopes see it.</summary>
[Collection(WindowCollection.Name)]
public sealed class VisionSheetTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XvfbFact]
    public void The_sheet_shows_the_canvas_three_times_and_the_simulated_ones_lose_the_pitch_green()
    {
        var sheet = _data.File("vision.png");
        var file = _data.File("script.txt");
        File.WriteAllText(file, $"waitfor press Accept\npress Accept\nwaitfor press Play\npress Play\nwaitfor press 1\nvision-sheet {sheet}\nquit\n");
        var result = GolazoProcess.Run(["--script", file, "--data-dir", _data.Path, "--lang", "en"], timeout: TimeSpan.FromMinutes(3),
            wrapper: "xvfb-run", wrapperArgs: Xvfb.Arguments);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        var png = PngImage.Read(sheet);
        Assert.Equal((1144, 700), (png.Width, png.Height));
        // The pitch beside the question card: green as drawn, no longer green for either simulated eye.
        var (r, g, b) = png.At(16 + 6, 44 + 420);
        Assert.True(g > r + 40 && g > b + 40, $"full colour vision sees ({r}, {g}, {b})");
        foreach (var panel in new[] { 1, 2 })
        {
            var (pr, pg, pb) = png.At(16 + panel * 376 + 6, 44 + 420);
            Assert.True(Math.Abs(pg - pr) < 40, $"panel {panel} sees ({pr}, {pg}, {pb})");
        }
    }
}
