using System.Globalization;
using System.Text;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Local;

/// <summary>
/// Writes log lines to a console stream and to golazo.log in the data folder. Past the size limit the file moves to
/// golazo.log.1 (replacing the older one), at start and while it is written, so a flood of lines in one run cannot
/// fill the disk. A write that fails closes the file; it is opened again a little later, never left off for the run.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    public const string FileName = "golazo.log";
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(5);
    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private readonly string? _path;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _clock;
    private Stream? _stream;
    private long _length;
    private DateTime _retryAt;
    private TimeSpan _retryDelay = FirstRetry;
    private bool _failing;

    /// <param name="console">Standard output normally; standard error while a script owns standard output.</param>
    /// <param name="folder">The data folder, or null for the console alone.</param>
    /// <param name="maxBytes">The size past which the file moves aside.</param>
    /// <param name="clock">The time retries are counted in (tests move it on).</param>
    public DesktopLog(TextWriter console, string? folder, long maxBytes = DefaultMaxFileBytes, Func<DateTime>? clock = null)
    {
        _console = console;
        _maxBytes = maxBytes;
        _clock = clock ?? (() => DateTime.UtcNow);
        if (folder is null)
        {
            return;
        }
        _path = Path.Combine(folder, FileName);
        lock (_gate)
        {
            Open();
        }
    }

    /// <summary>Opens the file for appending (tests hand out streams that fail).</summary>
    internal Func<string, Stream> OpenForAppend { get; set; } = path => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    public void Info(string message) => Write("info", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            try
            {
                _console.WriteLine($"{level}: {message}");
                _console.Flush();
            }
            catch (IOException)
            {
                // A closed console must not stop the game.
            }
            if (_path is null)
            {
                return;
            }
            if (_stream is null && (!_failing || _clock() < _retryAt || !Open()))
            {
                return;
            }
            var bytes = Encoding.UTF8.GetBytes($"{stamp} {level}: {message}\n");
            try
            {
                _stream!.Write(bytes);
                _stream.Flush();
                _length += bytes.Length;
                _retryDelay = FirstRetry;
                if (_failing)
                {
                    _failing = false;
                    _console.WriteLine($"info: the log file '{_path}' is written again.");
                }
                if (_length > _maxBytes)
                {
                    _stream.Dispose();
                    _stream = null;
                    Open();
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                Fail(ex.Message);
            }
        }
    }

    // Moves an over-long or strange file aside, then opens the file for appending. False (and a later retry) on failure.
    private bool Open()
    {
        var path = _path!;
        try
        {
            if (!DataFolderFile.ReadyToAppend(path, "log file", null, _console))
            {
                Fail("something that is not a file is in its place");
                return false;
            }
            // One old log is kept, so a long-lived install does not grow without bound.
            if (File.Exists(path) && new FileInfo(path).Length > _maxBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
            _stream = OpenForAppend(path);
            _length = _stream.Length;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(ex.Message);
            return false;
        }
    }

    private void Fail(string reason)
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // The file is given up on until the retry; what it held is already on disk or lost with the disk.
        }
        _stream = null;
        if (!_failing)
        {
            _failing = true;
            _retryDelay = FirstRetry;
            try
            {
                _console.WriteLine($"error: the log file '{_path}' cannot be written: {reason}; it is tried again later.");
            }
            catch (IOException)
            {
            }
        }
        else
        {
            _retryDelay = TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetry.Ticks));
        }
        _retryAt = _clock() + _retryDelay;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _stream?.Dispose();
            }
            catch (IOException)
            {
            }
            _stream = null;
        }
    }
}
