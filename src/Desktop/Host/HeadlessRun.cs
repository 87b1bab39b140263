using System.Diagnostics;
using Golazo.Desktop.Local;
using Golazo.Engine.Automation;
using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;

namespace Golazo.Desktop.Host;

/// <summary>The game with no window: fixed time step of 1/60 s, silent, driven by a script or left running.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, string dataFolder, DesktopLog log, FilePreferences preferences, TerminationSignals signals)
    {
        // One captured log from the start, so the script's "log" also reads what the host's own services write.
        var captured = new CapturedLog(log);
        var (platform, services, _, app) = GameSession.CreatePlatform(options, captured, preferences, dataFolder);
        platform = platform with { Capture = new HeadlessCapture() };
        Services.ServiceHooks.Install(services);
        using var host = new HeadlessHost(platform, 1.0 / 60.0);
        var world = host.World;
        app.QuitHandler = world.RequestQuit;
        signals.RequestQuit = () => world.MainThread.Post(world.RequestQuit);
        try
        {
            GameSession.Start(world, options, services);
            if (options.Script is { } script)
            {
                var runner = GameSession.CreateScriptRunner(new HeadlessScriptTarget(host), services, Console.Out);
                // Waiting for input advances no game time; a termination signal ends the wait and the script.
                using var reader = GameSession.OpenScript(script, () => Thread.Sleep(5), () => signals.Received || world.HasQuit);
                return runner.Run(reader);
            }
            // No script: run in real time until the game quits or a signal ends it.
            var clock = Stopwatch.StartNew();
            long frames = 0;
            while (!world.HasQuit)
            {
                host.Frame();
                frames++;
                var ahead = frames * host.Step - clock.Elapsed.TotalSeconds;
                if (ahead > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
            return 0;
        }
        finally
        {
            services.ShutDown(captured);
        }
    }
}
