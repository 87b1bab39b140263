namespace Golazo.Desktop.Host;

/// <summary>
/// Decides, frame by frame, whether the canvas is drawn again and whether the window is shown again. The canvas is
/// drawn only when the scene's digest differs from the one drawn; after a while without input a moving scene is drawn
/// every other frame, until the next input. The window is shown when drawing changed pixels, when it was resized,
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

    /// <summary>
    /// What to do this frame, at <paramref name="now"/> seconds, for a scene with this digest: whether to draw the
    /// canvas, and whether to show the window even if drawing changes no pixel (resized, refocused, restored, or half
    /// a second since it was last shown). The host shows it when either holds and then calls <see cref="Shown"/>.
    /// </summary>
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
        if (draw)
        {
            Drawn(signature);
        }
        return (draw, windowChanged || now - _lastShown >= ShowAgainSeconds);
    }

    /// <summary>The window was shown at <paramref name="now"/>.</summary>
    public void Shown(double now) => _lastShown = now;

    /// <summary>The canvas now shows the scene with this digest.</summary>
    public void Drawn(ulong signature)
    {
        _drawn = signature;
        _hasDrawn = true;
        _framesSinceDraw = 0;
    }
}
