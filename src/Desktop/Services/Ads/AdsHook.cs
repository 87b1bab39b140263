using Golazo.Desktop.Services.Ads;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    static partial void InstallAds(ServiceContext context)
    {
        RewardedAdNetwork ads = context.Headless ? new HeadlessAdsNetwork() : new DesktopAdsNetwork();
        context.Game = context.Game with { Ads = ads };
        if (RewardsSettings.Read(context.DataFolder, context.Log).RewardedUnit is { Length: > 0 } unit)
        {
            context.RewardedUnitId = unit;
        }
        context.ScriptCommands.Add(runner => AdsScriptCommands.Register(runner, ads));
    }
}
