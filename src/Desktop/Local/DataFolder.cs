namespace Golazo.Desktop.Local;

/// <summary>Why a data folder could not be opened.</summary>
public enum DataFolderProblem
{
    None,
    /// <summary>Another game holds the folder's lock.</summary>
    AlreadyRunning,
    /// <summary>The folder cannot be created or reached.</summary>
    Unusable,
}

/// <summary>The per-user folder for preferences and the log, and the lock that keeps one game per folder.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "golazo.lock";
    private FileStream? _lock;

    private DataFolder(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Linux: $XDG_DATA_HOME/golazo or ~/.local/share/golazo; Windows: %APPDATA%\golazo; macOS: Application Support.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "golazo");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "golazo");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        var dataHome = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(dataHome, "golazo");
    }

    /// <summary>
    /// Creates the folder when missing and takes its lock; null with the reason when another game holds it
    /// (<see cref="DataFolderProblem.AlreadyRunning"/>) or the folder cannot be used at all.
    /// </summary>
    public static DataFolder? Open(string? overridePath, out string? error) => Open(overridePath, out error, out _);

    public static DataFolder? Open(string? overridePath, out string? error, out DataFolderProblem problem)
    {
        error = null;
        problem = DataFolderProblem.Unusable;
        string path;
        try
        {
            path = System.IO.Path.GetFullPath(overridePath ?? DefaultPath());
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"The data folder '{overridePath ?? DefaultPath()}' cannot be created: {ex.Message}";
            return null;
        }
        var folder = new DataFolder(path);
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        try
        {
            // FileShare.None is an exclusive lock on every platform (flock on Unix), released when the process ends.
            folder._lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(lockPath))
            {
                // The folder takes no writes at all: nothing can be saved there, so nothing another game saves can
                // be lost either. Play on the saved file as it is (saves will fail and say so).
                folder.Warning = NoWrites(path, ex.Message);
                problem = DataFolderProblem.None;
                return folder;
            }
            // The lock file is there but cannot be opened for writing (a read-only folder or file). A read-only open
            // takes the same lock; only another game holding it makes this one refuse.
            try
            {
                folder._lock = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                error = $"Golazo Trivia is already running with the data folder '{path}'. Close it first, or use --data-dir for another folder.";
                problem = DataFolderProblem.AlreadyRunning;
                return null;
            }
            catch (UnauthorizedAccessException denied)
            {
                error = $"The data folder '{path}' cannot be used: {denied.Message}";
                return null;
            }
            if (!TakesWrites(path))
            {
                folder.Warning = NoWrites(path, ex.Message);
            }
        }
        problem = DataFolderProblem.None;
        return folder;
    }

    private static string NoWrites(string path, string why) =>
        $"The data folder '{path}' takes no writes ({why}); the game runs, but progress cannot be saved.";

    private static bool TakesWrites(string path)
    {
        try
        {
            using var probe = new FileStream(SafeFiles.TemporaryNameFor(System.IO.Path.Combine(path, "write-probe")), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Why the folder is used without its lock, when it is.</summary>
    public string? Warning { get; private set; }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }
}
