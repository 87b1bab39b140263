namespace Golazo.Game.Record;

/// <summary>Questions answered and how many of them right on the first try.</summary>
public sealed class Tally
{
    public int answered;
    public int firstTry;

    /// <summary>The first-try share in 0..1, or null with nothing answered (nothing to divide).</summary>
    public double? Share => answered > 0 ? (double)firstTry / answered : null;

    internal void Add(bool first)
    {
        answered++;
        if (first)
        {
            firstTry++;
        }
    }

    internal void Repair()
    {
        answered = Math.Max(0, answered);
        firstTry = Math.Clamp(firstTry, 0, answered);
    }
}

/// <summary>What the final window shows: the play since the pack's first level.</summary>
public sealed class RunRecord
{
    public int answered;
    public int firstTry;
    public int gold;

    internal void Repair()
    {
        answered = Math.Max(0, answered);
        firstTry = Math.Clamp(firstTry, 0, answered);
        gold = Math.Max(0, gold);
    }
}

/// <summary>The record of one pack. Field names are the keys of statistics.json.</summary>
public sealed class PackStatistics
{
    public int answered;
    public int firstTry;
    public int wrongPresses;
    public int streak;
    public int bestStreak;
    public int stretch;
    public int longestStretch;
    public int bombs;
    public int magnifiers;
    public int videos;
    public int wheelPrizes;
    public double secondsPlayed;
    public Dictionary<string, Tally> topics = new(StringComparer.Ordinal);
    public Dictionary<string, Tally> difficulties = new(StringComparer.Ordinal);
    public RunRecord run = new();

    public double? FirstTryShare => answered > 0 ? (double)firstTry / answered : null;

    public int PowerUps => bombs + magnifiers;

    /// <summary>Brings hand-edited or damaged counts back to sense: nothing negative, no more first tries than answers.</summary>
    internal void Repair()
    {
        answered = Math.Max(0, answered);
        firstTry = Math.Clamp(firstTry, 0, answered);
        wrongPresses = Math.Max(0, wrongPresses);
        bestStreak = Math.Clamp(bestStreak, 0, firstTry);
        streak = Math.Clamp(streak, 0, bestStreak);
        longestStretch = Math.Clamp(longestStretch, 0, answered);
        stretch = Math.Clamp(stretch, 0, longestStretch);
        bombs = Math.Max(0, bombs);
        magnifiers = Math.Max(0, magnifiers);
        videos = Math.Max(0, videos);
        wheelPrizes = Math.Max(0, wheelPrizes);
        secondsPlayed = double.IsFinite(secondsPlayed) ? Math.Max(0, secondsPlayed) : 0;
        topics ??= new(StringComparer.Ordinal);
        difficulties ??= new(StringComparer.Ordinal);
        foreach (var key in topics.Where(t => t.Value is null).Select(t => t.Key).ToList())
        {
            topics.Remove(key);
        }
        foreach (var key in difficulties.Where(t => t.Value is null).Select(t => t.Key).ToList())
        {
            difficulties.Remove(key);
        }
        foreach (var tally in topics.Values.Concat(difficulties.Values))
        {
            tally.Repair();
        }
        run ??= new RunRecord();
        run.Repair();
    }
}
