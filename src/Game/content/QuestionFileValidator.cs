using System.Globalization;

namespace Golazo.Game.Content;

/// <summary>
/// Checks a question file the way its authors need: every record against its layout, its numbers and IDs, its texts,
/// and every media file the naming convention asks for. One line per problem, with the record's position.
/// </summary>
public sealed class QuestionFileValidator(IResources resources)
{
    private static readonly string[] IconSuffixes = ["_00000", "_00001", "_00002", "_00003"];

    /// <summary>Layout B (with sponsor fields and explanations) unless false (layout A, seven fields).</summary>
    public bool LayoutB { get; init; } = true;

    /// <summary>The clip of each question must exist too (sound-question packs).</summary>
    public bool RequireClips { get; init; }

    /// <summary>Problems of one record shown before the rest are only counted.</summary>
    public const int ProblemsShownPerRecord = 10;

    /// <summary>The bytes behind a picture's resource path; when given, two questions sharing a picture is a problem.</summary>
    public Func<string, byte[]?>? PictureBytes { get; init; }

    public List<string> Validate(string fileName, string text)
    {
        var problems = new List<string>();
        Validate(fileName, text, problems.Add);
        return problems;
    }

    /// <summary>
    /// Reports each problem as it is found, so a huge broken file is printed as it goes instead of collected whole.
    /// Returns how many there were.
    /// </summary>
    public int Validate(string fileName, string text, Action<string> report)
    {
        text = QuestionFile.WithLoneCarriageReturnsAsLineFeeds(text);
        var records = QuestionFile.Records(text);
        var seenNumbers = new Dictionary<int, int>();
        var seenIds = new Dictionary<string, int>(StringComparer.Ordinal);
        var line = 1;
        var offset = 0;
        var total = 0;
        var found = new List<string>();
        var pictures = new List<(string Where, string Path)>();
        for (var p = 0; p < records.Length; p++)
        {
            found.Clear();
            var where = $"{fileName}: record {p + 1} (line {line})";
            if (CheckRecord(records[p], p, where, found, seenNumbers, seenIds) is { } id)
            {
                pictures.Add((where, "IMAGENES/FOTO_00" + id));
            }
            for (var i = 0; i < found.Count && i < ProblemsShownPerRecord; i++)
            {
                report(found[i]);
            }
            if (found.Count > ProblemsShownPerRecord)
            {
                report($"{where}: {found.Count - ProblemsShownPerRecord} more problems in this record");
            }
            total += found.Count;
            offset += records[p].Length;
            if (offset < text.Length && text[offset] == '\n')
            {
                line++;
            }
            offset++;
        }
        if (PictureBytes is { } bytesOf)
        {
            foreach (var shared in SharedPictures.Find(pictures, bytesOf))
            {
                report(shared);
                total++;
            }
        }
        return total;
    }

    /// <summary>The fairness of the file's options, over every record with its four answers.</summary>
    public static AnswerBalance Balance(string text) =>
        AnswerBalance.Of([.. QuestionFile.Records(text).Select(r => r.Split(','))
            .Where(f => f.Length >= 7).Select(f => f[3..7].Select(a => a.TrimEnd('\r')).ToArray())]);

