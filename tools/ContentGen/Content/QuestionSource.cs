using System.Text.Json;
using System.Text.Json.Serialization;

namespace Golazo.ContentGen.Content;

/// <summary>What one picture shows; which fields matter depends on <see cref="Kind"/>.</summary>
public sealed record PictureEntry
{
    public string Kind { get; init; } = "ball";
    public string? Code { get; init; }
    public string? Text { get; init; }
    public string? Shows { get; init; }
    public string[]? Colors { get; init; }
    public string? Initials { get; init; }
    public string? Number { get; init; }
    public string? Style { get; init; }
    public string? Left { get; init; }
    public string? Right { get; init; }
    public string? Score { get; init; }
    public string? Color { get; init; }

    /// <summary>A play on the pitch: one [x, y, team, number, ball] entry per player.</summary>
    public JsonElement[][]? Players { get; init; }
}

/// <summary>How a sound-pack clip is made: whistle blasts, speech in both languages, a melody or a crowd.</summary>
public sealed record ClipEntry
{
    public string Kind { get; init; } = "speech";

    /// <summary>Whistle blasts as [seconds, "short"|"long"] pairs.</summary>
    public JsonElement[][]? Pattern { get; init; }
    public double? Gap { get; init; }
    public string? Es { get; init; }
    public string? En { get; init; }
    public string[]? Order { get; init; }

    /// <summary>A melody as PITCH:BEATS items, R for a rest.</summary>
    public string? Notes { get; init; }
    public double? Bpm { get; init; }
    public string? Instrument { get; init; }
    public double? Seconds { get; init; }
    public double[]? Roars { get; init; }
    public double? RoarLength { get; init; }
}

public sealed record QuestionEntry
{
    public int N { get; init; }
    public int Difficulty { get; init; }
    public string Topic { get; init; } = "";
    public string Es { get; init; } = "";
    public string En { get; init; } = "";
    public string Answer { get; init; } = "";
    public string[] Wrong { get; init; } = [];
    public string ExplainEs { get; init; } = "";
    public string ExplainEn { get; init; } = "";
    public string? Check { get; init; }

    /// <summary>The year a fact that can still change holds up to, when its texts do not say "hasta YEAR".</summary>
    public int? AsOf { get; init; }
    public PictureEntry? Picture { get; init; }
    public PictureEntry? Revealed { get; init; }
    public PictureEntry[]? Icons { get; init; }
    public ClipEntry? Clip { get; init; }
}

/// <summary>What a pack says about itself: its name in each language, its cover, whether its questions are heard.</summary>
public sealed record PackManifest
{
    public Dictionary<string, string> Name { get; init; } = [];
    public PictureEntry? Cover { get; init; }
    public bool SoundQuestions { get; init; }
}

public sealed record QuestionFile
{
    public QuestionEntry[] Questions { get; init; } = [];

    /// <summary>A pack's own description, written as its pack.json; the main bank has none.</summary>
    public PackManifest? Manifest { get; init; }

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    public static QuestionFile Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new ContentException($"{path}: file not found");
        }
        try
        {
            var file = JsonSerializer.Deserialize<QuestionFile>(File.ReadAllText(path), Json);
            if (file is null || file.Questions.Length == 0)
            {
                throw new ContentException($"{path}: no questions");
            }
            return file;
        }
        catch (JsonException ex)
        {
            throw new ContentException($"{path}: not valid JSON ({ex.Message})");
        }
    }
}
