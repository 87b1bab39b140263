using System.Diagnostics;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Proof;

/// <summary>
/// The real game saving as fast as it can (the menu's language switch saves at once), killed with SIGKILL at random
/// moments and started again on the same folder, some hundreds of times.
/// </summary>
[Trait("Category", "Soak")]
public sealed class CrashDuringSaveTests
{
    private const int Workers = 6;
    private const int KillsWanted = 300;
    private const int MinKills = 60;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(45);

    private sealed record Outcome(int Kills, List<string> Faults);

    [Fact]
    public async Task A_kill_at_any_moment_leaves_a_whole_file_holding_a_completed_save()
    {
        var clock = Stopwatch.StartNew();
        var kills = 0;
        var completed = 0;
        // A slow machine gets up to three budgets to reach the fewest kills worth counting.
        bool AnotherKill() => (clock.Elapsed < Budget || Volatile.Read(ref completed) < MinKills) && clock.Elapsed < 3 * Budget
            && Interlocked.Increment(ref kills) <= KillsWanted;
        var tasks = Enumerable.Range(0, Workers).Select(w => Task.Run(() => Worker(w, AnotherKill, () => Interlocked.Increment(ref completed)))).ToArray();
        var outcomes = await Task.WhenAll(tasks);
        var faults = outcomes.SelectMany(o => o.Faults).ToList();
        var done = outcomes.Sum(o => o.Kills);
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s) in {done} kills; first: {faults.FirstOrDefault()}");
        // The time bound may cut the run short on a slow machine, but never to a handful.
        Assert.True(done >= MinKills, $"only {done} kills happened in {clock.Elapsed.TotalSeconds:F0} s");
    }

    private static Outcome Worker(int worker, Func<bool> anotherKill, Action killed)
    {
        using var data = new TempFolder();
        var random = new Random(1000 + worker);
        var prefs = data.File(FilePreferences.FileName);
        var faults = new List<string>();
        var kills = 0;
        var acceptedSeen = false;
        while (anotherKill())
        {
            var firstRun = !File.Exists(prefs);
            using (var game = GameChild.Start(data.Path))
            {
                game.Send(firstRun ? GameChild.FirstRunToMenu : GameChild.ToMenu);
                // A long run of saves, each answered by the store's snapshot once it is done.
                game.Send(string.Concat(Enumerable.Repeat("press Language\nprefs\n", 400)));
                var answer = game.ReadLine(TimeSpan.FromSeconds(60));
                if (answer is null)
                {
                    faults.Add($"worker {worker}: the game never reached its saves. stderr: {game.Stderr}");
                    break;
                }
                acceptedSeen |= answer.Contains("\"Disclaimer\":1", StringComparison.Ordinal);
                // Now in the middle of the saves: kill after a random little while.
                Thread.Sleep(random.Next(0, 60));
                game.Kill();
                kills++;
                killed();
            }

            var kill = $"worker {worker}, kill {kills}";
            if (!File.Exists(prefs))
            {
                faults.Add($"{kill}: no preference file after completed saves");
                continue;
            }
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(prefs));
                var root = doc.RootElement;
                // What any completed save holds: the accepted disclaimer, the lives and a language.
                if (root.ValueKind != JsonValueKind.Object
                    || (acceptedSeen && root.GetProperty("Disclaimer").GetInt32() != 1)
                    || root.GetProperty("Lenguage").GetInt32() is not (0 or 1)
                    || root.GetProperty("health").GetInt32() != 3)
                {
                    faults.Add($"{kill}: the file holds no completed save: {root.GetRawText()}");
                }
            }
            catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
                faults.Add($"{kill}: the file does not parse ({ex.Message}): {File.ReadAllText(prefs)}");
            }
            if (Directory.GetFiles(data.Path, FilePreferences.FileName + ".bad-*").Length > 0)
            {
                faults.Add($"{kill}: a start found the file unreadable and set it aside");
                break;
            }
        }

        // One clean run at the end: the leftovers of the kills are cleared and the folder is whole.
        using (var last = GameChild.Start(data.Path))
        {
            last.Send(File.Exists(prefs) ? GameChild.ToMenu : GameChild.FirstRunToMenu);
            var windows = last.Ask("windows");
            if (last.Quit() != 0 || windows.ToString() != "[\"mainMenu\"]")
            {
                faults.Add($"worker {worker}: the restart did not reach the menu ({windows}). stderr: {last.Stderr}");
            }
        }
        if (Directory.GetFiles(data.Path, FilePreferences.FileName + ".tmp*").Length > 0)
        {
            faults.Add($"worker {worker}: temporary files outlived a clean run");
        }
        return new Outcome(kills, faults);
    }
}
