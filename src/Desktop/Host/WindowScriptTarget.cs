using Golazo.Engine.Automation;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Desktop.Host;

/// <summary>Runs a script in the window: real frames, real drawing, screenshots of the canvas.</summary>
public sealed class WindowScriptTarget(WindowHost host, World world, CapturedLog log) : IScriptTarget
{
    public World World => world;

    public CapturedLog Log => log;

    public bool IsHeadless => false;

    public void RunFrame()
    {
        if (!world.HasQuit)
        {
            host.Frame(world);
        }
    }

    public void QueueKey(Key key) => host.Input.Inject(key);

    public void QueueText(string text) => host.Input.InjectText(text);

    public Engine.Hosting.VirtualPad? Pad => host.Input.Gamepads.Script;

    public string? SaveScreenshot(string filePath) => host.SaveCanvas(filePath);
}
