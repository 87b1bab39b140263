using Golazo.Engine.Resources;
using Golazo.Game.App;

namespace Golazo.Game.Record;

/// <summary>
/// Playing another pack: it is checked, remembered under "pack", the controller goes, the resources become the pack's
/// files over the main ones, and the game scene is built again, as the --pack option does at start.
/// </summary>
public static class PackSwitch
{
    public const string PreferenceKey = "pack";

    /// <summary>The options that play the pack (its bank, its kind, its name).</summary>
    public static GameOptions OptionsFor(GameOptions current, PackInfo pack) => current with
    {
        Pack = pack.Id == PackIds.Main ? null : pack.Id,
        Bank = pack.Bank,
        Sound = pack.Sound,
        PackNames = (pack.Spanish, pack.English),
        UserPackFolder = pack.IsUser ? pack.Folder : null,
    };

    /// <summary>Checks the pack and, when it can be played, switches to it; otherwise its problems (nothing changes).</summary>
    public static List<string> Choose(World world, GameOptions current, PackInfo pack)
    {
        var problems = PackCheck.Problems(world, pack);
        if (problems.Count > 0)
        {
            world.Platform.Log.Error($"The pack '{pack.Id}' cannot be played: {string.Join(" ", problems)}");
            return problems;
        }
        var prefs = world.Platform.Preferences;
        prefs.SetString(PreferenceKey, pack.Id);
        prefs.Save();
        StatisticsRecorder.Of(world)?.Flush();
        UseResources(world, pack);
        var options = OptionsFor(current, pack);
        world.Platform.Log.Info($"Playing the pack '{pack.Id}'.");
        // The controller outlives scene loads; a new pack needs a new one, with the new bank.
        world.Unique<GameManager>()?.Owner.Destroy();
        world.Scenes.Register(GameApp.GameIndex, "Game", w => GameScene.Build(w, options));
        world.LoadScene(GameApp.GameIndex);
        return [];
    }

    /// <summary>
    /// At the first build of the game scene: the pack remembered from an earlier run, when no pack was asked for on
    /// the command line. A remembered pack that is gone or cannot be played leaves the main bank, with one line.
    /// </summary>
    public static GameOptions AtStart(World world, GameOptions options)
    {
        var remembered = world.Platform.Preferences.GetString(PreferenceKey, "");
        if (options.Pack is not null || remembered.Length == 0 || remembered == PackIds.Main)
        {
            return options;
        }
        if (PackCatalog.Find(world, remembered) is not { } pack)
        {
            world.Platform.Log.Error($"The pack '{remembered}' played last time is gone; the main questions are played.");
            return options;
        }
        var problems = PackCheck.Problems(world, pack);
        if (problems.Count > 0)
        {
            world.Platform.Log.Error($"The pack '{pack.Id}' played last time cannot be played now: {string.Join(" ", problems)} The main questions are played.");
            return options;
        }
        UseResources(world, pack);
        return OptionsFor(options, pack);
    }

    private static void UseResources(World world, PackInfo pack)
    {
        if (PackCatalog.MainRoot(world) is not { } main || world.Platform.Resources is not FolderResources resources)
        {
            return;
        }
        resources.UseRoots(pack.Folder is { } folder ? [folder, main] : [main]);
    }
}
