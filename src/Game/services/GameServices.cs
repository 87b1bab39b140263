namespace Golazo.Game.Services;

/// <summary>
/// The product services this game uses, offline stand-ins by default. The host hands them to the game when it
/// registers; the World keeps them as one of its single instances, fixed from then on.
/// </summary>
public sealed record GameServices
{
    public IAdsService Ads { get; init; } = new OfflineServices.NoAds();

    public IRemoteConfigService RemoteConfig { get; init; } = new OfflineServices.NoRemoteConfig();

    public IAnalyticsService Analytics { get; init; } = new OfflineServices.NoAnalytics();

    /// <summary>The device's share sheet; null where the platform has none, and the game shows its own.</summary>
    public IShareSheet? Share { get; init; } = new OfflineServices.NoShare();

    /// <summary>What the game's own share sheet opens: the shared picture and its folder.</summary>
    public ISharedFiles SharedFiles { get; init; } = new OfflineServices.NoSharedFiles();

    public IPictureDownloader Pictures { get; init; } = new OfflineServices.NoDownloads();

    /// <summary>Makes these the world's services.</summary>
    public void Install(World world) => world.Uniques.Set(this);

    /// <summary>The world's services; offline ones (kept from then on) when no host installed any.</summary>
    public static GameServices Of(World world)
    {
        if (world.Unique<GameServices>() is { } installed)
        {
            return installed;
        }
        var offline = new GameServices();
        offline.Install(world);
        return offline;
    }
}
