using System.Text;
using Golazo.Engine.Platform;

namespace Golazo.Engine.Resources;

/// <summary>
/// The game's own files in the data folder. Only plain file names are taken, only regular files are read, and every
/// replace goes through <see cref="SafeFile"/>. Failures are logged once per file and reported as false.
/// </summary>
public sealed class FolderDataFiles : IDataFiles
{
    private static readonly UTF8Encoding Utf8 = new(false, false);
    private readonly ILog _log;
    private readonly Lock _gate = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public FolderDataFiles(string folder, ILog log)
    {
        Root = Path.GetFullPath(folder);
        _log = log;
    }

    public string? Root { get; }

    /// <summary>
    /// Whether what the path names (links followed) is a regular file. The host gives the system's own answer; the
    /// managed view cannot tell a pipe from a file, and reading a pipe never ends.
    /// </summary>
    public Func<string, bool> IsRegularFile { get; init; } = path => File.Exists(path) && new FileInfo(path).LinkTarget is null;

    /// <summary>Runs between a replace's temporary file and its rename (tests break writes here).</summary>
    public Action<string>? BeforeReplace { get; set; }

    private string PathOf(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }
        return Path.Combine(Root!, name);
    }

    public bool TryRead(string name, long maxBytes, out string? text, out string? error)
    {
        text = null;
        error = null;
        var path = PathOf(name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path) && info.LinkTarget is null)
            {
                return true;
            }
            if (!info.Exists || !IsRegularFile(path) || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
            {
                error = "it is not a plain file";
                return false;
            }
            var bytes = SafeFile.ReadAtMost(path, maxBytes);
            if (bytes is null)
            {
                error = $"it is larger than {maxBytes / 1024} KiB";
                return false;
            }
            var offset = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
            text = Utf8.GetString(bytes, offset, bytes.Length - offset);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    public bool Write(string name, string text)
    {
        var path = PathOf(name);
        lock (_gate)
        {
            try
            {
                SafeFile.Replace(path, Utf8.GetBytes(text), BeforeReplace);
                _reported.Remove(name);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                ReportOnce(name, $"'{path}' could not be saved: {ex.Message}. The last saved file is kept.");
                return false;
            }
        }
    }

    public bool Append(string name, string text, long rotateAt, string rotatedName)
    {
        var path = PathOf(name);
        var rotated = PathOf(rotatedName);
        lock (_gate)
        {
            try
            {
                var bytes = Utf8.GetBytes(text);
                // A pipe or a device in the file's place would block the append or swallow it: it goes aside first.
                if (Path.Exists(path) && !IsRegularFile(path))
                {
                    var aside = SafeFile.SetAside(path);
                    _log.Error($"'{path}' is not a plain file; it was moved to '{aside}'.");
                }
                var info = new FileInfo(path);
                if (info.Exists && info.Length > 0 && info.Length + bytes.Length > rotateAt)
                {
                    File.Move(path, rotated, overwrite: true);
                }
                using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                _reported.Remove(name);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                ReportOnce(name, $"'{path}' could not be written: {ex.Message}");
                return false;
            }
        }
    }

    public string? SetAside(string name)
    {
        var path = PathOf(name);
        lock (_gate)
        {
            try
            {
                return Path.GetFileName(SafeFile.SetAside(path));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Error($"'{path}' could not be moved aside: {ex.Message}");
                return null;
            }
        }
    }

    public bool Delete(string name)
    {
        var path = PathOf(name);
        lock (_gate)
        {
            try
            {
                if (!File.Exists(path))
                {
                    return false;
                }
                File.Delete(path);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Error($"'{path}' could not be removed: {ex.Message}");
                return false;
            }
        }
    }

    /// <summary>Removes temporaries a killed game left beside the named file (the folder lock keeps other games out).</summary>
    public void RemoveStaleTemporaries(string name)
    {
        try
        {
            SafeFile.RemoveStaleTemporaries(PathOf(name));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The data folder '{Root}' cannot be listed: {ex.Message}");
        }
    }

    // A folder that takes no writes would otherwise fill the log with the same line on every event.
    private void ReportOnce(string name, string message)
    {
        if (_reported.Add(name))
        {
            _log.Error(message);
        }
    }
}
