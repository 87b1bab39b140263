using System.Text.Json;

namespace Golazo.Game.Record;

/// <summary>
/// Topic and difficulty of each question, from the content tool's sidecar beside the question file (NAME.meta.json):
/// topics by key with their Spanish and English names, and per question ID its topic, difficulty (1–5) and the year
/// its facts hold for. A bank without a sidecar, or with a broken one, has no topics.
/// </summary>
public sealed class QuestionTopics
{
    public const long MaxBytes = 4L * 1024 * 1024;

    public static readonly QuestionTopics None = new();

    private readonly Dictionary<string, (string Spanish, string English)> _names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string? Topic, int Difficulty)> _questions = new(StringComparer.Ordinal);

    public int Count => _questions.Count;

    /// <summary>The sidecar's resource path for a question file's (TXTs/NAME.meta).</summary>
    public static string PathOf(string bankName) => "TXTs/" + bankName + ".meta";

    public (string? Topic, int Difficulty) Of(string id) => _questions.TryGetValue(id, out var q) ? q : (null, 0);

    /// <summary>A topic's shown name in the language (0 Spanish, 1 English); the key when the sidecar names none.</summary>
    public string NameOf(string topic, int language) =>
        _names.TryGetValue(topic, out var n) ? (language == 0 ? n.Spanish : n.English) : topic;

    /// <summary>Reads a sidecar's text; null text is no sidecar. A broken one gives <see cref="None"/> and the reason.</summary>
    public static QuestionTopics Parse(string? text, out string? error)
    {
        error = null;
        if (text is null)
        {
            return None;
        }
        var topics = new QuestionTopics();
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "it is not a JSON object";
                return None;
            }
            if (root.TryGetProperty("topics", out var names) && names.ValueKind == JsonValueKind.Object)
            {
                foreach (var topic in names.EnumerateObject())
                {
                    var es = Text(topic.Value, "es") ?? topic.Name;
                    topics._names[topic.Name] = (es, Text(topic.Value, "en") ?? es);
                }
            }
            if (!root.TryGetProperty("questions", out var questions) || questions.ValueKind != JsonValueKind.Object)
            {
                error = "it has no \"questions\" object";
                return None;
            }
            foreach (var q in questions.EnumerateObject())
            {
                if (q.Value.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                var topic = Text(q.Value, "topic");
                var difficulty = q.Value.TryGetProperty("difficulty", out var d) && d.ValueKind == JsonValueKind.Number && d.TryGetInt32(out var n) && n is >= 1 and <= 5 ? n : 0;
                topics._questions[q.Name] = (string.IsNullOrWhiteSpace(topic) ? null : topic, difficulty);
            }
            return topics;
        }
        catch (JsonException ex)
        {
            error = "it is not valid JSON (" + ex.Message + ")";
            return None;
        }
    }

    private static string? Text(JsonElement element, string property) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
