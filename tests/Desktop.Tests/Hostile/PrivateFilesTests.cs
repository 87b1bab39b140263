using Golazo.Desktop.Host;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services.Share;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Tests.Hostile;

/// <summary>Files the game writes where another user or program may have planted something first.</summary>
public sealed class PrivateFilesTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 0];

    private DesktopAppServices App(CapturedLog log) => new(new AddressOpener(log) { Launch = false }, "en", log, _data.Path);

    [Fact]
    public void The_share_picture_goes_to_a_private_folder_inside_the_data_folder()
    {
        var log = new CapturedLog();
        var cache = App(log).TemporaryCachePath;

        Assert.Equal(Path.Combine(_data.Path, DesktopAppServices.CacheFolderName), cache);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(cache));
        }
        var picture = Path.Combine(cache, SharedFileOpener.FileName);
        Assert.Null(PngFiles.WriteAtomically(picture, Png));
        Assert.Equal(Png, File.ReadAllBytes(picture));
        Assert.Equal([picture], Directory.GetFiles(cache));
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_not_used()
    {
        using var elsewhere = new TempFolder();
        Directory.CreateSymbolicLink(Path.Combine(_data.Path, DesktopAppServices.CacheFolderName), elsewhere.Path);
        var log = new CapturedLog();

        var cache = App(log).TemporaryCachePath;

        Assert.NotEqual(Path.Combine(_data.Path, DesktopAppServices.CacheFolderName), cache);
        Assert.False(cache.StartsWith(elsewhere.Path, StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("cache folder cannot be used", StringComparison.Ordinal));
        Assert.Null(PngFiles.WriteAtomically(Path.Combine(cache, SharedFileOpener.FileName), Png));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
        Directory.Delete(cache, recursive: true);
    }

    [RootOnLinuxFact]
    public void A_cache_folder_owned_by_another_user_is_not_used()
    {
        var planted = Path.Combine(_data.Path, DesktopAppServices.CacheFolderName);
        Directory.CreateDirectory(planted);
        Chown(planted, 54321);
        var log = new CapturedLog();

        var cache = App(log).TemporaryCachePath;

        Assert.NotEqual(planted, cache);
        Assert.Contains(log.Errors, e => e.Contains("belongs to another user", StringComparison.Ordinal));
        Directory.Delete(cache, recursive: true);
    }

    private static void Chown(string path, int uid)
    {
        using var chown = System.Diagnostics.Process.Start("chown", [uid.ToString(System.Globalization.CultureInfo.InvariantCulture), path]);
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    [Fact]
    public void Links_planted_in_the_old_shared_folder_are_never_followed()
    {
        // Another user's trap: the old shared folder, with links at the picture's name and at the old temporary name.
        using var shared = new TempFolder();
        var victim = _data.File("victim.txt");
        var victimTemp = _data.File("victim-temp.txt");
        File.WriteAllText(victim, "mine");
        File.WriteAllText(victimTemp, "mine too");
        File.CreateSymbolicLink(Path.Combine(shared.Path, SharedFileOpener.FileName), victim);
        File.CreateSymbolicLink(Path.Combine(shared.Path, "." + SharedFileOpener.FileName + ".tmp-" + Environment.ProcessId), victimTemp);

        // The game writes the picture into its own folder, never the shared one.
        var cache = App(new CapturedLog()).TemporaryCachePath;
        Assert.Null(PngFiles.WriteAtomically(Path.Combine(cache, SharedFileOpener.FileName), Png));
        // Even written into the planted folder, the link is replaced by the new file, never written through.
        Assert.Null(PngFiles.WriteAtomically(Path.Combine(shared.Path, SharedFileOpener.FileName), Png));

        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Equal("mine too", File.ReadAllText(victimTemp));
        Assert.Null(new FileInfo(Path.Combine(shared.Path, SharedFileOpener.FileName)).LinkTarget);
    }

    [SpecialFileFact]
    public void A_screenshot_never_replaces_what_is_not_a_regular_file()
    {
        foreach (var kind in SpecialFiles.Kinds)
        {
            var target = _data.File("shot " + kind.Replace('/', '_') + ".png");
            SpecialFiles.Make(kind, target);

            var error = PngFiles.WriteAtomically(target, Png);

            Assert.NotNull(error);
            Assert.Contains("not a regular file", error, StringComparison.Ordinal);
            SpecialFiles.AssertUntouched(kind, target);
        }
        Assert.Empty(Directory.GetFiles(_data.Path, ".*tmp-*"));
    }
}
