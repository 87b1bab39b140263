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
        Assert.Equal("", output);
        Assert.Contains("no problems", errors);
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
