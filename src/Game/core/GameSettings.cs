namespace Golazo.Game;

/// <summary>
/// Build settings shipped with the game ("settings.json" in the resources): the store's app-details page, the
/// game's package identifier and the rewarded video unit. Kept out of the code so a release can change them.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The resource path of the settings file.</summary>
    public const string ResourcePath = "settings";

    public string storeAppDetails = "";
    public string storeQueryKey = "id";
    public string packageId = "";
    public string rewardedUnitId = "";

    /// <summary>The game's own store page (app-details address with the package identifier), or null without settings.</summary>
    public string? StoreAddress => StorePageOf(packageId);

    /// <summary>The store page of any app by its package identifier, or null when either part is missing.</summary>
    public string? StorePageOf(string appId)
    {
        if (storeAppDetails.Length == 0 || appId.Length == 0)
        {
            return null;
        }
        var separator = storeAppDetails.Contains('?') ? "&" : "?";
        return storeAppDetails + separator + Uri.EscapeDataString(storeQueryKey) + "=" + Uri.EscapeDataString(appId);
    }

    /// <summary>Reads the settings; a missing or broken file gives empty settings and one error line.</summary>
    public static GameSettings Load(IResources resources, ILog log)
    {
        var text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Error($"The settings file '{ResourcePath}.json' was not found; store pages and videos are unavailable.");
            return new GameSettings();
        }
        if (!JsonRecords.TryRead<GameSettings>(text, out var settings, out var error) || settings is null)
        {
            log.Error($"The settings file '{ResourcePath}.json' could not be read: {error}.");
            return new GameSettings();
        }
        return settings;
    }
}
