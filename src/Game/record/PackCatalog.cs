using Golazo.Engine.Resources;

namespace Golazo.Game.Record;

/// <summary>One pack the player may choose.</summary>
public sealed record PackInfo(string Id, string? Folder, string Spanish, string English, string Bank, bool Sound, int Questions, bool IsUser, string? Picture)
{
    public string Name(int language) => language == 0 ? Spanish : English;
}

/// <summary>
/// The packs there are: the main bank, the shipped packs under Resources/packs/ and the player's own under packs/ in
/// the data folder (id "user/FOLDER"). A pack that cannot be read is still listed, so choosing it can say why.
/// </summary>
public static class PackCatalog
{
    public const string PacksFolder = "packs";
    public const string MainBank = "preguntas";

    /// <summary>The main Resources folder: the last folder the game's resources read from.</summary>
    public static string? MainRoot(World world) => world.Platform.Resources is FolderResources { Roots.Count: > 0 } folders ? folders.Roots[^1] : null;

    public static List<PackInfo> List(World world)
    {
        var main = MainRoot(world);
        var packs = new List<PackInfo>
        {
            new(PackIds.Main, null, "Fútbol", "Soccer", MainBank, false,
                QuestionFile.CountQuestions(world.Platform.Resources.LoadText(QuestionFile.PathOf(MainBank))), false, null),
        };
        if (main is not null)
        {
            packs.AddRange(Folders(Path.Combine(main, PacksFolder), "", false, world.Platform));
        }
        if (world.Platform.Data.Root is { } data)
        {
            packs.AddRange(Folders(Path.Combine(data, PacksFolder), PackIds.UserPrefix, true, world.Platform));
        }
        return packs;
    }

    public static PackInfo? Find(World world, string id) => List(world).Find(p => p.Id == id);

    private static IEnumerable<PackInfo> Folders(string root, string prefix, bool user, PlatformServices platform)
    {
        var log = platform.Log;
        List<string> folders;
        try
        {
            if (!Directory.Exists(root))
            {
                return [];
            }
            folders = [.. Directory.EnumerateDirectories(root).Where(d => new DirectoryInfo(d).LinkTarget is null).Order(StringComparer.Ordinal)];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The packs in '{root}' cannot be listed: {ex.Message}");
            return [];
        }
        return folders.Where(f => PackManifest.IsPlainName(Path.GetFileName(f))).Select(f => Describe(f, prefix + Path.GetFileName(f), user, platform));
    }

    /// <summary>What the folder says about itself; without pack.json the folder's name shows and the rest is guessed.</summary>
    public static PackInfo Describe(string folder, string id, bool user, PlatformServices platform)
    {
        var log = platform.Log;
        var name = Path.GetFileName(folder);
        var manifest = PackManifest.Parse(PackFiles.ReadText(Path.Combine(folder, PackManifest.FileName), PackManifest.MaxBytes, platform.IsPlainFile), out var error);
        if (error is not null)
        {
            log.Error($"The pack '{id}' has a {PackManifest.FileName} that cannot be used ({error}); the folder's name is shown.");
        }
        var bank = manifest.Questions ?? GuessBank(folder) ?? name;
        var text = PackFiles.ReadText(Path.Combine(folder, "TXTs", bank + ".txt"), PackFiles.MaxTextBytes, platform.IsPlainFile);
        var sound = manifest.Sound ?? Directory.Exists(Path.Combine(folder, "AUDIO NIVELES"));
        return new PackInfo(id, folder, manifest.Spanish ?? name, manifest.English ?? name, bank, sound,
            text is null ? 0 : QuestionFile.CountQuestions(text), user, manifest.Picture);
    }

    // The one question file under TXTs/, when there is exactly one.
    private static string? GuessBank(string folder)
    {
        try
        {
            var texts = Directory.Exists(Path.Combine(folder, "TXTs")) ? Directory.GetFiles(Path.Combine(folder, "TXTs"), "*.txt") : [];
            return texts.Length == 1 ? Path.GetFileNameWithoutExtension(texts[0]) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
