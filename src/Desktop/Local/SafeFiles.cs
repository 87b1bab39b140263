using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Golazo.Engine.Resources;

namespace Golazo.Desktop.Local;

/// <summary>What a path names, as the system sees it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    /// <summary>A device, pipe or socket: reading it may never end or never begin.</summary>
    Special,
}

/// <summary>The outcome of <see cref="SafeFiles.TryRead"/>.</summary>
public enum ReadOutcome
{
    Read,
    Missing,
    NotRegular,
    TooLarge,
    Failed,
}

/// <summary>
/// File access for the game's own files in folders other people or programs may have touched: only regular files are
/// read, never more than a limit, and writes go to a fresh, unguessable temporary file that is then renamed.
/// </summary>
public static partial class SafeFiles
{
    /// <summary>What the path names; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind KindOf(string path, bool followLinks = true)
    {
        if (TryStat(path, followLinks, out var mode, out _) is { } known)
        {
            return known ? KindOfMode(mode) : FileKind.Missing;
        }
        // Without statx (other systems) the managed view is the best there is.
        try
        {
            var info = new FileInfo(path);
            if (!followLinks && info.LinkTarget is not null)
            {
                return FileKind.Link;
            }
            if (Directory.Exists(path))
            {
                return FileKind.Folder;
            }
            return info.Exists ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return FileKind.Missing;
        }
    }

    /// <summary>Whether the path (links followed) names a regular file.</summary>
    public static bool IsRegular(string path) => KindOf(path) == FileKind.Regular;

    /// <summary>The owner's user id, when the system tells it (null elsewhere or when the path is missing).</summary>
    public static uint? OwnerOf(string path) => TryStat(path, followLinks: false, out _, out var uid) == true ? uid : null;

    /// <summary>This process's effective user id on Unix, else null.</summary>
    public static uint? CurrentUser()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        try
        {
            return GetEffectiveUser();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="limit"/> bytes. A stream read stops at limit + 1, so a file that
    /// lies about its size (or grows) never costs more than that.
    /// </summary>
    public static ReadOutcome TryRead(string path, long limit, out byte[] bytes, out string? reason)
    {
        bytes = [];
        reason = null;
        switch (KindOf(path))
        {
            case FileKind.Missing:
                reason = "it does not exist";
                return ReadOutcome.Missing;
            case FileKind.Folder:
                reason = "it is a folder, not a file";
                return ReadOutcome.NotRegular;
            case FileKind.Special or FileKind.Link:
                reason = "it is not a regular file (a device, pipe or socket)";
                return ReadOutcome.NotRegular;
        }
        try
        {
            if (SafeFile.ReadAtMost(path, limit) is not { } read)
            {
                reason = $"it is larger than {Size(limit)}";
                return ReadOutcome.TooLarge;
            }
            bytes = read;
            return ReadOutcome.Read;
        }
        catch (FileNotFoundException)
        {
            reason = "it does not exist";
            return ReadOutcome.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = ex.Message;
            return ReadOutcome.Failed;
        }
    }

    /// <summary>
    /// Writes the bytes to a new temporary file beside the target (created exclusively under a random name, so nothing
    /// planted there is written through), flushes it and renames it over the target. Refuses a target that is a folder
    /// or a special file. Error text on failure, null on success.
    /// </summary>
    public static string? WriteAtomically(string filePath, ReadOnlySpan<byte> bytes)
    {
        string full;
        try
        {
            full = Path.GetFullPath(filePath);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{filePath}' is not a usable file name: {ex.Message}";
        }
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder))
        {
            return $"'{filePath}' has no folder";
        }
        if (KindOf(full) is FileKind.Folder or FileKind.Special)
        {
            return $"'{filePath}' is there already and is not a regular file; it is left alone";
        }
        var temp = TemporaryNameFor(full);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return $"'{filePath}' could not be written: {ex.Message}";
        }
    }

    /// <summary>".NAME.tmp-RANDOM" beside the file: nobody can plant something at a name they cannot guess.</summary>
    public static string TemporaryNameFor(string fullPath) =>
        Path.Combine(Path.GetDirectoryName(fullPath)!, "." + Path.GetFileName(fullPath) + ".tmp-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));

    /// <summary>
    /// Creates the folder for this user alone (mode 0700) or checks the one there: it must be a real folder (not a
    /// link) owned by this user. Error text when it cannot be used.
    /// </summary>
    public static string? EnsurePrivateFolder(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(path);
                return null;
            }
            if (KindOf(path, followLinks: false) == FileKind.Missing)
            {
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            var kind = KindOf(path, followLinks: false);
            if (kind != FileKind.Folder)
            {
                return $"'{path}' is not a folder of its own ({kind.ToString().ToLowerInvariant()})";
            }
            if (CurrentUser() is { } me && OwnerOf(path) is { } owner && owner != me)
            {
                return $"'{path}' belongs to another user";
            }
            var privateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            if (File.GetUnixFileMode(path) != privateMode)
            {
                File.SetUnixFileMode(path, privateMode);
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"'{path}' cannot be made private: {ex.Message}";
        }
    }

    /// <summary>Moves what is at the path (a file, folder, link or device node) to PATH.bad-TIME; the new name, or null with the reason.</summary>
    public static string? MoveAside(string path, out string? error)
    {
        error = null;
        try
        {
            return SafeFile.SetAside(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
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
            // Nothing more can be done here; a later start cleans up.
        }
    }

    private static string Size(long bytes) =>
        bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MiB" : bytes % 1024 == 0 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";

    private static FileKind KindOfMode(uint mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        _ => FileKind.Special,
    };

    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint StatxTypeModeUid = 0x1 | 0x2 | 0x8;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>True with the mode and owner, false when the path is missing, null when statx is not there.</summary>
    private static bool? TryStat(string path, bool followLinks, out uint mode, out uint uid)
    {
        mode = 0;
        uid = 0;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var buffer = new byte[256];
        int result;
        try
        {
            result = Statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, StatxTypeModeUid, buffer);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchEntry or NotAFolder ? false : null;
        }
        uid = BitConverter.ToUInt32(buffer, 20);
        mode = BitConverter.ToUInt16(buffer, 28);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();
}
