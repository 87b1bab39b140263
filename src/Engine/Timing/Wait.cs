namespace Golazo.Engine.Timing;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume at the end of the current frame, after it has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>
    /// Resume once that much game time has passed: counted from the frame the wait is yielded in, or, right after
    /// another seconds wait, from when that one was due (so a chain of short steps keeps its total).
    /// </summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Resume on the first frame in which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Run a nested routine in place: its waits are this routine's, and this one goes on when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new NestedWait(nested);

    /// <summary>Resume once another routine has finished.</summary>
    public static Wait For(Routine other) => new RoutineWait(other);

    internal sealed class NextFrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(double seconds) : Wait
    {
        public double Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    internal sealed class NestedWait(IEnumerator<Wait> nested) : Wait
    {
        public IEnumerator<Wait> Nested { get; } = nested;
    }

    internal sealed class RoutineWait(Routine other) : Wait
    {
        public Routine Other { get; } = other;
    }
}
