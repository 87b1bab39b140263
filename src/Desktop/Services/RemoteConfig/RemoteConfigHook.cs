using Golazo.Desktop.Services.RemoteConfig;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    /// <summary>The remote configuration document shipped with the game.</summary>
    public static string ShippedRemoteConfig => Path.Combine(AppContext.BaseDirectory, "Resources", "remote-config.json");

    static partial void InstallRemoteConfig(ServiceContext context)
    {
        var source = context.Options.RemoteConfig
            ?? RewardsSettings.Read(context.DataFolder, context.Log).RemoteConfig
            ?? ShippedRemoteConfig;
        context.Game = context.Game with { RemoteConfig = new LocalRemoteConfigService(source, context.DataFolder, context.Log) };
    }
}
