using System.Globalization;
using Golazo.Desktop.Host;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FrameLogTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XvfbFact]
    public void The_window_logs_every_frame_and_draws_a_still_splash_only_once()
    {
        var script = _data.File("script.txt");
        File.WriteAllText(script, "frames 90\nquit\n");
        var frames = _data.File("frames.txt");
        var result = GolazoProcess.Run(["--script", script, "--data-dir", _data.Path, "--frame-log", frames], timeout: TimeSpan.FromMinutes(3),
            wrapper: "xvfb-run", wrapperArgs: Xvfb.Arguments);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");

        var lines = File.ReadAllLines(frames);
        Assert.Equal(FrameLog.Header, lines[0]);
        var rows = lines[1..].Select(l => l.Split(' ')).ToList();
        Assert.InRange(rows.Count, 90, 92);
        Assert.All(rows, r =>
        {
            Assert.Equal(4, r.Length);
            Assert.True(double.TryParse(r[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var interval) && interval >= 0);
            Assert.True(double.TryParse(r[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var work) && work >= 0);
            Assert.Contains(r[2], (string[])["0", "1"]);
            Assert.Contains(r[3], (string[])["0", "1"]);
        });
        Assert.Equal(("1", "1"), (rows[0][2], rows[0][3]));
        // The splash stands still after its first frames: most frames draw nothing and show nothing new.
        Assert.True(rows.Count(r => r[2] == "0") > rows.Count / 2, string.Join("\n", lines));
        Assert.All(rows, r => Assert.True(r[2] == "0" || r[3] == "1", "a drawn canvas was not shown"));
    }

    [Fact]
    public void A_frame_log_that_cannot_be_written_is_an_error_line_and_no_log()
    {
        var log = new CapturedLog();
        Assert.Null(FrameLog.Open(Path.Combine(_data.Path, "missing", "frames.txt"), log));
        Assert.Contains(log.Errors, e => e.Contains("frames are not logged", StringComparison.Ordinal));
    }
}
