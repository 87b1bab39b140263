using System.Text.Json;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Record;

/// <summary>The executable with a player's packs in its data folder: a broken one refused with its line, a good one played and remembered.</summary>
public sealed class PackPlayTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private void Write(string relative, string text)
    {
        var path = _data.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void A_broken_pack_is_refused_and_a_good_one_is_played_under_its_own_key_and_comes_back_at_the_next_start()
    {
        File.WriteAllText(_data.File("prefs.json"), """{"Disclaimer": 1, "preguntaSoccer": 7}""");
        Write("packs/roto/TXTs/roto.txt", "1,solo tres,campos");
        var good = string.Join("\n", Enumerable.Range(1, 3).Select(n => $"{n},Pregunta {n},Question {n},R{n},A{n},B{n},C{n},Explica {n},golazo,https://golazo.example/,Explain {n}"));
        Write("packs/mine/TXTs/mine.txt", good);
        Write("packs/mine/pack.json", """{"name": {"es": "Mío", "en": "Mine"}}""");
        var script = _data.File("script.txt");
        File.WriteAllText(script, """
            waitfor press Packs
            press Packs
            waitfor press user/roto
            press user/roto
            frames 2
            windows
            press user/mine
            waitfor press Play
            dump GameManager nombreArchivoTxt levelKey preguntaActual
            prefs
            """);

        var first = GolazoProcess.Run(["--headless", "--script", script, "--data-dir", _data.Path, "--lang", "en"]);
        Assert.True(first.ExitCode == 0, first.Stdout + first.Stderr);
        Assert.Contains("The pack 'user/roto' cannot be played:", first.Stderr, StringComparison.Ordinal);
        var lines = first.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("packs", lines[0], StringComparison.Ordinal);
        var gm = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(("mine", "preguntaSoccer@user/mine", 0), (gm.GetProperty("nombreArchivoTxt").GetString(), gm.GetProperty("levelKey").GetString(), gm.GetProperty("preguntaActual").GetInt32()));
        var prefs = JsonDocument.Parse(lines[2]).RootElement;
        Assert.Equal(("user/mine", 7), (prefs.GetProperty("pack").GetString(), prefs.GetProperty("preguntaSoccer").GetInt32()));

        File.WriteAllText(script, "waitfor press Play\ndump GameManager nombreArchivoTxt\n");
        var again = GolazoProcess.Run(["--headless", "--script", script, "--data-dir", _data.Path, "--lang", "en"]);
        Assert.True(again.ExitCode == 0, again.Stdout + again.Stderr);
        Assert.Equal("mine", JsonDocument.Parse(again.Stdout.Trim()).RootElement.GetProperty("nombreArchivoTxt").GetString());
    }

    [Fact]
    public void A_pipe_in_a_players_pack_is_refused_without_the_game_waiting_on_it()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        File.WriteAllText(_data.File("prefs.json"), """{"Disclaimer": 1}""");
        Write("packs/tubo/TXTs/tubo.txt", "1,Pregunta,Question,R,A,B,C,Explica,golazo,https://golazo.example/,Explain");
        // Reading either pipe would wait for a writer that never comes.
        foreach (var pipe in (string[])["packs/tubo/pack.json", "packs/tubo/IMAGENES.png"])
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", _data.File(pipe))!;
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        var script = _data.File("script.txt");
        File.WriteAllText(script, "waitfor press Packs\npress Packs\nwaitfor press user/tubo\npress user/tubo\nframes 2\nwindows\n");
        var result = GolazoProcess.Run(["--headless", "--script", script, "--data-dir", _data.Path, "--lang", "en"], timeout: TimeSpan.FromSeconds(60));
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains("'pack.json' is not a plain file", result.Stderr, StringComparison.Ordinal);
        Assert.Contains("packs", result.Stdout, StringComparison.Ordinal);
    }
}
