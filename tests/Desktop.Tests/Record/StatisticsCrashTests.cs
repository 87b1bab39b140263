using System.Diagnostics;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Tests.Proof;
using Golazo.Desktop.Tests.Support;
using Golazo.Game.Record;

namespace Golazo.Desktop.Tests.Record;

/// <summary>
/// The real game writing its statistics after every answer press, killed with SIGKILL at random moments and started
/// again on the same folder: the file always parses, its counts never go back, nothing is set aside.
/// </summary>
[Trait("Category", "Soak")]
public sealed class StatisticsCrashTests
{
    private const int Workers = 3;
    private const int KillsWanted = 60;
    private const int MinKills = 15;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(30);

    // Every answer in turn: the wrong ones and the right one each write the file; then on to the next question.
    private static readonly string Presses = string.Concat(Enumerable.Repeat("key 1\nkey 2\nkey 3\nkey 4\nwait 1.2\nkey enter\nwait 0.8\n", 60));

    [Fact]
    public async Task A_kill_during_a_statistics_save_leaves_a_whole_file_whose_counts_never_go_back()
    {
        var clock = Stopwatch.StartNew();
        var kills = 0;
        var completed = 0;
        // A slow machine gets up to three budgets to reach the fewest kills worth counting.
        bool AnotherKill() => (clock.Elapsed < Budget || Volatile.Read(ref completed) < MinKills) && clock.Elapsed < 3 * Budget
            && Interlocked.Increment(ref kills) <= KillsWanted;
        var outcomes = await Task.WhenAll(Enumerable.Range(0, Workers)
            .Select(w => Task.Run(() => Worker(w, AnotherKill, () => Interlocked.Increment(ref completed)))));
        var faults = outcomes.SelectMany(o => o.Faults).ToList();
        var done = outcomes.Sum(o => o.Kills);
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s) in {done} kills; first: {faults.FirstOrDefault()}");
        Assert.True(done >= MinKills, $"only {done} kills happened in {clock.Elapsed.TotalSeconds:F0} s");
    }

    private static (int Kills, List<string> Faults) Worker(int worker, Func<bool> anotherKill, Action killed)
    {
        using var data = new TempFolder();
        // Lives enough for every wrong press, so the play never stops at the lose window.
        File.WriteAllText(data.File(FilePreferences.FileName), """{"Disclaimer": 1, "Lenguage": 1, "health": 100000}""");
        var file = data.File(StatisticsBook.FileName);
        var random = new Random(2000 + worker);
        var faults = new List<string>();
        var kills = 0;
        var last = (Answered: 0, Wrong: 0);
        while (anotherKill())
        {
            using (var game = GameChild.Start(data.Path))
            {
                game.Send(GameChild.ToMenu + "press Play\nwait 1\necho playing\n" + Presses);
                if (game.ReadLine(TimeSpan.FromSeconds(60)) is null)
                {
                    faults.Add($"worker {worker}: the game never reached the play. stderr: {game.Stderr}");
                    break;
                }
                Thread.Sleep(random.Next(300, 1500));
                game.Kill();
                kills++;
                killed();
            }
            var kill = $"worker {worker}, kill {kills}";
            if (!File.Exists(file))
            {
                continue;
            }
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                var main = doc.RootElement.GetProperty("packs").GetProperty("main");
                var now = (main.GetProperty("answered").GetInt32(), main.GetProperty("wrongPresses").GetInt32());
                if (now.Item1 < last.Answered || now.Item2 < last.Wrong)
                {
                    faults.Add($"{kill}: the counts went back from {last} to {now}");
                }
                last = now;
            }
            catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                faults.Add($"{kill}: the file does not parse ({ex.Message}): {File.ReadAllText(file)}");
            }
            if (Directory.GetFiles(data.Path, StatisticsBook.FileName + ".bad-*").Length > 0)
            {
                faults.Add($"{kill}: a start found the statistics unreadable and set them aside");
                break;
            }
        }
        using (var clean = GameChild.Start(data.Path))
        {
            clean.Send(GameChild.ToMenu);
            if (clean.Quit() != 0)
            {
                faults.Add($"worker {worker}: the clean run failed. stderr: {clean.Stderr}");
            }
        }
        if (Directory.GetFiles(data.Path, StatisticsBook.FileName + ".tmp*").Length > 0)
        {
            faults.Add($"worker {worker}: temporary statistics files outlived a clean run");
        }
        if (last.Wrong == 0)
        {
            faults.Add($"worker {worker}: no statistics were ever saved");
        }
        return (kills, faults);
    }
}
