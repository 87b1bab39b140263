using System.Text.Json;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Record;

public sealed class ExportReportsTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _out = new();

    public void Dispose()
    {
        _data.Dispose();
        _out.Dispose();
    }

    private static string Line(string id, string text) =>
        $"{{\"time\":\"2027-01-04T05:00:00Z\",\"pack\":\"main\",\"id\":\"{id}\",\"number\":1,\"language\":\"es\",\"question\":\"¿Quién?\",\"chosen\":null,\"right\":\"R\",\"reason\":\"Typo\",\"text\":\"{text}\"}}\n";

    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(_data.Path).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    [Fact]
    public void Every_report_is_written_as_one_array_oldest_first_and_the_data_folder_is_left_as_it_was()
    {
        File.WriteAllText(_data.File("reports.1.jsonl"), Line("000", "la más vieja"));
        File.WriteAllText(_data.File("reports.jsonl"), Line("004", "ñ") + "garbage\n" + Line("009", "última"));
        var before = Snapshot();
        var target = _out.File("reports.json");

        var toFile = GolazoProcess.Run(["--export-reports", target, "--data-dir", _data.Path]);
        Assert.Equal(0, toFile.ExitCode);
        Assert.Contains("3 reports exported", toFile.Stderr, StringComparison.Ordinal);
        Assert.Contains("1 line that is no report left out", toFile.Stderr, StringComparison.Ordinal);
        var array = JsonDocument.Parse(File.ReadAllText(target)).RootElement;
        Assert.Equal(["000", "004", "009"], array.EnumerateArray().Select(e => e.GetProperty("id").GetString()));
        Assert.Equal("la más vieja", array[0].GetProperty("text").GetString());

        var toStdout = GolazoProcess.Run(["--export-reports", "-", "--data-dir", _data.Path]);
        Assert.Equal(0, toStdout.ExitCode);
        Assert.Equal(3, JsonDocument.Parse(toStdout.Stdout).RootElement.GetArrayLength());
        // No lock, no log, nothing moved: the export only reads.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_folder_without_reports_exports_an_empty_array_and_a_missing_target_is_a_usage_error()
    {
        var result = GolazoProcess.Run(["--export-reports", "-", "--data-dir", _data.Path]);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("[]", result.Stdout.Trim());
        Assert.Empty(Directory.GetFiles(_data.Path));
        Assert.Equal(64, GolazoProcess.Run(["--export-reports"]).ExitCode);
    }
}
