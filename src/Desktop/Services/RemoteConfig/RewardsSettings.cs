using System.Text.Json;
using System.Text.Json.Serialization;
using Golazo.Desktop.Local;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Services;

/// <summary>
/// The optional settings file "services.json" in the data folder: the remote configuration source and the production
/// rewarded unit of this build. A missing file means the shipped defaults; a broken one is logged and ignored.
/// </summary>
public sealed record RewardsSettings
{
    public const string FileName = "services.json";

    [JsonPropertyName("remote_config")]
    public string? RemoteConfig { get; init; }

    [JsonPropertyName("rewarded_unit")]
    public string? RewardedUnit { get; init; }

    /// <summary>Largest settings file read.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static RewardsSettings Read(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!DataFolderFile.TryRead(path, MaxFileBytes, "settings file", log, out var bytes))
        {
            return new RewardsSettings();
        }
        try
        {
            return JsonSerializer.Deserialize<RewardsSettings>(bytes) ?? new RewardsSettings();
        }
        catch (JsonException ex)
        {
            log.Error($"The settings file '{path}' is unreadable and is ignored: {ex.Message}");
            return new RewardsSettings();
        }
    }
}
