using System.Text.Json;
using Golazo.ContentGen.Content;
using Golazo.ContentGen.Pack;

namespace Golazo.ContentGen.Tests;

public sealed class ContentFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("golazo-contentgen-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static QuestionEntry Q(int n, string topic, int difficulty, string es = "¿P?", string explainEs = "E.", int? asOf = null) =>
        new() { N = n, Topic = topic, Difficulty = difficulty, Es = es, En = "Q?", Answer = "1", Wrong = ["2", "3", "4"], ExplainEs = explainEs, ExplainEn = "E.", AsOf = asOf };

    [Fact]
    public void The_sidecar_names_the_topics_used_and_dates_each_question()
    {
        var json = QuestionMeta.Build([
            Q(1, "world-cup", 1),
            Q(2, "record", 3, es: "¿Quién marcó más (hasta 2022)?", explainEs: "Lo superó en 2021 (hasta 2024)."),
            Q(3, "record", 5, asOf: 2019),
        ]);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(["world-cup", "record"], root.GetProperty("topics").EnumerateObject().Select(t => t.Name).ToArray());
        Assert.Equal("Récords", root.GetProperty("topics").GetProperty("record").GetProperty("es").GetString());
        var questions = root.GetProperty("questions");
        Assert.Equal(["000", "001", "002"], questions.EnumerateObject().Select(q => q.Name).ToArray());
        Assert.Equal(JsonValueKind.Null, questions.GetProperty("000").GetProperty("asOf").ValueKind);
        Assert.Equal(2024, questions.GetProperty("001").GetProperty("asOf").GetInt32());
        Assert.Equal(2019, questions.GetProperty("002").GetProperty("asOf").GetInt32());
        Assert.Equal(5, questions.GetProperty("002").GetProperty("difficulty").GetInt32());
    }

    [Fact]
    public void A_question_of_an_unknown_topic_or_difficulty_is_refused()
    {
        var ex = Assert.Throws<ContentException>(() => QuestionText.Check("x.json", [Q(1, "basketball", 1), Q(2, "rules", 6)]));
        Assert.Contains("unknown topic 'basketball'", ex.Message);
        Assert.Contains("difficulty 6 is outside 1..5", ex.Message);
    }

    [Fact]
    public void Two_question_pictures_with_the_same_bytes_stop_the_run_naming_both()
    {
        File.WriteAllBytes(Path.Combine(_dir, "FOTO_00000.png"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(_dir, "FOTO_00001.png"), [1, 2, 4]);
        ContactSheet.RequireOwnPictures(_dir);
        File.WriteAllBytes(Path.Combine(_dir, "FOTO_00002.png"), [1, 2, 3]);
        var ex = Assert.Throws<ContentException>(() => ContactSheet.RequireOwnPictures(_dir));
        Assert.Contains("FOTO_00002.png is the same picture as FOTO_00000.png", ex.Message);
    }

    [Fact]
    public void Only_the_marked_part_of_a_document_is_rewritten()
    {
        var path = Path.Combine(_dir, "README.md");
        File.WriteAllText(path, "# Title\n<!-- t:begin -->\nold\n<!-- t:end -->\nkept\n");
        MarkedSection.Replace(path, "t", "| a |\n");
        Assert.Equal("# Title\n<!-- t:begin -->\n| a |\n<!-- t:end -->\nkept\n", File.ReadAllText(path));
        MarkedSection.Replace(path, "missing", "x");
        Assert.Equal("# Title\n<!-- t:begin -->\n| a |\n<!-- t:end -->\nkept\n", File.ReadAllText(path));
    }

    [Fact]
    public void The_pack_manifest_names_the_pack_in_both_languages()
    {
        var json = PackManifestFile.Json(new PackManifest { Name = new() { ["es"] = "Sonidos del fútbol", ["en"] = "Sounds of soccer" }, SoundQuestions = true }, "sonido");
        // As the game reads it.
        var read = Golazo.Game.Record.PackManifest.Parse(json, out var error);
        Assert.Null(error);
        Assert.Equal(("Sonidos del fútbol", "Sounds of soccer", "portada", true, "sonido"), (read.Spanish, read.English, read.Picture, read.Sound, read.Questions));
    }
}
