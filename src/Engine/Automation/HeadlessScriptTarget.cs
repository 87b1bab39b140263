using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Automation;

/// <summary>Runs a script against a headless host: fixed time step, silent, no screen.</summary>
public sealed class HeadlessScriptTarget(HeadlessHost host) : IScriptTarget
{
    public World World => host.World;

    public CapturedLog Log => host.Log;

    public bool IsHeadless => true;

    public void RunFrame() => host.Frame();

    public void QueueKey(Key key) => host.Input.Press(key);

    public void QueueText(string text) => host.Input.Type(text);

    public VirtualPad? Pad => host.Input.Gamepad;

    public string? SaveScreenshot(string filePath) => "screenshot needs a window (the game runs headless)";
}
