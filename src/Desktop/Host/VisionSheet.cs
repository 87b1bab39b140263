using Golazo.Engine.Mathematics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Host;

/// <summary>
/// The canvas three times side by side: as drawn, as a protanope sees it and as a deuteranope sees it (the script
/// command "vision-sheet FILE"), to check the palette never tells things apart by colour alone.
/// </summary>
public static class VisionSheet
{
    private const int PanelWidth = 360;
    private const int PanelHeight = 640;
    private const int Gap = 16;
    private const int Header = 44;

    private static readonly (Vision Vision, string Caption)[] Panels =
    [
        (Vision.Full, "Full colour vision"),
        (Vision.Protanopia, "Protanopia"),
        (Vision.Deuteranopia, "Deuteranopia"),
    ];

    /// <summary>Builds the sheet from a canvas image (left untouched) and encodes it as PNG; null when raylib refuses.</summary>
    public static byte[]? Build(Image canvas)
    {
        var small = Raylib.ImageCopy(canvas);
        Raylib.ImageResize(ref small, PanelWidth, PanelHeight);
        var width = Panels.Length * PanelWidth + (Panels.Length + 1) * Gap;
        var sheet = Raylib.GenImageColor(width, PanelHeight + Header + Gap, new RColor(11, 27, 54, 255));
        try
        {
            for (var p = 0; p < Panels.Length; p++)
            {
                var (vision, caption) = Panels[p];
                var panel = Raylib.ImageCopy(small);
                if (vision != Vision.Full)
                {
                    Simulate(ref panel, vision);
                }
                var x = Gap + p * (PanelWidth + Gap);
                Raylib.ImageDraw(ref sheet, panel, new Rectangle(0, 0, PanelWidth, PanelHeight), new Rectangle(x, Header, PanelWidth, PanelHeight), RColor.White);
                Raylib.ImageDrawText(ref sheet, caption, x, 12, 20, RColor.White);
                Raylib.UnloadImage(panel);
            }
            return PngFiles.Encode(sheet);
        }
        finally
        {
            Raylib.UnloadImage(small);
            Raylib.UnloadImage(sheet);
        }
    }

    private static void Simulate(ref Image image, Vision vision)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                var seen = ColourVision.Simulate(new Golazo.Engine.Mathematics.Color(c.R / 255f, c.G / 255f, c.B / 255f), vision);
                Raylib.ImageDrawPixel(ref image, x, y, new RColor(ToByte(seen.R), ToByte(seen.G), ToByte(seen.B), c.A));
            }
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

}
