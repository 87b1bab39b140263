namespace Golazo.Desktop.Services.Ads;

/// <summary>
/// The desktop video network: it has no player of its own, so a shown video waits for the game's card, which runs
/// it for <see cref="VideoSeconds"/> and reports how it ended.
/// </summary>
public sealed class DesktopAdsNetwork : RewardedAdNetwork
{
    public DesktopAdsNetwork()
    {
        LoadTime = TimeSpan.FromSeconds(0.8);
    }

    public double VideoSeconds { get; set; } = 6;

    protected override void Present(LocalRewardedAd ad) => ad.AwaitCard(VideoSeconds);
}
