using System.Globalization;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Host;

/// <summary>
/// One line per window frame for measuring: the interval since the previous frame started, the frame's own work
/// (update, drawing, showing) in milliseconds, and whether the canvas was drawn and the window shown.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "interval_ms work_ms drawn shown";
    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[64];

    private FrameLog(StreamWriter writer)
    {
        _writer = writer;
        _writer.WriteLine(Header);
    }

    /// <summary>Opens (replaces) the file; null with an error line when it cannot be written, and the game runs on.</summary>
    public static FrameLog? Open(string path, ILog log)
    {
        try
        {
            return new FrameLog(new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false), bufferSize: 1 << 16));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The frame log '{path}' cannot be written ({ex.Message}); frames are not logged.");
            return null;
        }
    }

    public void Write(double intervalSeconds, double workSeconds, bool drawn, bool shown)
    {
        var span = _line.AsSpan();
        var n = 0;
        intervalSeconds *= 1000.0;
        intervalSeconds.TryFormat(span[n..], out var w, "0.000", CultureInfo.InvariantCulture);
        n += w;
        span[n++] = ' ';
        (workSeconds * 1000.0).TryFormat(span[n..], out w, "0.000", CultureInfo.InvariantCulture);
        n += w;
        span[n++] = ' ';
        span[n++] = drawn ? '1' : '0';
        span[n++] = ' ';
        span[n++] = shown ? '1' : '0';
        _writer.WriteLine(span[..n]);
    }

    public void Dispose() => _writer.Dispose();
}
