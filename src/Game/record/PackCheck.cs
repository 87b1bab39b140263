using Golazo.Engine.Resources;
using Golazo.Game.Content;

namespace Golazo.Game.Record;

/// <summary>
/// Whether a pack can be played: a player's folder holds only plain files within their sizes, and the question file
/// passes the validator with the pack's media over the main resources. The first few problems, in words.
/// </summary>
public static class PackCheck
{
    public const int ProblemsShown = 3;

    public static List<string> Problems(World world, PackInfo pack)
    {
        if (pack.Folder is not { } folder)
        {
            return [];
        }
        var platform = world.Platform;
        var problems = pack.IsUser ? PackFiles.Problems(folder, ProblemsShown, platform.IsPlainFile) : [];
        if (problems.Count > 0)
        {
            return problems;
        }
        var file = Path.Combine(folder, "TXTs", pack.Bank + ".txt");
        var text = PackFiles.ReadText(file, PackFiles.MaxTextBytes, platform.IsPlainFile);
        if (text is null)
        {
            return [$"there is no question file 'TXTs/{pack.Bank}.txt' (plain, at most {PackFiles.MaxTextBytes / (1024 * 1024)} MiB)."];
        }
        var roots = PackCatalog.MainRoot(world) is { } main ? new[] { folder, main } : [folder];
        var validator = new QuestionFileValidator(new FolderResources(roots)) { RequireClips = pack.Sound };
        // A last line feed is how most editors end a file; the game reads past it.
        var found = validator.Validate(pack.Bank + ".txt", text.TrimEnd('\n'));
        return [.. found.Take(ProblemsShown)];
    }
}
