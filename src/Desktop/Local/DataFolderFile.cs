using Golazo.Engine.Platform;

namespace Golazo.Desktop.Local;

/// <summary>
/// Reading and appending the game's own files in the data folder. Something there that is not a regular file (a
/// device, a pipe, a folder) is moved aside as NAME.bad-TIME with a line, so it costs this start nothing and the
/// next start finds the place free.
/// </summary>
public static class DataFolderFile
{
    /// <summary>The file's bytes when it is there and readable; false (with a line unless it is simply missing) otherwise.</summary>
    public static bool TryRead(string path, long limit, string what, ILog log, out byte[] bytes)
    {
        switch (SafeFiles.TryRead(path, limit, out bytes, out var reason))
        {
            case ReadOutcome.Read:
                return true;
            case ReadOutcome.Missing:
                return false;
            case ReadOutcome.NotRegular:
                SetAside(path, what, reason!, log);
                return false;
            default:
                log.Error($"The {what} '{path}' is unreadable and is ignored: {reason}.");
                return false;
        }
    }

    /// <summary>
    /// True when the game may append to the file: it is missing or a regular file. Anything else is moved aside
    /// first; false only when that failed too.
    /// </summary>
    public static bool ReadyToAppend(string path, string what, ILog? log, TextWriter? fallback = null)
    {
        var kind = SafeFiles.KindOf(path);
        if (kind is FileKind.Missing or FileKind.Regular)
        {
            return true;
        }
        var reason = kind == FileKind.Folder ? "it is a folder, not a file" : "it is not a regular file (a device, pipe or socket)";
        return SetAside(path, what, reason, log, fallback);
    }

    private static bool SetAside(string path, string what, string reason, ILog? log, TextWriter? fallback = null)
    {
        var target = SafeFiles.MoveAside(path, out var error);
        var line = target is not null
            ? $"The {what} '{path}' could not be used ({reason}); it was moved to '{target}'."
            : $"The {what} '{path}' could not be used ({reason}) nor moved aside ({error}); it is left alone.";
        if (log is not null)
        {
            log.Error(line);
        }
        else
        {
            fallback?.WriteLine("error: " + line);
        }
        return target is not null;
    }
}
