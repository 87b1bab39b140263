using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Resources;

namespace Golazo.Desktop.Tests.Support;

/// <summary>A headless host over the shipped resources, in one language (0 Spanish, 1 English), past the first-run disclaimer.</summary>
public static class ShippedGame
{
    public static HeadlessHost Host(int language)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("Lenguage", language);
        prefs.SetInt("Disclaimer", 1);
        var log = new CapturedLog();
        return new HeadlessHost(new PlatformServices
        {
            Preferences = prefs,
            App = new Offline.LocalApp(language == 0 ? "es" : "en"),
            Log = log,
            Resources = new FolderResources(RepoPaths.Resources, log),
        });
    }
}
