using System.Diagnostics;
using System.Globalization;

namespace Golazo.Bench;

/// <summary>
/// The CPU the whole process uses and its frame times, in the real window, side by side with the bare Raylib-cs
/// program that draws its canvas and window every frame: the game on a screen where nothing moves but a small pulse
/// (the question screen), on the animated main menu, and while windows open and close (the settings, opened and closed every other second).
/// CPU is read from /proc between two marks the programs print; frame times from the game's --frame-log and the bare
/// program's own list. Runs alternate on one private Xvfb display. BENCH_BASELINE_GOLAZO names an earlier build's
/// golazo.dll to measure the same way (CPU only).
/// </summary>
public static class LoadComparison
{
    private const double Target = 1000.0 / 60.0;

    private static readonly (string Name, string Reach, string[] During)[] Scenes =
    [
        ("question screen", "wait 3\npress Accept\nwait 1.5\npress Play\nwait 3\n", []),
        ("main menu", "wait 3\npress Accept\nwait 3\n", []),
        ("windows opening and closing", "wait 3\npress Accept\nwait 2\n", ["press Settings", "key back"]),
    ];

    public static int Run(int runs, double seconds)
    {
        var dir = AppContext.BaseDirectory;
        using var display = PrivateDisplay.Start();
        var bare = new List<Sample>();
        var games = Scenes.Select(_ => new List<Sample>()).ToArray();
        for (var r = 0; r < runs; r++)
        {
            bare.Add(MeasureBare(display.Name, Path.Combine(dir, "barewindow.dll"), seconds));
            for (var s = 0; s < Scenes.Length; s++)
            {
                games[s].Add(MeasureGame(display.Name, Path.Combine(dir, "golazo.dll"), Scenes[s], seconds));
            }
        }
        // An earlier build of the game (its golazo.dll), measured in the same alternation; CPU only, as it may not
        // have the frame log.
        var baseline = Environment.GetEnvironmentVariable("BENCH_BASELINE_GOLAZO");
        var earlier = Scenes.Select(_ => new List<Sample>()).ToArray();
        if (File.Exists(baseline))
        {
            for (var r = 0; r < runs; r++)
            {
                for (var s = 0; s < Scenes.Length; s++)
                {
                    earlier[s].Add(MeasureGame(display.Name, baseline, Scenes[s], seconds, frameLog: false));
                }
            }
        }
        var bareCpu = Median(bare.Select(b => b.Cores));
        Console.WriteLine($"runs: {runs} of {seconds:0} s each, alternating, display {display.Name}");
        Console.WriteLine("| Program, screen | CPU (median cores) | × bare | p95 frame ms | max frame ms | frames over 2 × target | frames drawn |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        Print("bare Raylib-cs window, drawing every frame", bare, bareCpu);
        for (var s = 0; s < Scenes.Length; s++)
        {
            Print("golazo, " + Scenes[s].Name, games[s], bareCpu);
        }
        for (var s = 0; s < Scenes.Length && earlier[s].Count > 0; s++)
        {
            var cores = Median(earlier[s].Select(x => x.Cores));
            Console.WriteLine($"| earlier golazo, {Scenes[s].Name} | {cores:F2} | {cores / bareCpu:F2} | | | | |");
        }
        return 0;
    }

    private static void Print(string name, List<Sample> samples, double bareCpu)
    {
        var cores = Median(samples.Select(x => x.Cores));
        var frames = samples.SelectMany(x => x.Frames).ToArray();
        var over = samples.Sum(x => x.Frames.Count(f => f > 2 * Target));
        var drawn = samples.Sum(x => x.Drawn) / (double)Math.Max(1, frames.Length);
        Console.WriteLine($"| {name} | {cores:F2} | {cores / bareCpu:F2} | {Percentile(frames, 0.95):F1} | {frames.DefaultIfEmpty().Max():F1} | {over} of {frames.Length} | {drawn:P0} |");
    }

    private sealed record Sample(double Cores, List<double> Frames, int Drawn);

    private static Sample MeasureBare(string display, string dll, double seconds)
    {
        var frameFile = Path.GetTempFileName();
        using var p = Start(display, dll, ["loop", seconds.ToString(CultureInfo.InvariantCulture), frameFile]);
        WaitFor(p, "drawn");
        WaitFor(p, "mark");
        var (t0, c0) = (Stopwatch.GetTimestamp(), CpuSeconds(p.Id));
        WaitFor(p, "mark");
        var (t1, c1) = (Stopwatch.GetTimestamp(), CpuSeconds(p.Id));
        p.StandardInput.Close();
        p.WaitForExit(30_000);
        var frames = File.ReadAllLines(frameFile).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToList();
        File.Delete(frameFile);
        return new Sample((c1 - c0) / Stopwatch.GetElapsedTime(t0, t1).TotalSeconds, frames, frames.Count);
    }

    private static Sample MeasureGame(string display, string dll, (string Name, string Reach, string[] During) scene, double seconds, bool frameLog = true)
    {
        var data = Directory.CreateTempSubdirectory("golazo-load-").FullName;
        var frameFile = Path.Combine(data, "frames.txt");
        string[] args = ["--script", "-", "--data-dir", data, "--lang", "es", "--seed", "3"];
        using var p = Start(display, dll, frameLog ? [.. args, "--frame-log", frameFile] : args);
        p.StandardInput.Write(scene.Reach + "echo mark\n");
        p.StandardInput.Flush();
        WaitFor(p, "mark");
        var (t0, c0) = (Stopwatch.GetTimestamp(), CpuSeconds(p.Id));
        // While the script waits for its next line, the window keeps running frames in real time.
        var step = 0;
        while (Stopwatch.GetElapsedTime(t0).TotalSeconds < seconds)
        {
            Thread.Sleep(1000);
            if (scene.During.Length > 0)
            {
                p.StandardInput.Write(scene.During[step++ % scene.During.Length] + "\n");
                p.StandardInput.Flush();
            }
        }
        var (t1, c1) = (Stopwatch.GetTimestamp(), CpuSeconds(p.Id));
        var elapsed = Stopwatch.GetElapsedTime(t0, t1).TotalSeconds;
        p.StandardInput.Write("quit\n");
        p.StandardInput.Close();
        p.WaitForExit(30_000);
        // The measured stretch is the log's tail: the frames since the mark, up to the quit.
        var rows = frameLog ? File.ReadLines(frameFile).Skip(1).Select(l => l.Split(' ')).ToList() : [];
        var frames = new List<double>();
        var drawn = 0;
        var total = 0.0;
        for (var i = rows.Count - 2; i >= 0 && total < elapsed * 1000.0; i--)
        {
            var interval = double.Parse(rows[i][0], CultureInfo.InvariantCulture);
            total += interval;
            frames.Add(interval);
            drawn += rows[i][2] == "1" ? 1 : 0;
        }
        Directory.Delete(data, recursive: true);
        return new Sample((c1 - c0) / elapsed, frames, drawn);
    }

    private static Process Start(string display, string dll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = display;
        var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        return p;
    }

    private static void WaitFor(Process p, string line)
    {
        string? read;
        while ((read = p.StandardOutput.ReadLine()) is not null && read != line)
        {
        }
        if (read is null)
        {
            throw new InvalidOperationException($"the program ended before printing '{line}'");
        }
    }

    /// <summary>User and system time of every thread of the process so far.</summary>
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // Fields 14 and 15 of the line (utime, stime), counted from the state field, which is the third.
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    private static double Percentile(double[] values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}

/// <summary>A display for the measured windows: the one in DISPLAY, or a private Xvfb started for the run.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private PrivateDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    public string Name { get; }

    public static PrivateDisplay Start()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return new PrivateDisplay(display, null);
        }
        display = ":" + (90 + Environment.ProcessId % 100).ToString(CultureInfo.InvariantCulture);
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
        Thread.Sleep(1000);
        return new PrivateDisplay(display, xvfb);
    }

    public void Dispose()
    {
        if (_xvfb is not null)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }
    }
}
