using Golazo.Engine.Hosting;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Automation;

/// <summary>What a script drives: a world whose frames it runs, with keys it can press and, in a window, a screen it can save.</summary>
public interface IScriptTarget
{
    World World { get; }

    /// <summary>The log the "log" command reads.</summary>
    CapturedLog Log { get; }

    /// <summary>True when there is no window (screenshots are impossible, frames run as fast as they can).</summary>
    bool IsHeadless { get; }

    /// <summary>Runs one whole frame: input, update, drawing, end of frame.</summary>
    void RunFrame();

    /// <summary>The key goes down in the next frame.</summary>
    void QueueKey(Key key);

    /// <summary>The text is typed in the next frame.</summary>
    void QueueText(string text);

    /// <summary>The pad scripts press; null where there is none.</summary>
    VirtualPad? Pad => null;

    /// <summary>Saves the canvas as a PNG file; null when it worked, else the reason it did not.</summary>
    string? SaveScreenshot(string filePath);
}
