using System.Text;

namespace Golazo.Game.Record;

/// <summary>
/// What a player's pack folder may hold, since anyone may have put it there: plain files only (no links, pipes or
/// devices), nothing outside the folder, and each kind of file within its size.
/// </summary>
public static class PackFiles
{
    public const long MaxTextBytes = 4L * 1024 * 1024;
    public const long MaxPictureBytes = 16L * 1024 * 1024;
    public const long MaxClipBytes = 64L * 1024 * 1024;
    public const int MaxFiles = 5000;

    /// <summary>A plain file's UTF-8 text, or null when it is absent, not a plain file, too large or unreadable.</summary>
    public static string? ReadText(string path, long maxBytes, Func<string, bool> isPlainFile)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || !isPlainFile(path) || info.Length > maxBytes)
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            var offset = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            return new UTF8Encoding(false, false).GetString(bytes, offset, bytes.Length - offset);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Problems of the folder's files, in words (English, like the validator's), at most <paramref name="max"/>.</summary>
    public static List<string> Problems(string folder, int max, Func<string, bool> isPlainFile)
    {
        var problems = new List<string>();
        var root = Path.GetFullPath(folder);
        var count = 0;
        try
        {
            var pending = new Stack<DirectoryInfo>([new DirectoryInfo(root)]);
            while (pending.Count > 0 && problems.Count < max)
            {
                foreach (var entry in pending.Pop().EnumerateFileSystemInfos())
                {
                    var relative = Path.GetRelativePath(root, entry.FullName);
                    if (entry.LinkTarget is not null)
                    {
                        problems.Add($"'{relative}' is a link; a pack holds plain files only.");
                    }
                    else if (entry is DirectoryInfo dir)
                    {
                        pending.Push(dir);
                    }
                    else if (entry is FileInfo file)
                    {
                        if (++count > MaxFiles)
                        {
                            problems.Add($"the pack holds more than {MaxFiles} files.");
                            return problems;
                        }
                        if (!isPlainFile(file.FullName))
                        {
                            problems.Add($"'{relative}' is not a plain file.");
                        }
                        else if (file.Length > LimitOf(file.Name))
                        {
                            problems.Add($"'{relative}' is larger than {LimitOf(file.Name) / (1024 * 1024)} MiB.");
                        }
                    }
                    if (problems.Count >= max)
                    {
                        break;
                    }
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"the pack's folder cannot be read: {ex.Message}");
        }
        return problems;
    }

    private static long LimitOf(string name) => Path.GetExtension(name).ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" => MaxPictureBytes,
        ".wav" => MaxClipBytes,
        ".json" when name == PackManifest.FileName => PackManifest.MaxBytes,
        _ => MaxTextBytes,
    };
}
