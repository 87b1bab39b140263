using Golazo.Desktop.Local;
using Golazo.Engine.Resources;
using Golazo.Game.Content;

namespace Golazo.Desktop;

/// <summary>`golazo --validate-questions FILE [--sound] [--layout A|B]`: checks a question file and its media.</summary>
internal static class ValidateCommand
{
    public const string Flag = "--validate-questions";

    /// <summary>The largest question file checked; the shipped bank is a few dozen KiB.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>A question picture larger than this is not compared with the others.</summary>
    public const long MaxPictureBytes = 16L * 1024 * 1024;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count == 0)
        {
            errors.WriteLine($"golazo: {Flag} needs a question file");
            return Program.ExitUsage;
        }
        var file = Path.GetFullPath(args[0]);
        var sound = false;
        var layoutB = true;
        for (var i = 1; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--sound":
                    sound = true;
                    break;
                case "--layout" when i + 1 < args.Count && args[i + 1] is "A" or "B":
                    layoutB = args[++i] == "B";
                    break;
                default:
                    errors.WriteLine($"golazo: unknown option '{args[i]}' for {Flag}");
                    return Program.ExitUsage;
            }
        }
        if (!File.Exists(file))
        {
            errors.WriteLine($"golazo: there is no question file '{args[0]}'");
            return 1;
        }
        var roots = ResourceRoots(file, out var inPack);
        var resources = new FolderResources(roots);
        var validator = new QuestionFileValidator(resources)
        {
            RequireClips = sound || (inPack && IsSoundPack(roots[0])),
            LayoutB = layoutB,
            PictureBytes = path => resources.Locate(path, [".png", ".jpg", ".jpeg"]) is { } picture
                && SafeFiles.TryRead(picture, MaxPictureBytes, out var pictureBytes, out _) == ReadOutcome.Read ? pictureBytes : null,
        };
        // Only a regular file, and not without end: a pipe or a device named here must not hang the check.
        if (SafeFiles.TryRead(file, MaxFileBytes, out var bytes, out var reason) != ReadOutcome.Read)
        {
            errors.WriteLine($"golazo: '{args[0]}' could not be read: {reason}");
            return 1;
        }
        if (!Utf8Text.TryDecode(bytes, out var text, out var badByte))
        {
            errors.WriteLine($"golazo: '{args[0]}' is not UTF-8 text (byte {badByte} is not valid UTF-8); save it as UTF-8");
            return 1;
        }
        var count = validator.Validate(Path.GetFileName(file), text, output.WriteLine);
        // Not a problem either way: how fair the options are, for the author to read.
        output.WriteLine($"{Path.GetFileName(file)}: {QuestionFileValidator.Balance(text).Summary()}");
        errors.WriteLine(count == 0
            ? $"{Path.GetFileName(file)}: no problems"
            : $"{Path.GetFileName(file)}: {count} problem{(count == 1 ? "" : "s")}");
        return count == 0 ? 0 : 1;
    }

    /// <summary>The resources folder holding TXTs/FILE, and for a pack (packs/NAME/TXTs) the main folder beneath it.</summary>
    // What the game takes for a sound pack: pack.json says so, or else the pack has a folder of clips.
    private static bool IsSoundPack(string pack)
    {
        var text = Game.Record.PackFiles.ReadText(Path.Combine(pack, Game.Record.PackManifest.FileName), Game.Record.PackManifest.MaxBytes,
            path => Local.SafeFiles.KindOf(path, followLinks: false) == Local.FileKind.Regular);
        var manifest = Game.Record.PackManifest.Parse(text, out _);
        return manifest.Sound ?? Directory.Exists(Path.Combine(pack, "AUDIO NIVELES"));
    }

    private static List<string> ResourceRoots(string file, out bool inPack)
    {
        var txts = Path.GetDirectoryName(file)!;
        var root = Path.GetFileName(txts) == "TXTs" ? Path.GetDirectoryName(txts)! : txts;
        var roots = new List<string> { root };
        var parent = Path.GetDirectoryName(root);
        inPack = parent is not null && Path.GetFileName(parent) == "packs";
        if (inPack)
        {
            roots.Add(Path.GetDirectoryName(parent!)!);
            // A player's pack in the data folder takes what it leaves out from the shipped resources, as in the game.
            var shipped = Path.GetFullPath(GameSession.ResourcesRoot);
            if (!roots.Contains(shipped) && Directory.Exists(shipped))
            {
                roots.Add(shipped);
            }
        }
        return roots;
    }
}
