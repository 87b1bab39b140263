using Golazo.Engine.Scene;

namespace Golazo.Engine.Timing;

/// <summary>Calls a component asked for after a delay, run on the main thread in the order they fall due.</summary>
public sealed class DelayedCalls
{
    private const double TimeEpsilon = 1e-9;
    private readonly List<DelayedCall> _pending = [];
    private readonly List<DelayedCall> _due = [];
    private readonly World _world;

    internal DelayedCalls(World world)
    {
        _world = world;
    }

    public int Count => _pending.Count;

    internal DelayedCall Schedule(Component owner, Action action, double delaySeconds)
    {
        var call = new DelayedCall(this, owner, action, _world.Clock.Now + delaySeconds);
        _pending.Add(call);
        return call;
    }

    internal void Cancel(DelayedCall call)
    {
        call.IsPending = false;
        _pending.Remove(call);
    }

    internal void CancelAll(Component owner) => _pending.RemoveAll(c =>
    {
        if (c.Owner != owner)
        {
            return false;
        }
        c.IsPending = false;
        return true;
    });

    /// <summary>Runs every call that is due, in the order they fall due (then in scheduling order).</summary>
    internal void RunDue()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var now = _world.Clock.Now + TimeEpsilon;
        _due.Clear();
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt <= now)
            {
                _due.Add(_pending[i]);
            }
            else
            {
                _pending[kept++] = _pending[i];
            }
        }
        if (_due.Count == 0)
        {
            return;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        SortStable(_due);
        foreach (var call in _due)
        {
            // An earlier call of this batch may have cancelled this one.
            if (!call.IsPending || call.Owner.IsDestroyed)
            {
                call.IsPending = false;
                continue;
            }
            call.IsPending = false;
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                _world.Platform.Log.Error($"Delayed call of {call.Owner.GetType().Name} on '{call.Owner.Owner.Name}' failed: {ex}");
            }
        }
    }

    // Insertion sort: calls due at the same time keep their scheduling order, and the list is sorted in place.
    private static void SortStable(List<DelayedCall> calls)
    {
        for (var i = 1; i < calls.Count; i++)
        {
            var call = calls[i];
            var j = i - 1;
            while (j >= 0 && calls[j].DueAt > call.DueAt)
            {
                calls[j + 1] = calls[j];
                j--;
            }
            calls[j + 1] = call;
        }
    }
}