    /// <returns>The record's ID when it has a valid number, so its pictures can be compared.</returns>
    private string? CheckRecord(string record, int p, string where, List<string> problems, Dictionary<int, int> seenNumbers, Dictionary<string, int> seenIds)
    {
        if (record.Length == 0)
        {
            problems.Add($"{where}: empty record (a separator too many, for example a line feed at the end of the file)");
            return null;
        }
        if (record.Contains('\r'))
        {
            problems.Add($"{where}: carriage return in the record (save the file with LF line ends)");
        }
        var fields = record.Split(',');
        var needed = LayoutB ? 10 : 7;
        if (fields.Length < needed)
        {
            problems.Add($"{where}: {fields.Length} fields, layout {(LayoutB ? "B" : "A")} needs {needed}");
            return null;
        }
        if (LayoutB && fields.Length < 11)
        {
            problems.Add($"{where}: no English explanation (field 11)");
        }
        foreach (var (index, field) in fields.Index())
        {
            if (field.Length > QuestionFile.MaxFieldLength)
            {
                problems.Add($"{where}: field {index + 1} has {field.Length} characters, more than the {QuestionFile.MaxFieldLength} a field may hold");
            }
            CheckGlyphs(where, problems, index, field);
        }
        var textFields = LayoutB ? new[] { 1, 2, 3, 4, 5, 6, 7, 10 } : [1, 2, 3, 4, 5, 6];
        foreach (var i in textFields)
        {
            if (i < fields.Length && fields[i].Trim('\r').Trim().Length == 0)
            {
                problems.Add($"{where}: field {i + 1} is empty");
            }
        }
        var answers = fields[3..7].Select(a => a.TrimEnd('\r')).ToArray();
        for (var i = 1; i < 4; i++)
        {
            if (answers[i] == answers[0])
            {
                problems.Add($"{where}: the right answer '{QuestionFile.Shorten(answers[0])}' is also wrong answer {i}");
            }
            for (var j = i + 1; j < 4; j++)
            {
                if (answers[i] == answers[j] && answers[i].Length > 0)
                {
                    problems.Add($"{where}: wrong answers {i} and {j} are both '{QuestionFile.Shorten(answers[i])}'");
                }
            }
        }
        if (!int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
        {
            problems.Add($"{where}: the number field '{QuestionFile.Shorten(fields[0])}' is not a whole number from 1");
            return null;
        }
        if (seenNumbers.TryGetValue(n, out var firstNumber))
        {
            problems.Add($"{where}: number {n} is used by record {firstNumber + 1} too");
        }
        else
        {
            seenNumbers[n] = p;
        }
        var id = QuestionFile.MakeId(n);
        if (seenIds.TryGetValue(id, out var firstId))
        {
            problems.Add($"{where}: ID {id} is used by record {firstId + 1} too");
        }
        else
        {
            seenIds[id] = p;
        }
        CheckMedia(where, problems, fields[0], id, QuestionFile.MakeNivel(p));
        if (LayoutB)
        {
            CheckSponsor(where, problems, fields[8]);
        }
        return id;
    }

    // One line per field however many characters it lacks, so a huge file of odd bytes stays a short report.
    private static void CheckGlyphs(string where, List<string> problems, int index, string field)
    {
        var first = -1;
        var count = 0;
        for (var i = 0; i < field.Length; i++)
        {
            var c = field[i];
            if (c != '\r' && !TextGlyphs.IsSupported(c))
            {
                first = first < 0 ? i : first;
                count++;
            }
        }
        if (count > 0)
        {
            var c = field[first];
            var more = count > 1 ? $" and {count - 1} more characters" : "";
            problems.Add($"{where}: field {index + 1} has '{c}' (U+{(int)c:X4}){more}, which the game's font lacks");
        }
    }

    private void CheckSponsor(string where, List<string> problems, string name)
    {
        var path = QuestionFile.SponsorPath(name);
        if (QuestionFile.LeavesFolder(path))
        {
            problems.Add($"{where}: the sponsor picture '{QuestionFile.Shorten(path)}' leaves the resources folder; the game does not load it");
        }
        else if (!resources.Exists(path))
        {
            problems.Add($"{where}: missing media '{QuestionFile.Shorten(path)}'");
        }
    }

    private void CheckMedia(string where, List<string> problems, string number, string id, string nivel)
    {
        var paths = new List<string> { "IMAGENES/FOTO_00" + id, "CORRECTAS/CORRECTO_00" + id };
        paths.AddRange(IconSuffixes.Select(s => "RESPUESTAS NIVELES/NIVEL " + nivel + s));
        if (RequireClips)
        {
            paths.Add("AUDIO NIVELES/AUDIO_" + number);
        }
        foreach (var path in paths)
        {
            if (!resources.Exists(path))
            {
                problems.Add($"{where}: missing media '{path}'");
            }
        }
    }
}
