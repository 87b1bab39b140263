namespace Golazo.Desktop.Host;

/// <summary>
/// How many texture pixels the canvas gets per canvas pixel: as many as it covers on the screen (a HiDPI screen's real
/// pixels counted), in quarter steps so a small resize does not remake the texture, from 1 to 3.
/// </summary>
public static class CanvasResolution
{
    public const float Min = 1f;
    public const float Max = 3f;

    /// <param name="drawnWidth">The canvas's width in the window, in window units.</param>
    /// <param name="pixelsPerUnit">Framebuffer pixels per window unit (2 on a typical HiDPI screen).</param>
    /// <param name="canvasWidth">The canvas's own width in canvas pixels.</param>
    public static float ScaleFor(float drawnWidth, float pixelsPerUnit, float canvasWidth)
    {
        if (!(drawnWidth > 0f) || !(canvasWidth > 0f) || !float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            return Min;
        }
        var exact = drawnWidth * pixelsPerUnit / canvasWidth;
        return Math.Clamp(MathF.Round(exact * 4f) / 4f, Min, Max);
    }
}
