using Golazo.Engine.Scene;

namespace Golazo.Engine.Timing;

/// <summary>Runs routines on the main thread at their waits' due points of the frame.</summary>
public sealed class RoutineScheduler
{
    private const double TimeEpsilon = 1e-9;
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _snapshot = [];
    private readonly World _world;
    private bool _inEndOfFrame;

    internal RoutineScheduler(World world)
    {
        _world = world;
    }

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsDone = true;
        _routines.Remove(routine);
    }

    internal void StopAll(Component owner) => StopWhere(r => r.Owner == owner);

    internal void StopAllOn(SceneObject obj) => StopWhere(r => r.Owner.Owner == obj);

    private void StopWhere(Predicate<Routine> match) => _routines.RemoveAll(r =>
    {
        if (!match(r))
        {
            return false;
        }
        r.IsDone = true;
        return true;
    });

    /// <summary>Frame phase: resumes routines whose time, frame or condition wait is due.</summary>
    internal void RunFramePhase()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in _snapshot)
        {
            if (!routine.IsDone && IsDueInFrame(routine))
            {
                Advance(routine);
            }
        }
    }

    /// <summary>End-of-frame phase: resumes routines waiting for the end of this frame.</summary>
    internal void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in _snapshot)
        {
            if (!routine.IsDone && routine.Waiting is Wait.EndOfFrameWait && routine.ReadyFrame <= _world.Clock.FrameCount)
            {
                Advance(routine);
            }
        }
        _inEndOfFrame = false;
    }

    private bool IsDueInFrame(Routine routine)
    {
        var frame = _world.Clock.FrameCount;
        return routine.Waiting switch
        {
            Wait.NextFrameWait => routine.ReadyFrame <= frame,
            Wait.SecondsWait => _world.Clock.Now + TimeEpsilon >= routine.ResumeAt,
            Wait.UntilWait until => routine.ReadyFrame <= frame && until.Condition(),
            Wait.RoutineWait other => other.Other.IsDone,
            _ => false,
        };
    }

    private void Advance(Routine routine)
    {
        // A seconds wait right after one that fell due counts from that due time, not from this frame.
        double? origin = routine.Waiting is Wait.SecondsWait ? routine.ResumeAt : null;
        while (true)
        {
            if (routine.IsDone)
            {
                return;
            }
            if (routine.Stack.Count == 0)
            {
                Finish(routine);
                return;
            }
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _world.Platform.Log.Error($"Routine of {Describe(routine)} failed: {ex}");
                Finish(routine);
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                continue;
            }
            var frame = _world.Clock.FrameCount;
            switch (top.Current)
            {
                case Wait.NextFrameWait next:
                    routine.Waiting = next;
                    routine.ReadyFrame = frame + 1;
                    return;
                case Wait.EndOfFrameWait end:
                    routine.Waiting = end;
                    routine.ReadyFrame = _inEndOfFrame ? frame + 1 : frame;
                    return;
                case Wait.SecondsWait s:
                    routine.Waiting = s;
                    routine.ResumeAt = (origin ?? _world.Clock.Now) + s.Duration;
                    if (origin is not null && _world.Clock.Now + TimeEpsilon >= routine.ResumeAt)
                    {
                        // Already due as well: the step runs in this frame, after the one before it.
                        origin = routine.ResumeAt;
                        continue;
                    }
                    return;
                case Wait.UntilWait u:
                    if (u.Condition())
                    {
                        continue;
                    }
                    routine.Waiting = u;
                    routine.ReadyFrame = frame + 1;
                    return;
                case Wait.NestedWait nested:
                    routine.Stack.Push(nested.Nested);
                    continue;
                case Wait.RoutineWait other:
                    if (other.Other.IsDone)
                    {
                        continue;
                    }
                    routine.Waiting = other;
                    return;
                default:
                    _world.Platform.Log.Error($"Routine of {Describe(routine)} yielded no wait; it is stopped.");
                    Finish(routine);
                    return;
            }
        }
    }

    private static string Describe(Routine routine) => $"{routine.Owner.GetType().Name} on '{routine.Owner.Owner.Name}'";

    private void Finish(Routine routine)
    {
        routine.IsDone = true;
        _routines.Remove(routine);
    }
}
