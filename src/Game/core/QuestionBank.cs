using System.Globalization;

namespace Golazo.Game;

/// <summary>
/// A question file read once and indexed in one pass: where each playable record starts, its file position and
/// number. A <see cref="Question"/> is built from its record, with its media, the first time it is asked for, so the
/// start costs the same however many pictures and sounds the bank names.
/// </summary>
internal sealed class QuestionBank
{
    private readonly string _text;
    private readonly List<Record> _records;
    private readonly List<Question?> _built;
    private readonly IResources _resources;
    private readonly bool _readExtras;
    private readonly bool _soundByNumberField;

    private QuestionBank(string text, List<Record> records, IResources resources, bool readExtras, bool soundByNumberField, int recordCount)
    {
        RecordCount = recordCount;
        _text = text;
        _records = records;
        _resources = resources;
        _readExtras = readExtras;
        _soundByNumberField = soundByNumberField;
        _built = new List<Question?>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            _built.Add(null);
        }
    }

    /// <summary>Playable records in file order.</summary>
    public int Count => _records.Count;

    /// <summary>The records the file holds, but an empty one at its very end, broken ones included.</summary>
    public int RecordCount { get; }

    /// <summary>A bank with no file behind it (questions are added whole).</summary>
    public static QuestionBank Empty(IResources resources) => new("", [], resources, readExtras: false, soundByNumberField: false, recordCount: 0);

    /// <summary>The question of a record, built on first use.</summary>
    public Question Get(int slot)
    {
        if (_built[slot] is { } question)
        {
            return question;
        }
        var r = _records[slot];
        var fields = _text.Substring(r.Start, r.Length).Split(',');
        // The controller names the sound by the number field as written; the stand-alone loader by the ID.
        var sound = _soundByNumberField ? fields[0] : QuestionFile.MakeId(r.Number);
        question = QuestionFile.MakeQuestion(_resources, r.Position, r.Number, fields, _readExtras, sound);
        _built[slot] = question;
        return question;
    }

    /// <summary>The ID of a record's question, without building it.</summary>
    public string IdOf(int slot) => _built[slot]?.ID ?? QuestionFile.MakeId(_records[slot].Number);

    /// <summary>A question made elsewhere, kept in a slot of its own; returns the slot.</summary>
    public int Keep(Question question)
    {
        _records.Add(default);
        _built.Add(question);
        return _records.Count - 1;
    }

    /// <summary>A record: its characters in the text, its 0-based position in the file and its question number.</summary>
    private readonly record struct Record(int Start, int Length, int Position, int Number);

    /// <summary>
    /// Reads and indexes a question file: records cut at every tab, line feed and lone carriage return, fields at
    /// every comma, nothing trimmed; broken records reported and left out (see <see cref="QuestionFile"/>). Null when
    /// the file is missing (reported too).
    /// </summary>
    public static QuestionBank? Open(IResources resources, ILog log, string fileName, bool layoutB, int count, bool readsExtraFields, bool soundByNumberField)
    {
        var path = QuestionFile.PathOf(fileName);
        var text = resources.LoadText(path);
        if (text is null)
        {
            log.Error(resources.Exists(path)
                ? $"Question file '{path}' could not be read; no questions are loaded."
                : $"Question file '{path}' was not found; no questions are loaded.");
            return null;
        }
        var scanned = Scan(text);
        var recordCount = scanned.Count > 0 && scanned[^1].Length == 0 ? scanned.Count - 1 : scanned.Count;
        if (count == QuestionFile.WholeFile)
        {
            count = recordCount;
        }
        var take = scanned.Count;
        var needed = QuestionFile.LayoutAFields;
        if (layoutB)
        {
            needed = readsExtraFields ? QuestionFile.LayoutBFields : QuestionFile.LayoutAFields;
            take = Math.Max(0, count);
            if (scanned.Count < take)
            {
                log.Error($"Question file '{path}' holds {scanned.Count} records but {take} questions are expected; the {scanned.Count} there are read.");
                take = scanned.Count;
            }
        }
        var records = new List<Record>(take);
        var bad = 0;
        void Skip(int p, string why)
        {
            if (++bad <= QuestionFile.NamedBadRecords)
            {
                log.Error($"Question file '{path}', record {p + 1}: {why}; the record is skipped.");
            }
        }
        for (var p = 0; p < take; p++)
        {
            var s = scanned[p];
            if (s.Fields < needed)
            {
                Skip(p, $"{s.Fields} fields where {needed} are needed");
                continue;
            }
            var first = text.AsSpan(s.Start, s.FirstFieldLength);
            if (!int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
            {
                Skip(p, $"'{QuestionFile.Shorten(first.ToString())}' is not a question number");
                continue;
            }
            if (s.OverlongField > 0)
            {
                Skip(p, $"field {s.OverlongField} is longer than {QuestionFile.MaxFieldLength} characters");
                continue;
            }
            records.Add(new Record(s.Start, s.Length, p, n));
        }
        if (bad > QuestionFile.NamedBadRecords)
        {
            log.Error($"Question file '{path}': {bad - QuestionFile.NamedBadRecords} more broken records were skipped ({bad} in all).");
        }
        if (records.Count == 0 && take > 0)
        {
            log.Error($"Question file '{path}' holds no question that can be played; the bank is empty.");
        }
        return new QuestionBank(text, records, resources, readsExtraFields && layoutB, soundByNumberField, recordCount);
    }

    /// <summary>What one pass learns of a record without cutting it: its span, field count, first field and first overlong field.</summary>
    private readonly record struct Scanned(int Start, int Length, int Fields, int FirstFieldLength, int OverlongField);

    private static List<Scanned> Scan(string text)
    {
        var result = new List<Scanned>(Math.Max(4, text.Length / 160));
        var start = 0;
        var fields = 1;
        var fieldStart = 0;
        var firstFieldLength = -1;
        var overlong = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i < text.Length ? text[i] : '\n';
            // A carriage return ends a record only when no line feed follows it (CR LF keeps the CR, as the line feed ends it).
            var ends = c is '\t' or '\n' || (c == '\r' && (i + 1 == text.Length || text[i + 1] != '\n'));
            if (ends || c == ',')
            {
                if (firstFieldLength < 0)
                {
                    firstFieldLength = i - fieldStart;
                }
                if (overlong == 0 && i - fieldStart > QuestionFile.MaxFieldLength)
                {
                    overlong = fields;
                }
                if (!ends)
                {
                    fields++;
                    fieldStart = i + 1;
                    continue;
                }
                result.Add(new Scanned(start, i - start, fields, firstFieldLength, overlong));
                start = i + 1;
                fieldStart = start;
                fields = 1;
                firstFieldLength = -1;
                overlong = 0;
            }
        }
        return result;
    }
}
