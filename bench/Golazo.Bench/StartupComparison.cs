using System.Diagnostics;
using System.Globalization;

namespace Golazo.Bench;

/// <summary>
/// Start-up to the first drawn frame of the real window, and the process's peak memory by then, side by side with the
/// bare Raylib-cs program that opens the same window and draws one frame. Runs alternate, on one private Xvfb display
/// (started here when there is no DISPLAY), so both see the same machine state.
/// </summary>
public static class StartupComparison
{
    public static int Run(int runs)
    {
        var dir = AppContext.BaseDirectory;
        var golazo = Path.Combine(dir, "golazo.dll");
        var bare = Path.Combine(dir, "barewindow.dll");
        Process? xvfb = null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            display = ":" + (90 + Environment.ProcessId % 100).ToString(CultureInfo.InvariantCulture);
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
            Thread.Sleep(1000);
        }
        try
        {
            var data = Path.Combine(Path.GetTempPath(), "golazo-startup-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            // One of each first, unmeasured: the disk cache and the display warm up.
            Measure(display, bare, [], null);
            Measure(display, golazo, ["--script", "-", "--data-dir", data], "frames 1\necho drawn\n");
            var bareRuns = new List<(double Ms, long Kb)>();
            var gameRuns = new List<(double Ms, long Kb)>();
            for (var i = 0; i < runs; i++)
            {
                bareRuns.Add(Measure(display, bare, [], null));
                gameRuns.Add(Measure(display, golazo, ["--script", "-", "--data-dir", data], "frames 1\necho drawn\n"));
            }
            // Where the difference goes: the bare window plus the game's audio device, then plus its fonts.
            var fontDir = Path.Combine(dir, "Resources", "Fonts");
            var withAudio = new List<(double Ms, long Kb)>();
            var withFonts = new List<(double Ms, long Kb)>();
            for (var i = 0; i < runs; i++)
            {
                withAudio.Add(Measure(display, bare, ["audio"], null));
                withFonts.Add(Measure(display, bare, ["audio", "fonts", fontDir], null));
            }
            Directory.Delete(data, recursive: true);
            // Both published the same way (self-contained, ReadyToRun), when the paths of their executables are given.
            var publishedGame = Environment.GetEnvironmentVariable("BENCH_PUBLISHED_GOLAZO");
            var publishedBare = Environment.GetEnvironmentVariable("BENCH_PUBLISHED_BARE");
            var pubBareRuns = new List<(double Ms, long Kb)>();
            var pubGameRuns = new List<(double Ms, long Kb)>();
            if (File.Exists(publishedGame) && File.Exists(publishedBare))
            {
                Measure(display, publishedBare, [], null);
                Measure(display, publishedGame, ["--script", "-", "--data-dir", data], "frames 1\necho drawn\n");
                for (var i = 0; i < runs; i++)
                {
                    pubBareRuns.Add(Measure(display, publishedBare, [], null));
                    pubGameRuns.Add(Measure(display, publishedGame, ["--script", "-", "--data-dir", data], "frames 1\necho drawn\n"));
                }
            }
            var (bt, bm) = (Median(bareRuns.Select(r => r.Ms)), Median(bareRuns.Select(r => (double)r.Kb)));
            var (gt, gm) = (Median(gameRuns.Select(r => r.Ms)), Median(gameRuns.Select(r => (double)r.Kb)));
            Console.WriteLine($"runs: {runs} each, alternating, display {display}");
            Console.WriteLine("| Program | First frame (median ms) | min–max ms | Peak memory (median MiB) |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine($"| bare Raylib-cs window | {bt:F0} | {bareRuns.Min(r => r.Ms):F0}–{bareRuns.Max(r => r.Ms):F0} | {bm / 1024:F1} |");
            Console.WriteLine($"| golazo | {gt:F0} | {gameRuns.Min(r => r.Ms):F0}–{gameRuns.Max(r => r.Ms):F0} | {gm / 1024:F1} |");
            Console.WriteLine($"| ratio golazo / bare | {gt / bt:F2} × | | {gm / bm:F2} × |");
            if (pubGameRuns.Count > 0)
            {
                var (pbt, pbm) = (Median(pubBareRuns.Select(r => r.Ms)), Median(pubBareRuns.Select(r => (double)r.Kb)));
                var (pgt, pgm) = (Median(pubGameRuns.Select(r => r.Ms)), Median(pubGameRuns.Select(r => (double)r.Kb)));
                Console.WriteLine($"| bare window, published | {pbt:F0} | {pubBareRuns.Min(r => r.Ms):F0}–{pubBareRuns.Max(r => r.Ms):F0} | {pbm / 1024:F1} |");
                Console.WriteLine($"| golazo, published | {pgt:F0} | {pubGameRuns.Min(r => r.Ms):F0}–{pubGameRuns.Max(r => r.Ms):F0} | {pgm / 1024:F1} |");
                Console.WriteLine($"| ratio, published | {pgt / pbt:F2} × | | {pgm / pbm:F2} × |");
            }
            Console.WriteLine();
            Console.WriteLine("| Bare window plus | First frame (median ms) | Peak memory (median MiB) |");
            Console.WriteLine("|---|---|---|");
            Console.WriteLine($"| the audio device | {Median(withAudio.Select(r => r.Ms)):F0} | {Median(withAudio.Select(r => (double)r.Kb)) / 1024:F1} |");
            Console.WriteLine($"| the audio device and both fonts | {Median(withFonts.Select(r => r.Ms)):F0} | {Median(withFonts.Select(r => (double)r.Kb)) / 1024:F1} |");
            return 0;
        }
        finally
        {
            if (xvfb is not null)
            {
                xvfb.Kill();
                xvfb.WaitForExit();
            }
        }
    }

    /// <summary>Starts the program, times it to its "drawn" line, reads its peak resident memory while it is alive, ends it.</summary>
    private static (double Ms, long Kb) Measure(string display, string dll, string[] args, string? stdin)
    {
        // A .dll starts through dotnet (the JIT build); anything else is a published executable, started as it is.
        var viaDotnet = dll.EndsWith(".dll", StringComparison.Ordinal);
        var info = new ProcessStartInfo(viaDotnet ? "dotnet" : dll) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        if (viaDotnet)
        {
            info.ArgumentList.Add(dll);
        }
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        if (stdin is not null)
        {
            p.StandardInput.Write(stdin);
            p.StandardInput.Flush();
        }
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null && line != "drawn")
        {
        }
        var ms = clock.Elapsed.TotalMilliseconds;
        if (line is null)
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before drawing a frame");
        }
        var kb = PeakKb(p.Id);
        p.StandardInput.Close();
        if (!p.WaitForExit(30_000))
        {
            p.Kill();
        }
        return (ms, kb);
    }

    private static long PeakKb(int pid)
    {
        foreach (var l in File.ReadLines($"/proc/{pid}/status"))
        {
            if (l.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(l["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
