using System.Globalization;

namespace Golazo.Engine.Resources;

/// <summary>
/// The one way the game replaces a file it owns: a temporary file beside it, flushed to disk, then renamed over the
/// old one, so a crash at any point leaves either the old or the new file whole.
/// </summary>
public static class SafeFile
{
    public const string TempMarker = ".tmp-";

    /// <summary>Writes the bytes; on failure the temporary file is removed, the old file stays and the error is rethrown.</summary>
    /// <param name="beforeReplace">Runs after the temporary file is on disk and before it replaces the old one.</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace = null)
    {
        var temp = path + TempMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves what is at the path (a file, a folder, a link or a device node) aside as PATH.bad-TIME (numbered when
    /// that exists); the new path.
    /// </summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + ".bad-" + stamp;
        for (var n = 2; Path.Exists(target) || new FileInfo(target).LinkTarget is not null; n++)
        {
            target = path + ".bad-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        // File.Move renames anything but a folder (links and device nodes too, never what they point at).
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }

    /// <summary>
    /// The file's bytes, read through a stream that stops one byte past the limit whatever size the file claims (a
    /// device reports 0 and never ends); null when it holds more than the limit.
    /// </summary>
    public static byte[]? ReadAtMost(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while (buffer.Length <= maxBytes && (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
        }
        return buffer.Length > maxBytes ? null : buffer.ToArray();
    }

    /// <summary>Removes leftovers of replaces that were cut short (only safe while no other process writes them).</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        foreach (var file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TempMarker + "*"))
        {
            TryDelete(file);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next start removes it.
        }
    }
}
