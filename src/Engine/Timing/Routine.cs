using Golazo.Engine.Scene;

namespace Golazo.Engine.Timing;

/// <summary>A running timed sequence, owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator<Wait>> Stack { get; } = new();

    internal Wait? Waiting { get; set; }

    /// <summary>When the current seconds wait is due.</summary>
    internal double ResumeAt { get; set; }

    internal long ReadyFrame { get; set; }
}
