using Golazo.Engine.Hosting;
using Golazo.Engine.Scene;
using Golazo.Engine.Timing;

namespace Golazo.Engine.Tests;

public sealed class Timed : Component
{
    public List<(string What, long Frame, double Time)> Events = [];
    public int Calls;

    public void Mark(string what) => Events.Add((what, Clock.FrameCount, Clock.Now));

    public IEnumerator<Wait> WaitSeconds(double seconds)
    {
        Mark("begin");
        yield return Wait.Seconds(seconds);
        Mark("resumed");
    }

    public IEnumerator<Wait> Steps(int count, double seconds)
    {
        Mark("begin");
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(seconds);
            Mark("step");
        }
    }

    public void Ping()
    {
        Calls++;
        Mark("ping");
    }
}

public sealed class TimingTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(1000)]
    [InlineData(7)]
    public void A_wait_resumes_on_the_first_frame_at_or_after_its_due_time(int framesPerSecond)
    {
        var step = 1.0 / framesPerSecond;
        using var host = new HeadlessHost(step: step);
        var timed = host.World.CreateObject("t").Add<Timed>();
        host.Frames(3);
        var startFrame = host.World.Clock.FrameCount;
        var startTime = host.Now;
        timed.StartRoutine(timed.WaitSeconds(0.5));
        host.RunFor(1.0);

        var resumed = timed.Events.Single(e => e.What == "resumed");
        // The frame whose start time first reaches start + 0.5 (within rounding of the step).
        var expectedFrames = (long)Math.Ceiling(0.5 / step - 1e-6);
        Assert.Equal(startFrame + expectedFrames, resumed.Frame);
        Assert.True(resumed.Time >= startTime + 0.5 - 1e-9);
        Assert.True(resumed.Time < startTime + 0.5 + step);
    }

    [Fact]
    public void End_of_frame_waits_run_after_drawing_and_until_waits_run_on_the_frame_the_condition_holds()
    {
        using var host = new HeadlessHost();
        var timed = host.World.CreateObject("t").Add<Timed>();
        var drawnFrames = new List<long>();
        host.Draw = w => drawnFrames.Add(w.Clock.FrameCount);
        var flag = false;
        IEnumerator<Wait> EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            timed.Mark("end " + drawnFrames.Count);
            yield return Wait.EndOfFrame;
            timed.Mark("end " + drawnFrames.Count);
        }
        IEnumerator<Wait> Until()
        {
            yield return Wait.Until(() => flag);
            timed.Mark("until");
        }
        host.Frame();
        timed.StartRoutine(EndOfFrame());
        timed.StartRoutine(Until());
        host.Frame();
        // Started in frame 2 (after frame 1 drew), it resumes once frame 2 has drawn, then once frame 3 has.
        Assert.Equal(["end 2"], timed.Events.Where(e => e.What.StartsWith("end")).Select(e => e.What));
        host.Frame();
        Assert.Equal(["end 2", "end 3"], timed.Events.Where(e => e.What.StartsWith("end")).Select(e => e.What));
        host.Frames(3);
        Assert.DoesNotContain(timed.Events, e => e.What == "until");
        flag = true;
        var frame = host.World.Clock.FrameCount + 1;
        host.Frame();
        Assert.Equal(frame, timed.Events.Single(e => e.What == "until").Frame);
    }

    [Fact]
    public void Routines_end_with_their_object_being_deactivated_or_destroyed()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a").Add<Timed>();
        var b = host.World.CreateObject("b").Add<Timed>();
        a.StartRoutine(a.WaitSeconds(0.1));
        b.StartRoutine(b.WaitSeconds(0.1));
        a.Owner.SetActive(false);
        b.Owner.Destroy();
        host.RunFor(0.5);
        a.Owner.SetActive(true);
        host.RunFor(0.5);
        Assert.DoesNotContain(a.Events, e => e.What == "resumed");
        Assert.DoesNotContain(b.Events, e => e.What == "resumed");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Chained_waits_count_from_the_previous_due_time_so_short_steps_keep_their_total(int framesPerSecond)
    {
        var step = 1.0 / framesPerSecond;
        using var host = new HeadlessHost(step: step);
        var timed = host.World.CreateObject("t").Add<Timed>();
        host.Frames(3);
        var start = host.Now;
        timed.StartRoutine(timed.Steps(5, 0.02));
        host.RunFor(0.3);

        var steps = timed.Events.Where(e => e.What == "step").ToList();
        Assert.Equal(5, steps.Count);
        for (var i = 0; i < steps.Count; i++)
        {
            // Step i is due at 0.02 (i + 1) and runs on the first frame at or after it.
            var due = start + 0.02 * (i + 1);
            Assert.InRange(steps[i].Time, due - 1e-9, due + step - 1e-9);
        }
        // At 30 fps a frame spans more than one step: the steps due by then all run in it, in order.
        Assert.Equal(framesPerSecond == 30, steps.GroupBy(e => e.Frame).Any(g => g.Count() > 1));
    }

    [Fact]
    public void A_first_wait_counts_from_its_frame_even_after_a_routine_that_waited()
    {
        using var host = new HeadlessHost(step: 1.0 / 60);
        var timed = host.World.CreateObject("t").Add<Timed>();
        IEnumerator<Wait> AfterAFrame()
        {
            yield return Wait.Seconds(0.05);
            timed.Mark("first");
            yield return Wait.NextFrame;
            timed.Mark("frame");
            // Not chained: the wait before was a frame wait, so this one counts from now.
            yield return Wait.Seconds(0.05);
            timed.Mark("second");
        }
        host.Frame();
        timed.StartRoutine(AfterAFrame());
        host.RunFor(0.5);
        var frame = timed.Events.Single(e => e.What == "frame");
        var second = timed.Events.Single(e => e.What == "second");
        Assert.InRange(second.Time - frame.Time, 0.05 - 1e-9, 0.05 + 1.0 / 60);
    }

    [Fact]
    public void Nested_routines_run_in_place_a_routine_can_wait_for_another_and_a_missing_wait_stops_with_a_log_line()
    {
        using var host = new HeadlessHost();
        var timed = host.World.CreateObject("t").Add<Timed>();
        IEnumerator<Wait> Inner()
        {
            timed.Mark("inner");
            yield return Wait.NextFrame;
        }
        IEnumerator<Wait> Outer(Routine other)
        {
            yield return Wait.For(Inner());
            timed.Mark("after inner");
            yield return Wait.For(other);
            timed.Mark("after other");
        }
        IEnumerator<Wait> Broken()
        {
            yield return null!;
            timed.Mark("never");
        }
        var other = timed.StartRoutine(timed.WaitSeconds(0.2));
        timed.StartRoutine(Outer(other));
        timed.StartRoutine(Broken());
        host.RunFor(0.5);

        Assert.Equal(["begin", "inner", "after inner", "resumed", "after other"], timed.Events.Select(e => e.What));
        Assert.Contains(host.Log.Errors, e => e.Contains("yielded no wait", StringComparison.Ordinal));
    }

    [Fact]
    public void Delayed_calls_run_when_due_in_due_order_and_a_cancelled_or_orphaned_call_never_runs()
    {
        using var host = new HeadlessHost();
        var timed = host.World.CreateObject("t").Add<Timed>();
        host.Frame();
        var start = host.Now;
        var ping = timed.CallLater(timed.Ping, 0.25);
        timed.CallLater(() => timed.Mark("early"), 0.1);
        Assert.True(ping.IsPending);
        host.RunFor(0.5);
        Assert.False(ping.IsPending);
        Assert.Equal(["early", "ping"], timed.Events.Select(e => e.What));
        Assert.InRange(timed.Events[1].Time, start + 0.25 - 1e-9, start + 0.25 + 1.0 / 60);

        var cancelled = timed.CallLater(timed.Ping, 0.1);
        cancelled.Cancel();
        Assert.False(cancelled.IsPending);
        timed.CallLater(() => throw new InvalidOperationException("boom"), 0.1);
        host.RunFor(0.5);
        Assert.Equal(1, timed.Calls);
        Assert.Contains(host.Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));

        timed.CallLater(timed.Ping, 0.1);
        timed.Owner.Destroy();
        host.RunFor(0.5);
        Assert.Equal(1, timed.Calls);
        Assert.Equal(0, host.World.DelayedCalls.Count);
    }

    [Fact]
    public void Work_posted_from_many_threads_runs_on_the_main_loop_in_each_threads_order()
    {
        using var host = new HeadlessHost();
        var seen = new List<(int Thread, int Index)>();
        var mainThread = Environment.CurrentManagedThreadId;
        var offMain = 0;
        const int threads = 16;
        const int perThread = 500;
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < perThread; i++)
            {
                var (tt, ii) = (t, i);
                host.World.MainThread.Post(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                    {
                        offMain++;
                    }
                    seen.Add((tt, ii));
                });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        go.Set();
        while (workers.Any(w => w.IsAlive) || host.World.MainThread.Pending > 0)
        {
            host.Frame();
        }
        workers.ForEach(w => w.Join());
        host.Frame();

        Assert.Equal(0, offMain);
        Assert.Equal(threads * perThread, seen.Count);
        foreach (var group in seen.GroupBy(s => s.Thread))
        {
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(g => g.Index));
        }
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_next_frame_and_a_failure_is_logged()
    {
        using var host = new HeadlessHost();
        var frames = new List<long>();
        host.World.MainThread.Post(() =>
        {
            frames.Add(host.World.Clock.FrameCount);
            host.World.MainThread.Post(() => frames.Add(host.World.Clock.FrameCount));
        });
        host.World.MainThread.Post(() => throw new InvalidOperationException("boom"));
        host.Frame();
        host.Frame();
        Assert.Equal([1L, 2L], frames);
        Assert.Contains(host.Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
