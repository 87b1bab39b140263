using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;

namespace Golazo.Desktop.Local;

/// <summary>
/// The preference store as a JSON object file (prefs.json) in the data folder. Writes stay in memory until a save; a
/// save writes a temporary file beside it, flushes it to disk and renames it over the old one, so a crash at any point
/// leaves either the old or the new file whole. A changed value is also saved on its own shortly after, so progress
/// survives the process being killed. A file that cannot be read is moved aside and the game starts with defaults.
/// Safe to use from several threads (the autosave timer and signal handlers save from their own).
/// </summary>
public sealed class FilePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.json";
    public const long MaxFileBytes = 1024 * 1024;
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private readonly HashSet<string> _textWhereNumberBelongs = new(StringComparer.Ordinal);
    private readonly Lock _saveGate = new();
    private readonly ILog _log;
    private readonly TimeSpan _autosaveDelay;
    private readonly Timer? _timer;
    private long _version;
    private long _savedVersion;
    private bool _timerArmed;
    private bool _disposed;

    /// <param name="folder">The data folder (must exist).</param>
    /// <param name="autosaveDelay">How long after a change the store saves by itself; <see cref="Timeout.InfiniteTimeSpan"/> turns that off.</param>
    public FilePreferences(string folder, ILog log, TimeSpan? autosaveDelay = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _autosaveDelay = autosaveDelay ?? TimeSpan.FromSeconds(1);
        if (_autosaveDelay != Timeout.InfiniteTimeSpan)
        {
            _timer = new Timer(_ => AutoSave(), null, Timeout.Infinite, Timeout.Infinite);
        }
        RemoveStaleTemporaryFiles();
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Saves that reached the disk.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Runs after the temporary file is on disk and before it replaces the old one (tests break saves here).</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _version != _savedVersion;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v))
            {
                return defaultValue;
            }
            if (v is int i)
            {
                return i;
            }
            // A hand-edited file may quote a number ("gold": "500"); read as 0, the next save would lose it.
            if (v is string text && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                _values[key] = number;
                MarkChanged();
                _log.Error($"The preference '{key}' was saved as the text \"{text}\"; it is read as the number {number} and saved as one.");
                return number;
            }
            if (_textWhereNumberBelongs.Add(key))
            {
                _log.Info($"The preference '{key}' holds a text where a number belongs; {defaultValue} is used until the game sets it again.");
            }
            return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            // The game writes some values every frame; only a real change is worth a save.
            if (_values.TryGetValue(key, out var old) && old is int i && i == value)
            {
                return;
            }
            _values[key] = value;
            MarkChanged();
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old is string s && string.Equals(s, value, StringComparison.Ordinal))
            {
                return;
            }
            _values[key] = value;
            MarkChanged();
        }
    }

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        lock (_gate)
        {
            return new Dictionary<string, object>(_values, StringComparer.Ordinal);
        }
    }

    /// <summary>Writes the values out when something changed since the last save. Never throws; a failure is logged.</summary>
    public void Save()
    {
        lock (_saveGate)
        {
            Dictionary<string, object> snapshot;
            long version;
            lock (_gate)
            {
                if (_version == _savedVersion)
                {
                    return;
                }
                snapshot = new Dictionary<string, object>(_values, StringComparer.Ordinal);
                version = _version;
            }
            if (Write(snapshot))
            {
                lock (_gate)
                {
                    _savedVersion = version;
                    SaveCount++;
                }
            }
        }
    }

    private void MarkChanged()
    {
        _version++;
        if (_timer is not null && !_timerArmed && !_disposed)
        {
            _timerArmed = true;
            _timer.Change(_autosaveDelay, Timeout.InfiniteTimeSpan);
        }
    }

    private void AutoSave()
    {
        lock (_gate)
        {
            _timerArmed = false;
        }
        Save();
    }

    private bool Write(Dictionary<string, object> values)
    {
        try
        {
            SafeFile.Replace(FilePath, Serialize(values), BeforeReplace);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"The preferences could not be saved to '{FilePath}': {ex.Message}. The last saved file is kept.");
            return false;
        }
    }

    internal static byte[] Serialize(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                switch (values[key])
                {
                    case int i:
                        writer.WriteNumber(key, i);
                        break;
                    case string s:
                        writer.WriteString(key, s);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    private void Load()
    {
        // Only a regular file is read, and never more than the limit: a device or a pipe in its place would hang
        // the start or fill the memory at every start.
        switch (SafeFiles.TryRead(FilePath, MaxFileBytes, out var bytes, out var why))
        {
            case ReadOutcome.Missing:
                return;
            case ReadOutcome.Read:
                break;
            default:
                SetAside(why ?? "it cannot be read");
                return;
        }
        if (!TryParse(bytes, _values, out var reason))
        {
            _values.Clear();
            SetAside(reason!);
        }
    }

    /// <summary>Reads a JSON object whose values are whole numbers (32-bit) or texts; anything else is refused whole.</summary>
    internal static bool TryParse(ReadOnlySpan<byte> bytes, Dictionary<string, object> into, out string? reason)
    {
        reason = null;
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }
        if (bytes.Length > MaxFileBytes)
        {
            reason = "it is too large";
            return false;
        }
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 4, CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                reason = bytes.Length == 0 ? "it is empty" : "it is not a JSON object";
                return false;
            }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    if (reader.Read())
                    {
                        reason = "there is more after the object";
                        return false;
                    }
                    return true;
                }
                var key = reader.GetString()!;
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number when reader.TryGetInt32(out var number):
                        into[key] = number;
                        break;
                    case JsonTokenType.String:
                        into[key] = reader.GetString()!;
                        break;
                    default:
                        reason = $"the value of '{key}' is not a whole number or a text";
                        return false;
                }
            }
            reason = "it ends early";
            return false;
        }
        catch (JsonException ex)
        {
            reason = "it is not valid JSON (" + ex.Message + ")";
            return false;
        }
        catch (InvalidOperationException ex)
        {
            reason = "it is not valid JSON (" + ex.Message + ")";
            return false;
        }
    }

    private void SetAside(string reason)
    {
        if (SafeFiles.MoveAside(FilePath, out var error) is { } target)
        {
            _log.Error($"The preferences file '{FilePath}' could not be read ({reason}); it was moved to '{target}' and the game starts with defaults.");
        }
        else
        {
            _log.Error($"The preferences file '{FilePath}' could not be read ({reason}) nor moved aside ({error}); the game starts with defaults.");
        }
    }

    // Leftovers of a save that was cut short; the folder lock means no other game is writing them.
    private void RemoveStaleTemporaryFiles()
    {
        try
        {
            SafeFile.RemoveStaleTemporaries(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The data folder '{Folder}' cannot be listed: {ex.Message}");
        }
    }

    /// <summary>Stops the autosave and writes what is unsaved.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
        }
        _timer?.Dispose();
        Save();
    }
}
