using System.Text.Json;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Window;

/// <summary>The window's place, size and fullscreen state kept in window.json across real window runs.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowStateTests : IDisposable
{
    private static readonly TimeSpan StartUpLimit = TimeSpan.FromMinutes(3);
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private (RunResult Result, List<JsonElement> Windows) Run(string script, string[]? xvfb = null)
    {
        var file = _data.File("script.txt");
        File.WriteAllText(file, script);
        var result = GolazoProcess.Run(["--script", file, "--data-dir", _data.Path, "--lang", "en"], timeout: StartUpLimit,
            wrapper: "xvfb-run", wrapperArgs: xvfb ?? Xvfb.Arguments);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        var windows = result.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("{\"x\"", StringComparison.Ordinal))
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
        return (result, windows);
    }

    private static (int X, int Y, int Width, int Height, bool Fullscreen) Of(JsonElement w) =>
        (w.GetProperty("x").GetInt32(), w.GetProperty("y").GetInt32(), w.GetProperty("width").GetInt32(), w.GetProperty("height").GetInt32(),
            w.GetProperty("fullscreen").GetBoolean());

    [XvfbFact]
    public void The_window_opens_where_and_as_it_was_left_and_fullscreen_comes_back_too()
    {
        var (_, first) = Run("frames 5\nwindow size 600 900\nwindow move 70 40\nframes 5\nwindow\nquit\n");
        Assert.Equal((70, 40, 600, 900, false), Of(first[^1]));

        var (_, second) = Run("frames 5\nwindow\nwindow fullscreen on\nframes 5\nquit\n");
        Assert.Equal((70, 40, 600, 900, false), Of(second[0]));

        var (_, third) = Run("frames 5\nwindow\nwindow fullscreen off\nframes 5\nwindow\nquit\n");
        Assert.Equal((70, 40, 600, 900, true), Of(third[0]));
        Assert.Equal((70, 40, 600, 900, false), Of(third[1]));
    }

    [XvfbFact]
    public void A_corrupt_file_is_set_aside_with_a_line_and_a_window_saved_off_screen_comes_back_onto_it()
    {
        File.WriteAllText(_data.File("window.json"), "{\"x\":\"left\"");
        var (corrupt, windows) = Run("frames 5\nwindow\nlog\nquit\n");
        Assert.Single(Directory.GetFiles(_data.Path, "window.json.bad-*"));
        Assert.Contains("The window file 'window.json' could not be used", corrupt.Stdout, StringComparison.Ordinal);
        Assert.Equal((540, 960), (Of(windows[0]).Width, Of(windows[0]).Height));

        // Saved on a monitor that is gone, taller than the screen there is now (1280 x 1024).
        File.WriteAllText(_data.File("window.json"), """{"x":4000,"y":3000,"width":700,"height":1200,"fullscreen":false}""");
        var (_, lost) = Run("frames 5\nwindow\nquit\n");
        Assert.Equal((290, 0, 700, 1024, false), Of(lost[0]));
    }

    [XvfbFact]
    public void A_window_twice_the_canvas_draws_it_with_twice_the_pixels_and_screenshots_stay_canvas_sized()
    {
        var shot = _data.File("big.png");
        var (_, windows) = Run($"frames 5\nwindow\nwindow size 1440 2560\nframes 10\nwindow\nscreenshot {shot}\nquit\n",
            ["-a", "-s", "-screen 0 2560x2600x24 -nolisten tcp"]);
        Assert.Equal(1, windows[0].GetProperty("canvasScale").GetDouble());
        Assert.Equal(2, windows[1].GetProperty("canvasScale").GetDouble());
        var png = PngImage.Read(shot);
        Assert.Equal((720, 1280), (png.Width, png.Height));
    }
}
