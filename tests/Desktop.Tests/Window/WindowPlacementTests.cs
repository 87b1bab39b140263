using Golazo.Desktop.Host;

namespace Golazo.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    private static readonly ScreenRect Main = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Right = new(1920, 0, 1280, 1024);

    public static TheoryData<string, WindowPlacement, ScreenRect[], WindowPlacement> Fits => new()
    {
        { "on its monitor: unchanged", new(100, 50, 540, 960, false), [Main], new(100, 50, 540, 960, false) },
        { "on the second monitor: unchanged", new(2000, 10, 540, 960, true), [Main, Right], new(2000, 10, 540, 960, true) },
        { "second monitor unplugged: centred on the first", new(2000, 10, 540, 960, false), [Main], new(690, 60, 540, 960, false) },
        { "hanging off the right edge: pulled in", new(1800, 100, 540, 960, false), [Main], new(1380, 100, 540, 960, false) },
        { "taller than its monitor: shrunk, top on the screen", new(10, 10, 600, 1400, false), [Main], new(10, 0, 600, 1080, false) },
        { "only the title strip is off: it is found by the strip", new(-500, 500, 540, 960, false), [Main], new(690, 60, 540, 960, false) },
        { "no monitor known: as it was", new(-5000, -5000, 540, 960, false), [], new(-5000, -5000, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_saved_window_is_fitted_to_the_monitors_there_are_now(string why, WindowPlacement saved, ScreenRect[] monitors, WindowPlacement expected)
    {
        Assert.True(expected == saved.FitTo(monitors), $"{why}: {saved.FitTo(monitors)}");
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":540}")]
    [InlineData("{\"x\":1.5,\"y\":2,\"width\":540,\"height\":960}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":0,\"height\":960}")]
    [InlineData("{\"x\":1,\"y\":2,\"width\":540,\"height\":960,\"fullscreen\":\"yes\"}")]
    [InlineData("{\"x\":99999999,\"y\":2,\"width\":540,\"height\":960}")]
    public void A_file_that_makes_no_sense_gives_no_placement_and_says_why(string text)
    {
        Assert.Null(WindowPlacement.Parse(text, out var reason));
        Assert.False(string.IsNullOrEmpty(reason));
    }

    [Fact]
    public void What_is_written_reads_back_the_same()
    {
        var placement = new WindowPlacement(-120, 40, 600, 900, true);
        Assert.Equal(placement, WindowPlacement.Parse(placement.ToJson(), out _));
    }

    [Theory]
    [InlineData(540f, 1f, 1f)]
    [InlineData(720f, 1f, 1f)]
    [InlineData(900f, 1f, 1.25f)]
    [InlineData(1000f, 1f, 1.5f)]
    [InlineData(720f, 2f, 2f)]
    [InlineData(1440f, 2f, 3f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(720f, float.NaN, 1f)]
    public void The_canvas_gets_the_pixels_it_covers_in_quarter_steps_from_one_to_three(float drawnWidth, float pixelsPerUnit, float expected)
    {
        Assert.Equal(expected, CanvasResolution.ScaleFor(drawnWidth, pixelsPerUnit, 720f));
    }
}
