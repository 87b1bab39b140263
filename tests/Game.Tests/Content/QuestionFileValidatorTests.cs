using Golazo.Engine.Resources;
using Golazo.Game.Content;
using Golazo.Game.Tests.Support;

namespace Golazo.Game.Tests.Content;

public sealed class QuestionFileValidatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("golazo-validate-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Media(string id, string nivel)
    {
        foreach (var path in new[] { $"IMAGENES/FOTO_00{id}.png", $"CORRECTAS/CORRECTO_00{id}.png" }
            .Concat(Enumerable.Range(0, 4).Select(k => $"RESPUESTAS NIVELES/NIVEL {nivel}_0000{k}.png")).Append("PATROCINIOS/golazo.png"))
        {
            var file = Path.Combine(_root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        }
    }

    [Fact]
    public void A_well_formed_file_with_its_media_has_no_problems()
    {
        Media("000", "001");
        Media("001", "002");
        var text = "1,¿Quién?,Who?,URU,ARG,BRA,ITA,Ganó Uruguay.,golazo,https://x/,Uruguay won.\n"
                 + "2,¿Cuándo?,When?,1930,1934,1938,1950,En 1930.,golazo,https://x/,In 1930.";
        var problems = new QuestionFileValidator(new FolderResources(_root)).Validate("ok.txt", text);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_broken_file_gets_one_line_per_problem_with_its_position()
    {
        Media("000", "001");
        var text = "1,¿Quién?,Who?,URU,ARG,URU,ITA,Ganó.,golazo,https://x/,Won.\r\n"
                 + "x,a,b,c,d,e,f,g,h,i,j\n"
                 + "1,Pregunta,,A,B,C,D,Expl,golazo,l,E\n"
                 + "4,Corta,Short,A,B\n"
                 + "5,Glifo ☃,Glyph,A,B,C,D,E,golazo,l,F\n";
        var problems = new QuestionFileValidator(new FolderResources(_root)).Validate("bad.txt", text);

        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 1 (line 1)") && p.Contains("carriage return"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 1 (line 1)") && p.Contains("right answer 'URU' is also wrong answer 2"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 2 (line 2)") && p.Contains("number field 'x'"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 3 (line 3)") && p.Contains("field 3 is empty"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 3 (line 3)") && p.Contains("number 1 is used by record 1"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 3 (line 3)") && p.Contains("missing media 'RESPUESTAS NIVELES/NIVEL 003_00000'"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 4 (line 4)") && p.Contains("5 fields, layout B needs 10"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 5 (line 5)") && p.Contains("U+2603"));
        Assert.Contains(problems, p => p.StartsWith("bad.txt: record 6 (line 6)") && p.Contains("empty record"));
    }

    [Fact]
    public void Clips_are_required_only_for_sound_packs()
    {
        Media("000", "001");
        var text = "1,¿Qué suena?,What is it?,A,B,C,D,Expl,golazo,l,Expl";
        Assert.Empty(new QuestionFileValidator(new FolderResources(_root)).Validate("p.txt", text));
        var problems = new QuestionFileValidator(new FolderResources(_root)) { RequireClips = true }.Validate("p.txt", text);
        Assert.Equal(["p.txt: record 1 (line 1): missing media 'AUDIO NIVELES/AUDIO_1'"], problems);
    }

    [Fact]
    public void Every_shipped_question_file_passes()
    {
        var resources = GameHarness.ResourcesRoot;
        var files = new List<(string File, string[] Roots, bool Clips)>();
        if (Directory.Exists(Path.Combine(resources, "TXTs")))
        {
            files.AddRange(Directory.GetFiles(Path.Combine(resources, "TXTs"), "*.txt").Select(f => (f, new[] { resources }, false)));
        }
        var packs = Path.Combine(resources, "packs");
        if (Directory.Exists(packs))
        {
            foreach (var pack in Directory.GetDirectories(packs))
            {
                var txts = Path.Combine(pack, "TXTs");
                if (Directory.Exists(txts))
                {
                    files.AddRange(Directory.GetFiles(txts, "*.txt").Select(f => (f, new[] { pack, resources }, true)));
                }
            }
        }
        foreach (var (file, roots, clips) in files)
        {
            var problems = new QuestionFileValidator(new FolderResources(roots)) { RequireClips = clips }
                .Validate(Path.GetFileName(file), File.ReadAllText(file));
            Assert.True(problems.Count == 0, string.Join('\n', problems.Take(20)));
        }
    }

    [Fact]
    public void A_huge_broken_record_gets_one_line_per_field_and_kind_and_a_capped_count()
    {
        // Eleven fields, each over the length limit and full of characters the font lacks: 22 problems.
        var field = new string('☃', 600);
        var text = string.Join(',', Enumerable.Repeat(field, 11));
        var printed = new List<string>();

        var count = new QuestionFileValidator(new FolderResources(_root)).Validate("huge.txt", text, printed.Add);

        Assert.True(count >= 22, $"{count} problems");
        Assert.Equal(QuestionFileValidator.ProblemsShownPerRecord + 1, printed.Count);
        Assert.Contains("field 1 has 600 characters, more than the 500", printed[0], StringComparison.Ordinal);
        Assert.Contains("field 1 has '☃' (U+2603) and 599 more characters", printed[1], StringComparison.Ordinal);
        Assert.Equal($"huge.txt: record 1 (line 1): {count - 10} more problems in this record", printed[^1]);
        Assert.All(printed, p => Assert.True(p.Length < 200, p));
    }

    [Theory]
    [InlineData("golazo", null)]
    [InlineData("nadie", "missing media 'PATROCINIOS/nadie'")]
    [InlineData("../../../../etc/passwd", "leaves the resources folder")]
    [InlineData("../IMAGENES/FOTO_00000", null)]
    public void The_sponsor_picture_is_checked_and_may_not_leave_the_folder(string sponsor, string? problem)
    {
        Media("000", "001");
        var text = $"1,¿Quién?,Who?,URU,ARG,BRA,ITA,Ganó.,{sponsor},https://x/,Won.";

        var problems = new QuestionFileValidator(new FolderResources(_root)).Validate("s.txt", text);

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problem, Assert.Single(problems), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_lone_carriage_return_ends_a_record_for_the_validator_too()
    {
        Media("000", "001");
        Media("001", "002");
        var text = "1,¿Quién?,Who?,URU,ARG,BRA,ITA,Ganó.,golazo,https://x/,Won.\r2,¿Cuándo?,When?,1930,1934,1938,1950,En 1930.,golazo,https://x/,In 1930.";

        Assert.Empty(new QuestionFileValidator(new FolderResources(_root)).Validate("cr.txt", text));
    }
}
