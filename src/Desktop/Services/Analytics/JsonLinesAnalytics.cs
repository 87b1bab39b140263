using System.Globalization;
using System.Text;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Engine.Platform;
using Golazo.Game.Services;

namespace Golazo.Desktop.Services.Analytics;

/// <summary>
/// Analytics kept on disk: one JSON line per event (time, event, parameters) appended to analytics.jsonl in the data
/// folder. Past the size limit the file is moved to analytics.1.jsonl (replacing the older one) and a new one starts.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Lock _gate = new();
    private readonly ILog _log;
    private bool _reportedFailure;

    public JsonLinesAnalytics(string dataFolder, ILog log, long maxBytes = DefaultMaxBytes)
    {
        Folder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        MaxBytes = maxBytes;
        _log = log;
    }

    public string Folder { get; }

    public string FilePath { get; }

    public long MaxBytes { get; }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var line = Format(DateTimeOffset.UtcNow, name, parameters);
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                // A device or a pipe in the file's place would hang the game or swallow every event.
                if (!DataFolderFile.ReadyToAppend(FilePath, "analytics file", _log))
                {
                    return;
                }
                if (File.Exists(FilePath) && new FileInfo(FilePath).Length + line.Length > MaxBytes)
                {
                    File.Move(FilePath, Path.Combine(Folder, RotatedFileName), overwrite: true);
                }
                // Without a byte-order mark: a JSON Lines reader would fail on the first line.
                File.AppendAllText(FilePath, line, NoMark);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Once is enough: a read-only data folder would otherwise fill the log with the same line.
                if (!_reportedFailure)
                {
                    _reportedFailure = true;
                    _log.Error($"Analytics events cannot be written to '{FilePath}': {ex.Message}");
                }
            }
        }
    }

    internal static string Format(DateTimeOffset time, string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
