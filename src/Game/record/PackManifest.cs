using System.Text.Json;

namespace Golazo.Game.Record;

/// <summary>
/// A pack folder's optional pack.json: its name (one text, or "es" and "en"), a cover picture (a resource path inside
/// the pack, without extension), whether its questions are sound questions ("sound"), and the question file's name
/// under TXTs/ ("questions"). Every field may be left out; a broken file counts as absent, with the reason.
/// </summary>
public sealed class PackManifest
{
    public const string FileName = "pack.json";
    public const long MaxBytes = 64 * 1024;

    public string? Spanish { get; private init; }

    public string? English { get; private init; }

    public string? Picture { get; private init; }

    public bool? Sound { get; private init; }

    public string? Questions { get; private init; }

    public static readonly PackManifest Empty = new();

    public static PackManifest Parse(string? text, out string? error)
    {
        error = null;
        if (text is null)
        {
            return Empty;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "it is not a JSON object";
                return Empty;
            }
            string? es = null, en = null;
            if (root.TryGetProperty("name", out var name))
            {
                if (name.ValueKind == JsonValueKind.String)
                {
                    es = en = Clean(name.GetString());
                }
                else if (name.ValueKind == JsonValueKind.Object)
                {
                    es = Clean(Text(name, "es"));
                    en = Clean(Text(name, "en")) ?? es;
                    es ??= en;
                }
            }
            var questions = Text(root, "questions");
            if (questions is not null && !IsPlainName(questions))
            {
                error = $"\"questions\" must name a file under TXTs/, not '{questions}'";
                questions = null;
            }
            var picture = Text(root, "picture");
            if (picture is not null && (picture.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(picture) || picture.Contains('\\')))
            {
                error = $"\"picture\" must be a path inside the pack, not '{picture}'";
                picture = null;
            }
            bool? sound = root.TryGetProperty("sound", out var s) && s.ValueKind is JsonValueKind.True or JsonValueKind.False ? s.GetBoolean() : null;
            return new PackManifest { Spanish = es, English = en, Picture = picture, Sound = sound, Questions = questions };
        }
        catch (JsonException ex)
        {
            error = "it is not valid JSON (" + ex.Message + ")";
            return Empty;
        }
    }

    internal static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or ' ') && name.Trim().Length == name.Length;

    // One short line: names show in a row of the list.
    private static string? Clean(string? text)
    {
        var trimmed = text?.Trim();
        return string.IsNullOrEmpty(trimmed) ? null : new string([.. trimmed.Where(c => !char.IsControl(c)).Take(40)]);
    }

    private static string? Text(JsonElement element, string property) =>
        element.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
