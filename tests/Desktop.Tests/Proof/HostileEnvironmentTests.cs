using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services;
using Golazo.Desktop.Services.Analytics;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Proof;

/// <summary>
/// The real game in a hostile environment: a pipe or a device where each of its data-folder files should be, and
/// remote documents with hostile values. Every run reaches the question screen, answers right, quits cleanly, and
/// the stored gold is never below what was there plus what play earned.
/// </summary>
public sealed class HostileEnvironmentTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static readonly string[] DataFiles =
    [
        FilePreferences.FileName, RewardsSettings.FileName, LocalRemoteConfigService.CacheFileName, DesktopLog.FileName,
        JsonLinesAnalytics.FileName, "statistics.json", "accessibility.json",
    ];

    public static TheoryData<string, string> SpecialFilesInPlace()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in DataFiles)
        {
            cases.Add(file, SpecialFiles.Pipe);
            cases.Add(file, SpecialFiles.Zero);
        }
        return cases;
    }

    [SpecialFileTheory]
    [MemberData(nameof(SpecialFilesInPlace))]
    public void Something_else_in_place_of_a_data_file_costs_nothing(string file, string kind)
    {
        SpecialFiles.Make(kind, _data.File(file));
        var document = _data.File("remote.json");
        File.WriteAllText(document, """{"win_reward": "25"}""");

        var (before, earned, stored, stderr) = PlayOneRightAnswer(document);

        Assert.True(earned >= 25, $"{file} as {kind}: play earned {earned}. stderr: {stderr}");
        Assert.True(stored >= before + earned, $"{file} as {kind}: {stored} stored after {before} + {earned}. stderr: {stderr}");
        Assert.NotEmpty(Directory.GetFileSystemEntries(_data.Path, file + ".bad-*"));
    }

    public static TheoryData<string, string?> HostileDocuments() => new()
    {
        { """{"win_reward": -1000}""", null },
        { """{"win_reward": 2147483647, "reward_gold": 2147483647}""", null },
        { """{"win_reward": "mucho", "reward_gold": "1e309", "publicidad_test": "NaN"}""", null },
        { """{"order": "900 901 902 903 904 905 906 907"}""", null },
        { "{\"order\": \"" + string.Join(' ', Enumerable.Repeat("000", 20_000)) + "\"}", null },
        { """{"win_reward": null, "order": null, "cross_promotion": null, "version": null}""", null },
        { """{"cross_promotion": "{not json", "test": 12}""", null },
        // The source cannot be reached; the cache of an earlier run holds nulls.
        { "http://127.0.0.1:1/config.json", """{"win_reward": null, "order": null, "version": null, "cross_promotion": null}""" },
    };

    [Theory]
    [MemberData(nameof(HostileDocuments))]
    public void Hostile_remote_values_never_take_gold_nor_crash(string document, string? cache)
    {
        File.WriteAllText(_data.File(FilePreferences.FileName), """{"Disclaimer": 1, "gold": 500}""");
        var source = document;
        if (!document.StartsWith("http", StringComparison.Ordinal))
        {
            source = _data.File("remote.json");
            File.WriteAllText(source, document);
        }
        if (cache is not null)
        {
            File.WriteAllText(_data.File(LocalRemoteConfigService.CacheFileName), cache);
        }

        var (before, earned, stored, stderr) = PlayOneRightAnswer(source);

        Assert.Equal(500, before);
        Assert.InRange(earned, 0, 10_000);
        Assert.True(stored >= before + earned, $"{stored} stored after {before} + {earned}. stderr: {stderr}");
    }

    /// <summary>Menu, Play, one right answer, quit: the gold before and after the answer, the gold stored, the log.</summary>
    private (int Before, int Earned, int Stored, string Stderr) PlayOneRightAnswer(string remoteSource)
    {
        using var game = GameChild.Start(_data.Path, ["--remote-config", remoteSource]);
        var play = new PlayDriver(game);
        // A preference file set aside means a first run: the disclaimer comes first.
        game.Send("wait 2.5");
        if (play.Windows().Contains("disclaimerFirstTime"))
        {
            play.Press("Accept");
        }
        play.WaitFor("mainMenu");
        play.Press("Play");
        play.WaitFor("soccerWindow");
        var before = play.Counter("gold");
        play.AnswerRightAndGoOn();
        var after = play.Counter("gold");
        Assert.Equal(0, game.Quit());
        var stderr = game.Stderr;
        Assert.DoesNotContain("Unhandled", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain(" failed in ", stderr, StringComparison.Ordinal);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(_data.File(FilePreferences.FileName)));
        return (before, after - before, saved.RootElement.GetProperty("gold").GetInt32(), stderr);
    }
}
