using Golazo.Desktop.Services.Share;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    // The desktop has no share sheet of its own: the game shows its own, and this opens the picture and its folder.
    static partial void InstallShare(ServiceContext context)
    {
        var app = context.Platform.App;
        var files = new SharedFileOpener(() => app.TemporaryCachePath, context.Log) { Launch = !context.Headless };
        context.Game = context.Game with { Share = null, SharedFiles = files };
    }
}
