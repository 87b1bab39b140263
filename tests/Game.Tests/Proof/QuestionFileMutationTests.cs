using System.Text;
using Golazo.Engine.Resources;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Proof;

/// <summary>
/// The question loader over thousands of seeded mutations of the shipped bank: it never throws, every record it
/// leaves out gets its own error line, and what it keeps is a whole question.
/// </summary>
public sealed class QuestionFileMutationTests : IDisposable
{
    private readonly FixtureFolder _folder = new();

    // Pictures and clips come from the real folder through one shared cache, so mutated sponsor names hit the real lookup.
    private static readonly FolderResources Media = new(GameHarness.ResourcesRoot);

    public void Dispose() => _folder.Dispose();

    private static readonly string[] BadNumbers = ["", "x", "0", "-4", "+3", " 7", "7 ", "1e3", "0x1F", "99999999999", "2147483647", "١٢", "NaN", "1.5", "\0", "\uFEFF1"];

    /// <summary>One mutation of the bank's bytes; the kind cycles with the case so every kind gets its share.</summary>
    internal static byte[] Mutate(byte[] original, int seed)
    {
        var random = new Random(seed);
        var text = Encoding.UTF8.GetString(original);
        var records = text.Split('\n').ToList();
        string Join() => string.Join('\n', records);
        switch (seed % 9)
        {
            case 0:
                return [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Join())];
            case 1:
                return Encoding.UTF8.GetBytes(Join().Replace("\n", "\r\n", StringComparison.Ordinal) + (random.Next(2) == 0 ? "\r\n" : ""));
            case 2:
                for (var i = random.Next(1, 6); i > 0; i--)
                {
                    records.Insert(random.Next(records.Count + 1), random.Next(3) switch { 0 => "", 1 => "\r", _ => "\t" });
                }
                return Encoding.UTF8.GetBytes(Join());
            case 3:
            {
                // A very long line: a whole record, or one field of a real record (the sponsor picture name is a path).
                var at = random.Next(records.Count);
                var filler = new string((char)random.Next('a', 'z' + 1), random.Next(50_000, 300_000));
                var fields = records[at].Split(',');
                fields[random.Next(fields.Length)] = filler;
                records[at] = random.Next(2) == 0 ? filler : string.Join(',', fields);
                return Encoding.UTF8.GetBytes(Join());
            }
            case 4:
                for (var i = random.Next(1, 4); i > 0; i--)
                {
                    var at = random.Next(records.Count);
                    var fields = records[at].Split(',');
                    fields[0] = BadNumbers[random.Next(BadNumbers.Length)];
                    records[at] = string.Join(',', fields);
                }
                return Encoding.UTF8.GetBytes(Join());
            case 5:
                return original[..random.Next(original.Length + 1)];
            case 6:
            {
                var bytes = (byte[])original.Clone();
                for (var i = random.Next(1, 40); i > 0 && bytes.Length > 0; i--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                }
                return bytes;
            }
            case 7:
            {
                // Separators and path characters where names and numbers are: commas, tabs, slashes, "..".
                var bytes = original.ToList();
                byte[] hostile = [(byte)',', (byte)'\t', (byte)'/', (byte)'.', (byte)'\\', 0, (byte)'\r', (byte)':'];
                for (var i = random.Next(1, 30); i > 0 && bytes.Count > 0; i--)
                {
                    bytes.Insert(random.Next(bytes.Count), hostile[random.Next(hostile.Length)]);
                }
                return [.. bytes];
            }
            default:
            {
                // Several at once, stacked on an earlier case's result.
                var bytes = original;
                for (var i = random.Next(2, 5); i > 0; i--)
                {
                    bytes = Mutate(bytes, random.Next(0, 8) + 9 * random.Next(1, 1000));
                }
                return bytes;
            }
        }
    }

    private void Check(byte[] bytes, string context)
    {
        _folder.Write("TXTs/preguntas.txt", "");
        File.WriteAllBytes(Path.Combine(_folder.Root, "TXTs", "preguntas.txt"), bytes);
        var resources = new BankOverlay(_folder.Root, Media);
        var text = resources.LoadText("TXTs/preguntas") ?? "";
        // The count the game scene itself gives the loader.
        var count = QuestionFile.CountQuestions(text);
        using var game = new GameHarness(resources);
        game.StartScene(QuestionText.ControllerScene(layoutB: true, count));
        game.Host.Frames(2);

        ProofSupport.AssertNoCrash(game.Log, context);
        var list = game.Manager.questionsList;
        var levels = list.Select(q => int.Parse(q.nivel, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(levels.SequenceEqual(levels.Order().Distinct()), $"{context}: levels out of file order");
        foreach (var q in list)
        {
            Assert.True(q.soluciones.Length == 4 && q.correcta == q.soluciones[0] && q.pregunta.Length == 2 && q.ID.Length >= 3, $"{context}: a broken question {q.nivel}");
            Assert.All(q.soluciones, s => Assert.NotNull(s));
        }
        // Every record of the count that did not become a question is named in its own error line, the first
        // twenty of them; the rest are counted in one line.
        var records = Math.Min(count, QuestionFile.Records(text).Length);
        var named = new List<int>();
        var counted = 0;
        foreach (var e in game.Log.Errors)
        {
            var i = e.IndexOf(", record ", StringComparison.Ordinal);
            if (i >= 0 && int.TryParse(e.AsSpan(i + 9).ToString().Split(':')[0], out var r))
            {
                named.Add(r);
            }
            var more = e.IndexOf(" more broken records were skipped", StringComparison.Ordinal);
            if (more >= 0)
            {
                counted = int.Parse(e[(e.LastIndexOf(' ', more - 1) + 1)..more], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        var skipped = Enumerable.Range(1, records).Where(r => !levels.Contains(r)).ToList();
        Assert.True(skipped.Take(QuestionFile.NamedBadRecords).SequenceEqual(named), $"{context}: the first skipped records {string.Join(",", skipped.Take(5))} are not the ones named");
        Assert.Equal(skipped.Count, named.Count + counted);
        Assert.Equal(records, list.Count + named.Count + counted);
    }

    [Fact]
    public void The_shipped_bank_loads_whole_and_silently()
    {
        var bytes = ProofSupport.ShippedBank();
        _folder.Write("TXTs/preguntas.txt", Encoding.UTF8.GetString(bytes));
        using var game = new GameHarness(new BankOverlay(_folder.Root, Media));
        var text = Encoding.UTF8.GetString(bytes);
        game.StartScene(QuestionText.ControllerScene(layoutB: true, QuestionFile.CountQuestions(text)));
        Assert.Equal(QuestionFile.CountQuestions(text), game.Manager.questionsList.Count);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(0, 800)]
    [InlineData(800, 800)]
    [InlineData(1600, 800)]
    [InlineData(2400, 800)]
    public void Thousands_of_mutated_banks_never_throw_and_every_skipped_record_is_logged(int first, int cases)
    {
        var original = ProofSupport.ShippedBank();
        for (var seed = first; seed < first + cases; seed++)
        {
            Check(Mutate(original, seed), $"seed {seed} (kind {seed % 9})");
        }
    }

    [Fact]
    public void The_sound_bank_survives_the_same_mutations()
    {
        var original = ProofSupport.ShippedBank("sonido");
        for (var seed = 0; seed < 300; seed++)
        {
            Check(Mutate(original, seed), $"sound bank seed {seed}");
        }
    }
}
