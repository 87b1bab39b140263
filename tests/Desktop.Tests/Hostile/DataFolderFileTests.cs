using System.Text;
using System.Text.Json;
using Golazo.Desktop.Local;
using Golazo.Desktop.Services;
using Golazo.Desktop.Services.Analytics;
using Golazo.Desktop.Services.RemoteConfig;
using Golazo.Desktop.Tests.Support;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Tests.Hostile;

/// <summary>The data folder's files as the game reads and appends them, when something else sits in their place.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly CapturedLog _log = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string> Kinds() => [.. SpecialFiles.Kinds];

    private string[] Aside(string name) => Directory.GetFileSystemEntries(_data.Path, name + ".bad-*");

    [SpecialFileTheory]
    [MemberData(nameof(Kinds))]
    public void Each_file_read_at_start_is_set_aside_when_it_is_not_a_regular_file(string kind)
    {
        SpecialFiles.Make(kind, _data.File(FilePreferences.FileName));
        SpecialFiles.Make(kind, _data.File(RewardsSettings.FileName));
        SpecialFiles.Make(kind, _data.File(LocalRemoteConfigService.CacheFileName));

        using (var prefs = new FilePreferences(_data.Path, _log, Timeout.InfiniteTimeSpan))
        {
            Assert.Empty(prefs.Snapshot());
            // The place is free again, so progress is saved (a folder there used to turn off every save of the run).
            prefs.SetInt("gold", 500);
            prefs.Save();
            Assert.Equal(1, prefs.SaveCount);
        }
        Assert.Null(RewardsSettings.Read(_data.Path, _log).RemoteConfig);
        var service = new LocalRemoteConfigService(ServiceHooks.ShippedRemoteConfig, _data.Path, _log);
        Assert.False(service.ActivateAsync().Result);

        using (var saved = JsonDocument.Parse(File.ReadAllBytes(_data.File(FilePreferences.FileName))))
        {
            Assert.Equal(500, saved.RootElement.GetProperty("gold").GetInt32());
        }
        foreach (var name in new[] { FilePreferences.FileName, RewardsSettings.FileName, LocalRemoteConfigService.CacheFileName })
        {
            SpecialFiles.AssertUntouched(kind, Assert.Single(Aside(name)));
        }
        Assert.Equal(3, _log.Errors.Count(e => e.Contains("moved to", StringComparison.Ordinal)));
    }

    [SpecialFileTheory]
    [MemberData(nameof(Kinds))]
    public void Each_file_appended_to_is_set_aside_when_it_is_not_a_regular_file(string kind)
    {
        SpecialFiles.Make(kind, _data.File(DesktopLog.FileName));
        SpecialFiles.Make(kind, _data.File(JsonLinesAnalytics.FileName));
        var console = new StringWriter();

        using (var log = new DesktopLog(console, _data.Path))
        {
            log.Info("hola");
        }
        new JsonLinesAnalytics(_data.Path, _log).LogEvent("level_start", [new("level", "1")]);

        Assert.Contains("hola", File.ReadAllText(_data.File(DesktopLog.FileName)), StringComparison.Ordinal);
        Assert.Contains("level_start", File.ReadAllText(_data.File(JsonLinesAnalytics.FileName)), StringComparison.Ordinal);
        SpecialFiles.AssertUntouched(kind, Assert.Single(Aside(DesktopLog.FileName)));
        SpecialFiles.AssertUntouched(kind, Assert.Single(Aside(JsonLinesAnalytics.FileName)));
        Assert.Contains("moved to", console.ToString(), StringComparison.Ordinal);
    }

    [SpecialFileFact]
    public void A_remote_source_that_is_a_device_is_refused_with_its_reason()
    {
        var source = RemoteConfigSource.Parse("/dev/zero")!;
        var error = Assert.Throws<RemoteConfigException>(source.ReadFile);
        Assert.Contains("cannot be used", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_number_saved_as_text_is_read_as_the_number_and_written_back_as_one()
    {
        File.WriteAllText(_data.File(FilePreferences.FileName), """{"gold": "500", "health": " 3 ", "bombs": "many"}""");
        using (var prefs = new FilePreferences(_data.Path, _log, Timeout.InfiniteTimeSpan))
        {
            Assert.Equal((500, 3, 1), (prefs.GetInt("gold"), prefs.GetInt("health"), prefs.GetInt("bombs", 1)));
            Assert.Equal(1, prefs.GetInt("bombs", 1));
            prefs.Save();
        }
        using var saved = JsonDocument.Parse(File.ReadAllBytes(_data.File(FilePreferences.FileName)));
        Assert.Equal(JsonValueKind.Number, saved.RootElement.GetProperty("gold").ValueKind);
        Assert.Equal(500, saved.RootElement.GetProperty("gold").GetInt32());
        Assert.Equal("many", saved.RootElement.GetProperty("bombs").GetString());
        Assert.Single(_log.Infos, e => e.Contains("'bombs' holds a text where a number belongs", StringComparison.Ordinal));
        Assert.Contains(_log.Errors, e => e.Contains("'gold' was saved as the text \"500\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Analytics_lines_carry_no_byte_order_mark_at_creation_nor_after_a_rotation()
    {
        var analytics = new JsonLinesAnalytics(_data.Path, _log, maxBytes: 400);
        for (var i = 0; i < 10; i++)
        {
            analytics.LogEvent("level_start", [new("level", i.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        }
        foreach (var file in new[] { JsonLinesAnalytics.FileName, JsonLinesAnalytics.RotatedFileName })
        {
            var bytes = File.ReadAllBytes(_data.File(file));
            Assert.Equal((byte)'{', bytes[0]);
            Assert.All(Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries), l => JsonDocument.Parse(l).Dispose());
        }
    }

    [Fact]
    public void The_log_moves_aside_while_it_is_written_and_a_failed_file_is_tried_again_later()
    {
        var now = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var console = new StringWriter();
        using var log = new DesktopLog(console, _data.Path, maxBytes: 1000, clock: () => now);
        for (var i = 0; i < 100; i++)
        {
            log.Info("line " + i);
        }
        Assert.True(new FileInfo(_data.File(DesktopLog.FileName)).Length <= 1100);
        Assert.Contains("line 99", File.ReadAllText(_data.File(DesktopLog.FileName)), StringComparison.Ordinal);
        Assert.True(File.Exists(_data.File(DesktopLog.FileName + ".1")));

        // The next move aside finds the disk refusing; the lines in between reach the console only.
        log.OpenForAppend = _ => throw new IOException("No space left on device");
        for (var i = 0; i < 100; i++)
        {
            log.Info("lost " + i);
        }
        Assert.Single(console.ToString().Split('\n'), l => l.Contains("is tried again later", StringComparison.Ordinal));

        // Later the disk has room again: the log goes on, and says so once.
        log.OpenForAppend = path => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        now = now.AddSeconds(6);
        log.Info("back");
        Assert.Contains("back", File.ReadAllText(_data.File(DesktopLog.FileName)), StringComparison.Ordinal);
        Assert.Contains("is written again", console.ToString(), StringComparison.Ordinal);
    }
}
