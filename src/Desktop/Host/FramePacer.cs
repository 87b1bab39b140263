using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Golazo.Desktop.Host;

/// <summary>
/// Keeps the window's frames on a steady cadence of its own, whether a frame is shown or not: it sleeps away most of
/// the time left and spins only the last moment, so a still screen costs almost nothing.
/// </summary>
internal sealed partial class FramePacer(double period)
{
    // Where the system sleeps to the microsecond, only the last moment is spun; elsewhere sleeps are whole milliseconds.
    private static readonly double SpinSeconds = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? 0.0002 : 0.0015;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _deadline;
    private double _lastStart = double.NaN;

    public double Period => period;

    /// <summary>Seconds since the pacer started.</summary>
    public double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Marks the start of a frame; the seconds since the previous one started (0 for the first).</summary>
    public double BeginFrame()
    {
        var now = Now;
        var interval = double.IsNaN(_lastStart) ? 0.0 : now - _lastStart;
        _lastStart = now;
        return interval;
    }

    /// <summary>Seconds since the current frame started.</summary>
    public double SinceFrameStart => double.IsNaN(_lastStart) ? 0.0 : Now - _lastStart;

    /// <summary>
    /// Waits for the next frame's turn, calling <paramref name="poll"/> at least every <paramref name="pollSeconds"/>
    /// while it waits. A frame that ran late by more than a whole period starts the cadence afresh.
    /// </summary>
    public void WaitForNextFrame(Action? poll = null, double pollSeconds = double.PositiveInfinity)
    {
        var now = Now;
        _deadline = Math.Max(_deadline + period, now);
        while (true)
        {
            var left = _deadline - Now;
            if (left <= 0)
            {
                return;
            }
            var sleep = Math.Min(left - SpinSeconds, pollSeconds);
            if (sleep > 0.0001 && (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            {
                var nanos = (long)(sleep * 1e9);
                var request = new TimeSpec { Seconds = nanos / 1_000_000_000, Nanoseconds = nanos % 1_000_000_000 };
                _ = NanoSleep(in request, IntPtr.Zero);
                poll?.Invoke();
            }
            else if (left > SpinSeconds + 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left - SpinSeconds, pollSeconds)));
                poll?.Invoke();
            }
            else
            {
                Thread.SpinWait(32);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);
}
