using System.Globalization;
using System.Text.Json;

namespace Golazo.Desktop.Host;

/// <summary>A rectangle of the desktop in screen pixels.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(ScreenRect other, int minWidth, int minHeight) =>
        Math.Min(Right, other.Right) - Math.Max(X, other.X) >= minWidth && Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y) >= minHeight;
}

/// <summary>
/// Where the window was and how big, windowed, and whether it was fullscreen: what window.json keeps. Fitted at start to
/// the monitors there are now, so a window saved on a monitor since unplugged still opens where it can be seen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    // A strip of the title bar this big on a monitor keeps the window where it was: it can still be dragged.
    private const int TitleStripWidth = 64;
    private const int TitleStripHeight = 24;

    private ScreenRect Rect => new(X, Y, Width, Height);

    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["x"] = X,
        ["y"] = Y,
        ["width"] = Width,
        ["height"] = Height,
        ["fullscreen"] = Fullscreen,
    }) + "\n";

    /// <summary>Reads window.json: whole numbers for the place and size, a flag for fullscreen; null with the reason otherwise.</summary>
    public static WindowPlacement? Parse(string text, out string? reason)
    {
        reason = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a JSON object";
                return null;
            }
            int Whole(string name)
            {
                if (!root.TryGetProperty(name, out var value) || !value.TryGetInt32(out var number))
                {
                    throw new FormatException($"'{name}' is not a whole number");
                }
                return number;
            }
            var fullscreen = root.TryGetProperty("fullscreen", out var flag) && flag.ValueKind == JsonValueKind.True;
            if (root.TryGetProperty("fullscreen", out flag) && flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                reason = "'fullscreen' is not true or false";
                return null;
            }
            var placement = new WindowPlacement(Whole("x"), Whole("y"), Whole("width"), Whole("height"), fullscreen);
            if (placement.Width <= 0 || placement.Height <= 0 || placement.Width > 100_000 || placement.Height > 100_000
                || Math.Abs((long)placement.X) > 1_000_000 || Math.Abs((long)placement.Y) > 1_000_000)
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"the size {placement.Width} x {placement.Height} at ({placement.X}, {placement.Y}) is out of range");
                return null;
            }
            return placement;
        }
        catch (JsonException ex)
        {
            reason = "it is not valid JSON (" + ex.Message + ")";
            return null;
        }
        catch (FormatException ex)
        {
            reason = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// The placement on today's monitors: shrunk to fit its monitor, kept in place while a strip of its title bar is
    /// on a monitor, else centred on the first monitor. With no monitor known it stays as it is.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0)
        {
            return this;
        }
        var strip = new ScreenRect(X, Y, Width, Math.Min(Height, TitleStripHeight));
        var home = -1;
        for (var i = 0; i < monitors.Count && home < 0; i++)
        {
            if (strip.Overlaps(monitors[i], Math.Min(TitleStripWidth, Width), Math.Min(TitleStripHeight, Height)))
            {
                home = i;
            }
        }
        var monitor = monitors[Math.Max(home, 0)];
        var width = Math.Clamp(Width, Math.Min(MinWidth, monitor.Width), monitor.Width);
        var height = Math.Clamp(Height, Math.Min(MinHeight, monitor.Height), monitor.Height);
        if (home < 0)
        {
            // Lost off every screen: centred on the first, its top never above the monitor's.
            return this with
            {
                X = monitor.X + (monitor.Width - width) / 2,
                Y = monitor.Y + Math.Max(0, (monitor.Height - height) / 2),
                Width = width,
                Height = height,
            };
        }
        // Kept in place, pulled in only as far as its monitor needs so the whole window is on it.
        return this with
        {
            X = Math.Clamp(X, monitor.X, monitor.Right - width),
            Y = Math.Clamp(Y, monitor.Y, monitor.Bottom - height),
            Width = width,
            Height = height,
        };
    }

    internal bool SameRect(WindowPlacement other) => Rect == other.Rect;
}
