namespace Golazo.Game;

/// <summary>What the final window celebrates: the levels cleared, the gold earned and the right answers on the first try.</summary>
public interface IRunTotalsSource
{
    int LevelsCleared { get; }

    int GoldEarned { get; }

    int FirstTryRight { get; }
}

/// <summary>
/// The totals of this run, counted as the player answers. It sits on the controller's object; a longer-lived record
/// can take its place as the final window's source.
/// </summary>
public class RunTotals : Component, IRunTotalsSource
{
    public int LevelsCleared { get; private set; }

    public int GoldEarned { get; private set; }

    public int FirstTryRight { get; private set; }

    public void RightAnswer(int gold, bool firstTry)
    {
        LevelsCleared++;
        GoldEarned = GoldMath.Add(GoldEarned, Math.Max(gold, 0));
        if (firstTry)
        {
            FirstTryRight++;
        }
    }

    /// <summary>The run's totals of the scene, on the object "Manager".</summary>
    public static RunTotals? Of(World world) => world.FindAnywhere("Manager")?.Get<RunTotals>();
}
