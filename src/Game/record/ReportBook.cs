using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Golazo.Game.Record;

/// <summary>
/// The player's reports in reports.jsonl in the data folder: one JSON object a line, UTF-8 without a byte-order mark.
/// Past 1 MB the file moves to reports.1.jsonl. A second report of a question replaces the first in both files.
/// </summary>
public sealed class ReportBook(IDataFiles files, ILog log, long rotateAt = ReportBook.RotateAt)
{
    public const string FileName = "reports.jsonl";
    public const string RotatedFileName = "reports.1.jsonl";
    public const long RotateAt = 1024 * 1024;

    // A file past the limit moves aside, so a longer one is not the game's.
    private long MaxReadBytes => 2 * Math.Max(rotateAt, RotateAt);

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Line(QuestionReport report) => JsonSerializer.Serialize(report, Options) + "\n";

    public bool Add(QuestionReport report)
    {
        // Most reports are of a question not reported before: a file without its ID as written is left unread.
        var idToken = "\"id\":" + JsonSerializer.Serialize(report.id, Options);
        foreach (var name in (string[])[RotatedFileName, FileName])
        {
            var lines = Lines(name, idToken);
            if (lines.Count == 0)
            {
                continue;
            }
            var kept = lines.Where(l => !IsOf(l, report.pack, report.id)).ToList();
            if (kept.Count != lines.Count)
            {
                files.Write(name, string.Concat(kept.Select(l => l + "\n")));
            }
        }
        return files.Append(FileName, Line(report), rotateAt, RotatedFileName);
    }

    /// <summary>The IDs of the pack's reported questions.</summary>
    public HashSet<string> ReportedIds(string pack)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in Lines(RotatedFileName).Concat(Lines(FileName)))
        {
            if (Read(line) is { } r && r.pack == pack)
            {
                ids.Add(r.id);
            }
        }
        return ids;
    }

    /// <summary>Every report, oldest first, as one JSON array; lines that are no report are counted and left out.</summary>
    public string Export(out int count, out int skipped)
    {
        var text = new StringBuilder("[");
        count = 0;
        skipped = 0;
        foreach (var line in Lines(RotatedFileName).Concat(Lines(FileName)))
        {
            if (Read(line) is null)
            {
                skipped++;
                continue;
            }
            text.Append(count == 0 ? "\n  " : ",\n  ").Append(line);
            count++;
        }
        return text.Append(count == 0 ? "]\n" : "\n]\n").ToString();
    }

    /// <summary>The file's non-empty lines; none when the file is missing, unreadable, or lacks <paramref name="mustHold"/>.</summary>
    private List<string> Lines(string name, string? mustHold = null)
    {
        if (!files.TryRead(name, MaxReadBytes, out var text, out var error))
        {
            log.Error($"The reports file '{name}' cannot be read ({error}); it is left as it is.");
            return [];
        }
        if (text is null || (mustHold is not null && !text.Contains(mustHold, StringComparison.Ordinal)))
        {
            return [];
        }
        return [.. text.Split('\n').Where(l => l.Trim().Length > 0)];
    }

    private static bool IsOf(string line, string pack, string id) => Read(line) is { } r && r.pack == pack && r.id == id;

    private static QuestionReport? Read(string line)
    {
        try
        {
            var r = JsonSerializer.Deserialize<QuestionReport>(line, Options);
            return r is { pack: not null, id: not null } && r.id.Length > 0 ? r : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
