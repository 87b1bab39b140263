using Golazo.Desktop.Rendering;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Interface;
using Golazo.Game.App;

namespace Golazo.Desktop.Tests.Rendering;

/// <summary>Every character the game can show must be in the set the font is loaded with, or it draws as a box.</summary>
public sealed class GlyphCoverageTests
{
    private static readonly HashSet<int> Loaded = [.. FontSet.Codepoints];

    private static IEnumerable<string> QuestionFiles()
    {
        var resources = RepoPaths.Resources;
        var files = new List<string>();
        if (Directory.Exists(Path.Combine(resources, "TXTs")))
        {
            files.AddRange(Directory.GetFiles(Path.Combine(resources, "TXTs"), "*.txt"));
        }
        if (Directory.Exists(Path.Combine(resources, "packs")))
        {
            foreach (var pack in Directory.GetDirectories(Path.Combine(resources, "packs")))
            {
                if (Directory.Exists(Path.Combine(pack, "TXTs")))
                {
                    files.AddRange(Directory.GetFiles(Path.Combine(pack, "TXTs"), "*.txt"));
                }
            }
        }
        return files;
    }

    private static IEnumerable<string> Missing(string text) =>
        text.EnumerateRunes().Where(r => r.Value is not ('\n' or '\r' or '\t') && !Loaded.Contains(r.Value)).Select(r => $"U+{r.Value:X4} '{r}'").Distinct();

    [Fact]
    public void The_loaded_set_has_every_spanish_letter_and_the_usual_punctuation()
    {
        foreach (var c in "áéíóúüñÁÉÍÓÚÜÑ¿¡«»ºª°–—‘’“”…•€")
        {
            Assert.Contains((int)c, Loaded);
        }
        for (var c = 32; c < 127; c++)
        {
            Assert.Contains(c, Loaded);
        }
    }

    [Fact]
    public void Every_character_of_the_question_files_can_be_drawn()
    {
        foreach (var file in QuestionFiles())
        {
            var missing = Missing(File.ReadAllText(file)).ToList();
            Assert.True(missing.Count == 0, $"{Path.GetRelativePath(RepoPaths.Root, file)} uses characters the font is not loaded with: {string.Join(", ", missing)}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_label_of_the_game_scene_can_be_drawn(int language)
    {
        using var host = ShippedGame.Host(language);
        GameApp.Register(host.World, new GameOptions());
        host.World.LoadSceneNow(GameApp.GameIndex);
        host.Frames(30);
        var labels = host.World.FindAll<Label>(includeInactive: true);
        Assert.NotEmpty(labels);
        var missing = labels.SelectMany(l => Missing(l.Text).Select(m => $"{l.Owner.Name}: {m}")).Distinct().ToList();
        Assert.True(missing.Count == 0, "labels use characters the font is not loaded with: " + string.Join("; ", missing));
    }
}
