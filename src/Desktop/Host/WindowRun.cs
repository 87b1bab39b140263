using Golazo.Desktop.Local;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Desktop.Host;

/// <summary>The game in a window, optionally driven by a script.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options, string dataFolder, DesktopLog log, FilePreferences preferences, TerminationSignals signals)
    {
        var captured = new CapturedLog(log);
        var (platform, services, _, app) = GameSession.CreatePlatform(options, captured, preferences, dataFolder);
        using var host = new WindowHost(captured, World.DefaultCanvasSize, quiet: options.Script is not null);
        if (options.FrameLog is { } frameLog)
        {
            host.FrameLog = FrameLog.Open(frameLog, captured);
        }
        host.Remember(new WindowMemory(platform.Data, captured));
        platform = platform with { RawInput = host.Input, Audio = host.Audio, Capture = host.Capture, Clipboard = new RaylibClipboard() };
        Services.ServiceHooks.Install(services);
        var world = new World(platform);
        app.QuitHandler = world.RequestQuit;
        signals.RequestQuit = () => world.MainThread.Post(world.RequestQuit);
        try
        {
            GameSession.Start(world, options, services);
            if (options.Script is { } script)
            {
                var target = new WindowScriptTarget(host, world, captured);
                var runner = GameSession.CreateScriptRunner(target, services, Console.Out);
                host.Memory!.AddCommand(runner, () => host.PixelScale);
                runner.AddCommand("redraw", _ => host.RedrawWhole());
                runner.AddCommand("vision-sheet", call =>
                {
                    if (call.Argument.Length == 0)
                    {
                        throw new Engine.Automation.ScriptError("vision-sheet needs a file name");
                    }
                    if (host.SaveVisionSheet(call.Argument) is { } error)
                    {
                        throw new Engine.Automation.ScriptError(error);
                    }
                });
                using var reader = GameSession.OpenScript(script, target.RunFrame, () => world.HasQuit || signals.Received);
                return runner.Run(reader);
            }
            while (!world.HasQuit)
            {
                host.Frame(world);
            }
            return 0;
        }
        finally
        {
            services.ShutDown(captured);
            world.Shutdown();
        }
    }
}
