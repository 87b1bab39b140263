using System.Text.Json;

namespace Golazo.Game.Record;

/// <summary>
/// Every pack's statistics, kept in statistics.json in the data folder. A file that cannot be read is set aside as
/// statistics.json.bad-TIME and the statistics start empty; counts edited out of sense are repaired.
/// </summary>
public sealed class StatisticsBook
{
    public const string FileName = "statistics.json";
    public const int Version = 1;
    public const long MaxBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 8 };

    /// <summary>The file's shape.</summary>
    public sealed class Document
    {
        public int version = Version;
        public Dictionary<string, PackStatistics> packs = new(StringComparer.Ordinal);
    }

    private Document _doc = new();

    public PackStatistics For(string pack)
    {
        if (!_doc.packs.TryGetValue(pack, out var stats))
        {
            stats = new PackStatistics();
            _doc.packs[pack] = stats;
        }
        return stats;
    }

    public bool Has(string pack) => _doc.packs.ContainsKey(pack);

    public void Clear(string pack) => _doc.packs.Remove(pack);

    public string Serialize() => JsonSerializer.Serialize(_doc, Options);

    /// <summary>Reads the file; a bad one is set aside with one error line and the book starts empty.</summary>
    public static StatisticsBook Load(IDataFiles files, ILog log)
    {
        var book = new StatisticsBook();
        if (!files.TryRead(FileName, MaxBytes, out var text, out var error))
        {
            SetAside(files, log, error!);
            return book;
        }
        if (text is null)
        {
            return book;
        }
        if (!TryParse(text, out var doc, out error))
        {
            SetAside(files, log, error!);
            return book;
        }
        book._doc = doc!;
        return book;
    }

    internal static bool TryParse(string text, out Document? doc, out string? error)
    {
        doc = null;
        try
        {
            doc = JsonSerializer.Deserialize<Document>(text, Options);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = "it is not valid JSON (" + ex.Message + ")";
            return false;
        }
        if (doc?.packs is null)
        {
            error = "it holds no packs";
            return false;
        }
        if (doc.version != Version)
        {
            error = $"it is of version {doc.version}, this game reads version {Version}";
            return false;
        }
        foreach (var key in doc.packs.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            doc.packs.Remove(key);
        }
        foreach (var stats in doc.packs.Values)
        {
            stats.Repair();
        }
        error = null;
        return true;
    }

    private static void SetAside(IDataFiles files, ILog log, string reason)
    {
        var target = files.SetAside(FileName);
        log.Error(target is null
            ? $"The statistics file '{FileName}' could not be read ({reason}); the statistics start empty."
            : $"The statistics file '{FileName}' could not be read ({reason}); it was moved to '{target}' and the statistics start empty.");
    }
}
