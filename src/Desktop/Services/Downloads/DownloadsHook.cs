using Golazo.Desktop.Services.Downloads;

namespace Golazo.Desktop.Services;

public static partial class ServiceHooks
{
    static partial void InstallDownloads(ServiceContext context)
    {
        var downloader = new HttpPictureDownloader();
        context.Game = context.Game with { Pictures = downloader };
        context.OnShutdown.Add(downloader.Dispose);
    }
}
