using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Tests.Support;

namespace Golazo.Desktop.Tests.Proof;

/// <summary>The real game over a broken preference file, a full disk and a data folder that refuses writes.</summary>
public sealed class PreferenceFileFaultTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private string Prefs => _data.File(FilePreferences.FileName);

    private string[] Temps(string folder) => Directory.GetFiles(folder, FilePreferences.FileName + ".tmp*");

    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"Disclaimer\": 1,\n  \"gold\": 950,\n  \"hea") },
        { "empty", [] },
        { "garbage", [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251))] },
        { "wrong types", Encoding.UTF8.GetBytes("{\"Disclaimer\": 1, \"gold\": 950, \"health\": [3], \"bombs\": false}") },
        { "a number too large", Encoding.UTF8.GetBytes("{\"Disclaimer\": 1, \"gold\": 1e40}") },
        { "very large", Encoding.UTF8.GetBytes("{\"Disclaimer\": 1, \"gold\": 950, \"pad\": \"" + new string('x', 3_000_000) + "\"}") },
        { "only whitespace", Encoding.UTF8.GetBytes(" \r\n\t ") },
        { "a JSON text, not an object", Encoding.UTF8.GetBytes("\"gold\"") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_preference_file_is_set_aside_and_the_game_starts_fresh(string what, byte[] content)
    {
        File.WriteAllBytes(Prefs, content);
        using var game = GameChild.Start(_data.Path);
        // A first run: the disclaimer comes first, then the menu.
        game.Send(GameChild.FirstRunToMenu);
        var windows = game.Ask("windows");
        var manager = game.Ask("dump GameManager");
        Assert.Equal(0, game.Quit());

        Assert.Equal(["mainMenu"], windows.EnumerateArray().Select(w => w.GetString()));
        Assert.Equal((3, 0, 1, 1, 0), (manager.GetProperty("health").GetInt32(), manager.GetProperty("gold").GetInt32(),
            manager.GetProperty("bombs").GetInt32(), manager.GetProperty("lupa").GetInt32(), manager.GetProperty("preguntaActual").GetInt32()));
        var aside = Assert.Single(Directory.GetFiles(_data.Path, FilePreferences.FileName + ".bad-*"));
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), what + ": the bad file was not kept as it was");
        Assert.Contains("could not be read", game.Stderr, StringComparison.Ordinal);
        Assert.Contains(aside, File.ReadAllText(_data.File(DesktopLog.FileName)), StringComparison.Ordinal);
        // The fresh file is whole and carries the new run.
        using var fresh = JsonDocument.Parse(File.ReadAllBytes(Prefs));
        Assert.Equal(1, fresh.RootElement.GetProperty("Disclaimer").GetInt32());
        Assert.Empty(Temps(_data.Path));
    }

    private const string GoodFile = "{\n  \"Disclaimer\": 1,\n  \"Lenguage\": 1,\n  \"gold\": 950,\n  \"health\": 4\n}";

    /// <summary>A change that the game saves at once: the language switch of the main menu.</summary>
    private const string SaveSomething = "press Language\nframes 5\npress Language\nframes 5\npress Language\nframes 90\n";

    /// <summary>
    /// Inside a private mount namespace: a 1 MiB tmpfs as the data folder with the good file, filled to the brim, then
    /// the game with a script that saves; afterwards the folder's listing and the preference file, as the game left them.
    /// </summary>
    private (string[] Stdout, string Stderr, List<string> Files, string Kept) RunOnFullDisk()
    {
        var mount = _data.File("disk");
        Directory.CreateDirectory(mount);
        var good = _data.File("good.json");
        File.WriteAllText(good, GoodFile);
        var script = _data.File("script.txt");
        File.WriteAllText(script, GameChild.ToMenu + SaveSomething + "windows\nprefs\nquit\n");
        var shell = $"""
            mount -t tmpfs -o size=1m tmpfs '{mount}' || exit 77
            cp '{good}' '{mount}/{FilePreferences.FileName}'
            touch '{mount}/{DataFolder.LockFileName}' '{mount}/{DesktopLog.FileName}'
            dd if=/dev/zero of='{mount}/filler' bs=1k 2>/dev/null
            '{GolazoProcess.Dotnet}' '{GolazoProcess.Dll}' --headless --script '{script}' --data-dir '{mount}' --lang en
            echo "exit $?"
            echo "files"; ls -a '{mount}'
            echo "prefs"; cat '{mount}/{FilePreferences.FileName}'
            """;
        var (code, stdout, stderr) = RunShell(["-m", "sh", "-c", shell]);
        Assert.True(code != 77, "tmpfs could not be mounted: " + stderr);
        var lines = stdout.Split('\n');
        var files = lines.SkipWhile(l => l != "files").Skip(1).TakeWhile(l => l != "prefs").ToList();
        var kept = string.Join('\n', lines.SkipWhile(l => l != "prefs").Skip(1)).TrimEnd('\n');
        return (lines, stderr, files, kept);
    }

    [FullDiskFact]
    public void A_full_disk_keeps_the_last_good_file_leaves_no_temporary_file_and_the_game_plays_on()
    {
        var (lines, stderr, files, kept) = RunOnFullDisk();
        Assert.Contains("[\"mainMenu\"]", lines);
        Assert.Contains("exit 0", lines);
        Assert.DoesNotContain(files, f => f.StartsWith(FilePreferences.FileName + ".tmp", StringComparison.Ordinal));
        Assert.Equal(GoodFile, kept);
        Assert.Contains("could not be saved", stderr, StringComparison.Ordinal);
        Assert.Contains("The last saved file is kept", stderr, StringComparison.Ordinal);
    }

    [FullDiskFact]
    public void A_full_disk_leaves_no_temporary_file_of_any_kind()
    {
        var (_, _, files, _) = RunOnFullDisk();
        Assert.DoesNotContain(files, f => f.Contains(".tmp", StringComparison.Ordinal));
    }

    [BlockedFolderFact]
    public void A_data_folder_that_refuses_writes_keeps_the_last_good_file_and_the_game_plays_on()
    {
        File.WriteAllText(Prefs, GoodFile);
        // The game has run here before: its lock and log files exist, only new files (the save's) are refused.
        File.WriteAllText(_data.File(DataFolder.LockFileName), "");
        File.WriteAllText(_data.File(DesktopLog.FileName), "");
        using var blocked = FolderBlocker.Block(_data.Path);
        Assert.True(blocked.Active, "the folder still takes new files");
        using var game = GameChild.Start(_data.Path);
        game.Send(GameChild.ToMenu + SaveSomething);
        var windows = game.Ask("windows");
        var prefs = game.Ask("prefs");
        Assert.Equal(0, game.Quit());

        Assert.Equal(["mainMenu"], windows.EnumerateArray().Select(w => w.GetString()));
        // The game still holds the change in memory and keeps playing; the disk keeps the old file.
        Assert.Equal(0, prefs.GetProperty("Lenguage").GetInt32());
        Assert.Equal(GoodFile, File.ReadAllText(Prefs));
        Assert.Empty(Temps(_data.Path));
        Assert.Contains("could not be saved", game.Stderr, StringComparison.Ordinal);
    }

    [BlockedFolderFact]
    public void A_read_only_data_folder_without_a_lock_file_still_lets_the_game_play()
    {
        File.WriteAllText(Prefs, GoodFile);
        using var blocked = FolderBlocker.Block(_data.Path);
        Assert.True(blocked.Active, "the folder still takes new files");
        using var game = GameChild.Start(_data.Path);
        game.Send(GameChild.ToMenu);
        Assert.Equal(["mainMenu"], new PlayDriver(game).Windows());
        Assert.Equal(0, game.Quit());
        Assert.Equal(GoodFile, File.ReadAllText(Prefs));
    }

    [BlockedFolderFact]
    public void A_read_only_data_folder_that_holds_a_lock_plays_with_its_warning()
    {
        File.WriteAllText(Prefs, GoodFile);
        File.WriteAllText(_data.File(DataFolder.LockFileName), "");
        using var lockBlocked = FolderBlocker.Block(_data.File(DataFolder.LockFileName));
        using var blocked = FolderBlocker.Block(_data.Path);
        Assert.True(blocked.Active, "the folder still takes new files");
        using var game = GameChild.Start(_data.Path);
        game.Send(GameChild.ToMenu);
        Assert.Equal(["mainMenu"], new PlayDriver(game).Windows());
        Assert.Equal(0, game.Quit());
        Assert.Contains("takes no writes", game.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("already running", game.Stderr, StringComparison.Ordinal);
        Assert.Equal(GoodFile, File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_file_where_the_data_folder_should_be_is_a_clear_refusal_that_touches_nothing()
    {
        var notAFolder = _data.File("golazo-data");
        File.WriteAllText(notAFolder, "mine");
        var result = GolazoProcess.Run(["--headless", "--script", "-", "--data-dir", notAFolder], stdin: "quit\n");
        // Its own exit code: only another game holding the folder is "already running" (3).
        Assert.Equal(Program.ExitDataFolder, result.ExitCode);
        Assert.Contains("cannot be created", result.Stderr, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(notAFolder));
    }

    private static (int Code, string Stdout, string Stderr) RunShell(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the full-disk run did not end");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
