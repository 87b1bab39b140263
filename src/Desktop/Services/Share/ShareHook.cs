using Golazo.Desktop.Services.Share;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    static partial void InstallShare(ServiceContext context)
    {
        var app = context.Platform.App;
        var files = new SharedFileOpener(() => app.TemporaryCachePath, context.Log) { Launch = !context.Headless };
        var sheet = new DesktopShareSheet(files, context.Log);
        context.Game = context.Game with { Share = sheet };
        context.ScriptCommands.Add(runner => ShareScriptCommands.Register(runner, sheet));
    }
}
