using System.Text;
using Golazo.Desktop.Local;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;
using Golazo.Game.Record;

namespace Golazo.Desktop;

/// <summary>
/// `golazo --export-reports FILE|- [--data-dir DIR]`: every report of the data folder as one JSON array, oldest first,
/// for whoever maintains the questions. The data folder is only read (no lock, nothing created or changed).
/// </summary>
internal static class ExportReportsCommand
{
    public const string Flag = "--export-reports";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count == 0)
        {
            errors.WriteLine($"golazo: {Flag} needs a file to write, or - for standard output");
            return Program.ExitUsage;
        }
        var target = args[0];
        string? dataDir = null;
        for (var i = 1; i < args.Count; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Count)
            {
                dataDir = args[++i];
                continue;
            }
            errors.WriteLine($"golazo: unknown option '{args[i]}' for {Flag}");
            return Program.ExitUsage;
        }
        var folder = Path.GetFullPath(dataDir ?? DataFolder.DefaultPath());
        var log = new CapturedLog();
        var json = new ReportBook(new FolderDataFiles(folder, log) { IsRegularFile = SafeFiles.IsRegular }, log).Export(out var count, out var skipped);
        foreach (var line in log.Errors)
        {
            errors.WriteLine("golazo: " + line);
        }
        try
        {
            if (target == "-")
            {
                output.Write(json);
                output.Flush();
            }
            else
            {
                SafeFile.Replace(Path.GetFullPath(target), new UTF8Encoding(false).GetBytes(json));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"golazo: '{target}' could not be written: {ex.Message}");
            return 1;
        }
        errors.WriteLine($"{count} report{(count == 1 ? "" : "s")} exported from '{folder}'" + (skipped > 0 ? $"; {skipped} line{(skipped == 1 ? " that is" : "s that are")} no report left out" : ""));
        return 0;
    }
}
