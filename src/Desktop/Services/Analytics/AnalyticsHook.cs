using Golazo.Desktop.Services.Analytics;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    static partial void InstallAnalytics(ServiceContext context) =>
        context.Game = context.Game with { Analytics = new JsonLinesAnalytics(context.DataFolder, context.Log) };
}
