using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests;

public sealed class ValidateCommandTests
{
    [Theory]
    [InlineData("TXTs/preguntas.txt")]
    [InlineData("packs/sonido/TXTs/sonido.txt")]
    public void Shipped_question_files_pass(string file)
    {
        var (code, output, errors) = Run(Path.Combine(RepoPaths.Resources, file));
        Assert.True(code == 0, output);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@": balance of \d+ questions: numeric right answer lowest \d+ % · second \d+ % · third \d+ % · highest \d+ % of \d+, right answer the longest text \d+ % of \d+ with one longest", line);
        Assert.DoesNotContain("uneven", line);
        Assert.Contains("no problems", errors);
    }

    [Fact]
    public void Two_questions_with_the_same_picture_fail_and_are_both_named()
    {
        var dir = Directory.CreateTempSubdirectory("golazo-validate-shared-");
        try
        {
            // A real 1×1 PNG, so the pictures load; the second question's picture is the first one's bytes.
            var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");
            var other = (byte[])png.Clone();
            other[^5] ^= 0xFF;
            void Put(string path, byte[] bytes)
            {
                var full = Path.Combine(dir.FullName, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, bytes);
            }
            for (var q = 0; q < 3; q++)
            {
                Put($"IMAGENES/FOTO_0000{q}.png", q == 1 ? other : png);
                Put($"CORRECTAS/CORRECTO_0000{q}.png", png);
                for (var k = 0; k < 4; k++)
                {
                    Put($"RESPUESTAS NIVELES/NIVEL 00{q + 1}_0000{k}.png", png);
                }
            }
            var file = Path.Combine(dir.FullName, "TXTs", "mismas.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, string.Join('\n', Enumerable.Range(1, 3).Select(n => $"{n},¿P{n}?,Q{n}?,{n}0,1,2,3,E{n}.,golazo,https://x/,E{n}.")));
            var (code, output, _) = Run(file);
            Assert.Equal(1, code);
            var problem = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("same picture"));
            Assert.Equal("mismas.txt: record 3 (line 3): its question picture 'IMAGENES/FOTO_00002' is the same picture as 'IMAGENES/FOTO_00000' (mismas.txt: record 1 (line 1))", problem);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_broken_file_prints_one_line_per_problem_and_fails()
    {
        var dir = Directory.CreateTempSubdirectory("golazo-validate-cli-");
        try
        {
            var file = Path.Combine(dir.FullName, "TXTs", "roto.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "1,a,b,URU,URU,BRA,ITA,e,golazo,l,E\nx,a,b\n");
            var (code, output, _) = Run(file);
            Assert.Equal(1, code);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains(lines, l => l.StartsWith("roto.txt: record 1 (line 1): the right answer 'URU'"));
            Assert.Contains(lines, l => l.StartsWith("roto.txt: record 2 (line 2): 3 fields"));
            Assert.Contains(lines, l => l.StartsWith("roto.txt: record 3 (line 3): empty record"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_refused_by_name()
    {
        var dir = Directory.CreateTempSubdirectory("golazo-validate-cli-");
        try
        {
            var file = Path.Combine(dir.FullName, "latin1.txt");
            File.WriteAllBytes(file, System.Text.Encoding.Latin1.GetBytes("1,¿Quién?,Who?,a,b,c,d,e,golazo,l,E"));
            var (code, output, errors) = Run(file);
            Assert.Equal((1, ""), (code, output));
            Assert.Contains("is not UTF-8 text (byte 2 ", errors, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [SpecialFileFact]
    public void A_pipe_is_refused_instead_of_waited_on()
    {
        var dir = Directory.CreateTempSubdirectory("golazo-validate-cli-");
        try
        {
            var pipe = Path.Combine(dir.FullName, "preguntas.txt");
            SpecialFiles.Make(SpecialFiles.Pipe, pipe);
            var (code, _, errors) = Run(pipe);
            Assert.Equal(1, code);
            Assert.Contains("not a regular file", errors, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static (int Code, string Output, string Errors) Run(string file)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = ValidateCommand.Run([file], output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
