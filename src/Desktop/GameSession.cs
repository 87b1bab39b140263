using Golazo.Desktop.Host;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services;
using Golazo.Engine.Automation;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Engine.Scene;
using Golazo.Game.App;

namespace Golazo.Desktop;

/// <summary>The parts of a run that the window and the headless mode share: platform services and the first scene.</summary>
public static class GameSession
{
    /// <summary>The Resources folder beside the executable (never the working directory).</summary>
    public static string ResourcesRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>[Resources/packs/PACK when a pack is chosen, Resources].</summary>
    public static List<string> ResourceFolders(string? pack, ILog log)
    {
        var folders = new List<string>();
        if (pack is not null)
        {
            var packFolder = Path.Combine(ResourcesRoot, "packs", pack);
            if (Directory.Exists(packFolder))
            {
                folders.Add(packFolder);
            }
            else
            {
                log.Error($"There is no content pack '{pack}' in '{Path.Combine(ResourcesRoot, "packs")}'; the main resources are used.");
            }
        }
        folders.Add(ResourcesRoot);
        return folders;
    }

    public static (PlatformServices Platform, ServiceContext Services, AddressOpener Opener, DesktopAppServices App) CreatePlatform(
        LaunchOptions options, ILog log, IPreferences preferences, string dataFolder)
    {
        var opener = new AddressOpener(log) { Launch = !options.Headless };
        var app = new DesktopAppServices(opener, SystemLanguage.Detect(options.Language), log, dataFolder);
        var data = new FolderDataFiles(dataFolder, log) { IsRegularFile = SafeFiles.IsRegular };
        // The folder lock keeps other games out, so what a killed game left half-written can go.
        data.RemoveStaleTemporaries(Game.Record.StatisticsBook.FileName);
        var platform = new PlatformServices
        {
            Preferences = preferences,
            Log = log,
            Resources = new FolderResources(ResourceFolders(options.Pack, log), log),
            App = app,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
            Data = data,
            IsPlainFile = path => SafeFiles.KindOf(path, followLinks: false) == FileKind.Regular,
        };
        var services = new ServiceContext
        {
            Platform = platform,
            Options = options,
            Log = log,
            DataFolder = dataFolder,
            Headless = options.Headless,
        };
        return (platform, services, opener, app);
    }

    /// <summary>Registers the game's scenes and builds the first one.</summary>
    public static void Start(World world, LaunchOptions options, ServiceContext services)
    {
        var game = new GameOptions { Pack = options.Pack };
        GameApp.Register(world, services.RewardedUnitId is { } unit ? game with { RewardedUnitId = unit } : game, services.Game);
        world.LoadSceneNow(0);
    }

    public static ScriptRunner CreateScriptRunner(IScriptTarget target, ServiceContext services, TextWriter output)
    {
        var runner = new ScriptRunner(target, output) { OpenWindows = () => GameApp.OpenWindows(target.World) };
        GameScriptCommands.Register(runner);
        foreach (var add in services.ScriptCommands)
        {
            add(runner);
        }
        return runner;
    }

    /// <summary>
    /// The script's lines: a file, or standard input as the lines arrive, read on a background thread so that the
    /// wait can end on <paramref name="stop"/> (standard input itself is never disposed: that would block on the reader).
    /// </summary>
    public static TextReader OpenScript(string script, Action idle, Func<bool> stop) =>
        script == "-" ? new PumpingReader(Console.In, idle, stop) : new StreamReader(script, System.Text.Encoding.UTF8);
}
