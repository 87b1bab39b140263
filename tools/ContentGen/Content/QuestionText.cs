using System.Globalization;
using System.Text;

namespace Golazo.ContentGen.Content;

/// <summary>
/// Writes the question file the game reads: one record per line, fields cut at commas, LF between records and
/// none after the last. The format has no escaping, so a field holding a separator is refused, not mended.
/// </summary>
public static class QuestionText
{
    public const string Sponsor = "golazo";
    public const string SponsorLink = "https://golazo.example/";

    public static string Build(string source, IReadOnlyList<QuestionEntry> questions)
    {
        Check(source, questions);
        var sb = new StringBuilder();
        for (var i = 0; i < questions.Count; i++)
        {
            if (i > 0)
            {
                sb.Append('\n');
            }
            sb.AppendJoin(',', Fields(questions[i]));
        }
        return sb.ToString();
    }

    public static string[] Fields(QuestionEntry q) =>
    [
        q.N.ToString(CultureInfo.InvariantCulture), q.Es, q.En, q.Answer, q.Wrong[0], q.Wrong[1], q.Wrong[2],
        q.ExplainEs, Sponsor, SponsorLink, q.ExplainEn,
    ];

    private static readonly string[] FieldNames =
        ["n", "es", "en", "answer", "wrong[0]", "wrong[1]", "wrong[2]", "explain_es", "sponsor", "sponsor link", "explain_en"];

    /// <summary>Every fault of the file at once, so an author fixes them in one go.</summary>
    public static void Check(string source, IReadOnlyList<QuestionEntry> questions)
    {
        var faults = new List<string>();
        for (var i = 0; i < questions.Count; i++)
        {
            var q = questions[i];
            var where = $"{source}: question {i + 1} (n={q.N})";
            if (q.N != i + 1)
            {
                faults.Add($"{where}: n must be {i + 1}, numbers run 1..N in file order");
            }
            if (!Topics.Known(q.Topic))
            {
                faults.Add($"{where}: unknown topic '{q.Topic}' ({string.Join(' ', Topics.All.Select(t => t.Id))})");
            }
            if (q.Difficulty is < 1 or > 5)
            {
                faults.Add($"{where}: difficulty {q.Difficulty} is outside 1..5");
            }
            if (q.Wrong.Length != 3)
            {
                faults.Add($"{where}: needs exactly 3 wrong answers, has {q.Wrong.Length}");
                continue;
            }
            if (q.Icons is { Length: not 4 })
            {
                faults.Add($"{where}: needs 4 icons (answer, then the wrong ones), has {q.Icons.Length}");
            }
            if (q.Wrong.Contains(q.Answer, StringComparer.Ordinal))
            {
                faults.Add($"{where}: the answer '{q.Answer}' is also a wrong answer");
            }
            var fields = Fields(q);
            for (var f = 0; f < fields.Length; f++)
            {
                var text = fields[f];
                if (string.IsNullOrWhiteSpace(text))
                {
                    faults.Add($"{where}: field {f} ({FieldNames[f]}) is empty");
                }
                foreach (var (ch, name) in new[] { (',', "comma"), ('\t', "tab"), ('\r', "carriage return"), ('\n', "line feed") })
                {
                    var at = text.IndexOf(ch, StringComparison.Ordinal);
                    if (at >= 0)
                    {
                        faults.Add($"{where}: field {f} ({FieldNames[f]}) has a {name} at character {at + 1}: \"{Shorten(text)}\"");
                    }
                }
            }
        }
        if (faults.Count > 0)
        {
            throw new ContentException(string.Join(Environment.NewLine + "error: ", faults));
        }
    }

    public static string Id(int n) => (n - 1).ToString("000", CultureInfo.InvariantCulture);

    public static string Nivel(int position) => position.ToString("000", CultureInfo.InvariantCulture);

    private static string Shorten(string s)
    {
        var t = s.Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal);
        return t.Length > 60 ? t[..57] + "..." : t;
    }
}
