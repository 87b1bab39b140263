using Golazo.Engine.Scene;

namespace Golazo.Engine.Timing;

/// <summary>A call waiting for its time; the caller keeps it to cancel or ask about it.</summary>
public sealed class DelayedCall
{
    private readonly DelayedCalls _calls;

    internal DelayedCall(DelayedCalls calls, Component owner, Action action, double dueAt)
    {
        _calls = calls;
        Owner = owner;
        Action = action;
        DueAt = dueAt;
    }

    internal Component Owner { get; }

    internal Action Action { get; }

    internal double DueAt { get; }

    /// <summary>Neither run, cancelled nor dropped with its component yet.</summary>
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => _calls.Cancel(this);
}
