using Golazo.Engine.Automation;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Hosting;

/// <summary>
/// Runs scenes with no window: a fixed time step, simulated presses and keys, silent audio that keeps real timing,
/// an in-memory preference store and a captured log (unless the platform given says otherwise).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(PlatformServices? platform = null, double step = 1.0 / 60.0)
    {
        var given = platform ?? new PlatformServices();
        Input = new SimulatedInput();
        Log = given.Log as CapturedLog ?? new CapturedLog(given.Log);
        // The world's services are fixed once it exists, so the host's own input and log go in before.
        Platform = given with { RawInput = Input, Log = Log };
        Step = step;
        World = new World(Platform);
        if (Platform.App is Offline.LocalApp app)
        {
            app.OnQuit ??= World.RequestQuit;
        }
    }

    public PlatformServices Platform { get; }

    public World World { get; }

    public SimulatedInput Input { get; }

    public CapturedLog Log { get; }

    /// <summary>Seconds per frame.</summary>
    public double Step { get; set; }

    /// <summary>Called between the update and the end of each frame, where a window host would draw.</summary>
    public Action<World>? Draw { get; set; }

    public double Now => World.Clock.Now;

    public void Frame()
    {
        Input.BeginFrame();
        World.Update(Step);
        Draw?.Invoke(World);
        World.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count && !World.HasQuit; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs whole frames covering the given game time.</summary>
    public void RunFor(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-6));

    /// <summary>Runs frames until the condition holds; false when it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var limit = Now + maxSeconds;
        while (!condition())
        {
            if (Now >= limit || World.HasQuit)
            {
                return false;
            }
            Frame();
        }
        return true;
    }

    /// <summary>Presses the one reachable button of that name or label in the next frame, and runs that frame.</summary>
    public void Press(string nameOrLabel)
    {
        var button = ButtonFinder.FindOne(World, nameOrLabel, out var error) ?? throw new InvalidOperationException(error);
        World.Input.QueuePress(button);
        Frame();
    }

    /// <summary>The key goes down in the next frame, which runs.</summary>
    public void Key(Key key)
    {
        Input.Press(key);
        Frame();
    }

    public void Dispose() => World.Shutdown();
}
