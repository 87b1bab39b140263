using BenchmarkDotNet.Attributes;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game.Record;

namespace Golazo.Bench;

/// <summary>
/// The player's record on disk: one statistics save (the whole file as every event writes it, off the frame loop)
/// for three packs with every topic and difficulty, and one report added to a reports file near its 1 MB rotation
/// (every earlier line is read to replace an earlier report of the same question).
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golazo-bench-record-" + Guid.NewGuid().ToString("N"));
    private StatisticsBook _book = new();
    private FolderDataFiles _files = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        var log = new CapturedLog();
        _files = new FolderDataFiles(_folder, log);
        var topics = new[] { "world-cup", "euro", "copa-america", "champions", "club", "player", "record", "rules", "stadium", "history", "africa-asia", "women" };
        foreach (var pack in (string[])["main", "sonido", "user/clasicos"])
        {
            var stats = _book.For(pack);
            stats.answered = 300;
            stats.firstTry = 200;
            foreach (var topic in topics)
            {
                stats.topics[topic] = new Tally { answered = 25, firstTry = 17 };
            }
            for (var d = 1; d <= 5; d++)
            {
                stats.difficulties[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Tally { answered = 60, firstTry = 40 };
            }
        }
        var reports = new ReportBook(_files, log);
        var line = new QuestionReport { pack = "main", number = 1, language = "es", question = new string('q', 100), right = "URU", reason = "Typo", text = new string('t', 140) };
        var lines = new System.Text.StringBuilder();
        for (var k = 0; lines.Length < ReportBook.RotateAt - 4096; k++)
        {
            line.id = k.ToString("D5", System.Globalization.CultureInfo.InvariantCulture);
            lines.Append(ReportBook.Line(line));
        }
        File.WriteAllText(Path.Combine(_folder, ReportBook.FileName), lines.ToString());
        _ = reports;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool StatisticsSave() => _files.Write(StatisticsBook.FileName, _book.Serialize());

    [Benchmark]
    public bool ReportNearTheRotation()
    {
        // The same question each time: the earlier report is found and replaced, so the file keeps its size.
        var report = new QuestionReport { pack = "main", id = "bench", number = ++_next, language = "en", question = "Q", right = "R", reason = "Other", text = "x" };
        return new ReportBook(_files, new CapturedLog()).Add(report);
    }
}
