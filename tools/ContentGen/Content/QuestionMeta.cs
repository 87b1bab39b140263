using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Golazo.ContentGen.Content;

/// <summary>
/// NAME.meta.json beside a question file: the topic names and, per question ID, its topic, difficulty and the year
/// its fact holds up to. The question file's own layout has no room for these, and the game reads them for its
/// statistics.
/// </summary>
public static partial class QuestionMeta
{
    [GeneratedRegex(@"(?:hasta|up to) (\d{4})")]
    private static partial Regex AsOfYear();

    /// <summary>The year a changing fact is dated to: the source's `as_of`, else the latest "hasta/up to YEAR" in its texts.</summary>
    public static int? AsOf(QuestionEntry q)
    {
        if (q.AsOf is { } given)
        {
            return given;
        }
        var years = AsOfYear().Matches(string.Join(' ', q.Es, q.En, q.ExplainEs, q.ExplainEn))
            .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        return years.Count == 0 ? null : years.Max();
    }

    public static string Build(IReadOnlyList<QuestionEntry> questions)
    {
        var used = questions.Select(q => q.Topic).ToHashSet();
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("topics");
            foreach (var (id, es, en) in Topics.All.Where(t => used.Contains(t.Id)))
            {
                w.WriteStartObject(id);
                w.WriteString("es", es);
                w.WriteString("en", en);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteStartObject("questions");
            foreach (var q in questions)
            {
                w.WriteStartObject(QuestionText.Id(q.N));
                w.WriteString("topic", q.Topic);
                w.WriteNumber("difficulty", q.Difficulty);
                if (AsOf(q) is { } year)
                {
                    w.WriteNumber("asOf", year);
                }
                else
                {
                    w.WriteNull("asOf");
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }
}
