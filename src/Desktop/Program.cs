using Golazo.Desktop.Host;
using Golazo.Desktop.Local;

namespace Golazo.Desktop;

public static class Program
{
    public const int ExitUsage = 64;
    public const int ExitAlreadyRunning = 3;

    /// <summary>The data folder cannot be created or used (EX_CANTCREAT).</summary>
    public const int ExitDataFolder = 73;

    public static int Main(string[] args)
    {
        // The check runs wherever its flag stands: "--sound --validate-questions FILE" is the same request.
        if (Array.IndexOf(args, ValidateCommand.Flag) is >= 0 and var check)
        {
            var rest = args.Where((_, i) => i != check && i != check + 1);
            return ValidateCommand.Run(check + 1 < args.Length ? [args[check + 1], .. rest] : [.. rest], Console.Out, Console.Error);
        }
        if (args.Length > 0 && args[0] == ExportReportsCommand.Flag)
        {
            return ExportReportsCommand.Run(args[1..], Console.Out, Console.Error);
        }
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"golazo: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{WindowHost.Title} {GameVersion.Text}");
            return 0;
        }
        if (options.Script is { } script && script != "-" && !File.Exists(script))
        {
            Console.Error.WriteLine($"golazo: there is no script file '{script}'");
            return ExitUsage;
        }
        using var folder = DataFolder.Open(options.DataDir, out var folderError, out var problem);
        if (folder is null)
        {
            Console.Error.WriteLine($"golazo: {folderError}");
            return problem == DataFolderProblem.AlreadyRunning ? ExitAlreadyRunning : ExitDataFolder;
        }
        // While a script runs, standard output carries only its answers; the log goes to standard error.
        using var log = new DesktopLog(options.Script is null ? Console.Out : Console.Error, folder.Path);
        log.Info($"{WindowHost.Title} {GameVersion.Text} starting {(options.Headless ? "headless" : "in a window")}; data folder '{folder.Path}'.");
        if (folder.Warning is { } warning)
        {
            log.Error(warning);
        }
        using var preferences = new FilePreferences(folder.Path, log);
        using var signals = new TerminationSignals(preferences, log);
        try
        {
            return options.Headless
                ? HeadlessRun.Run(options, folder.Path, log, preferences, signals)
                : WindowRun.Run(options, folder.Path, log, preferences, signals);
        }
        catch (WindowUnavailableException ex)
        {
            log.Error(ex.Message);
            return 1;
        }
        catch (Exception ex)
        {
            log.Error("The game stopped after an unexpected error: " + ex);
            preferences.Save();
            return 1;
        }
    }
}
