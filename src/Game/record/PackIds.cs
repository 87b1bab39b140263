namespace Golazo.Game.Record;

/// <summary>How packs are named in stored keys and files.</summary>
public static class PackIds
{
    /// <summary>The main bank's id in the statistics and reports (its level key stays "preguntaSoccer").</summary>
    public const string Main = "main";

    /// <summary>The player's own packs, under packs/ in the data folder, are "user/FOLDER".</summary>
    public const string UserPrefix = "user/";

    /// <summary>The id of the pack a launch option or a choice names: null is the main bank.</summary>
    public static string Of(string? pack) => string.IsNullOrEmpty(pack) ? Main : pack;

    /// <summary>The key of the pack's level progress: the main bank keeps the old key, every other pack has its own.</summary>
    public static string LevelKey(string? pack) => Of(pack) == Main ? "preguntaSoccer" : "preguntaSoccer@" + pack;
}
