namespace Golazo.Desktop.Host;

/// <summary>
/// Decides, frame by frame, whether the canvas is drawn again and whether the window is shown again. The canvas is
/// drawn only when the scene's digest differs from the one drawn; after a while without input a moving scene is drawn
/// every other frame, until the next input. The window is shown when the canvas was drawn, when it was resized,
/// refocused or restored, and at least twice a second, so a compositor that lost it gets it back soon.
/// </summary>
internal sealed class RedrawPolicy
{
    public const double IdleAfterSeconds = 4.0;
    public const double ShowAgainSeconds = 0.5;
    private ulong _drawn;
    private bool _hasDrawn;
    private double _lastInput;
    private double _lastShown = double.NegativeInfinity;
    private int _framesSinceDraw = 1;

    /// <summary>The digest of the last drawn canvas differs from this one.</summary>
    public bool IsStale(ulong signature) => !_hasDrawn || signature != _drawn;

    /// <summary>What to do this frame, at <paramref name="now"/> seconds, for a scene with this digest.</summary>
    public (bool Draw, bool Show) Decide(double now, ulong signature, bool input, bool windowChanged, bool visible)
    {
        _framesSinceDraw++;
        if (input)
        {
            _lastInput = now;
        }
        if (!visible)
        {
            return (false, false);
        }
        var idle = now - _lastInput >= IdleAfterSeconds;
        var draw = IsStale(signature) && (!idle || _framesSinceDraw >= 2);
        var show = draw || windowChanged || now - _lastShown >= ShowAgainSeconds;
        if (draw)
        {
            Drawn(signature);
        }
        if (show)
        {
            _lastShown = now;
        }
        return (draw, show);
    }

    /// <summary>The canvas now shows the scene with this digest.</summary>
    public void Drawn(ulong signature)
    {
        _drawn = signature;
        _hasDrawn = true;
        _framesSinceDraw = 0;
    }
}
