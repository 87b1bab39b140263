using System.Numerics;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>Text in the house style: white bold with a dark outline, or on a small plate.</summary>
public static class Labels
{
    public static void Caption(Painter p, string text, float centerY, float size, Color? color = null, Color? outline = null)
    {
        p.Text(text, new Vector2(p.Width / 2, centerY), size, color ?? Palette.White, maxWidth: p.Width * 0.92f,
            outline: outline ?? Palette.Ink, outlineWidth: Math.Max(2f, size * 0.09f));
    }

    /// <summary>A caption on a rounded plate, for pictures with a busy middle.</summary>
    public static void Plate(Painter p, string text, float centerY, float size, Color plate)
    {
        var textW = Math.Min(p.MeasureText(text, size), p.Width * 0.8f);
        var w = textW + (size * 1.1f);
        var h = size * 1.45f;
        var r = new Rectangle((p.Width / 2) - (w / 2), centerY - (h / 2), w, h);
        p.Outlined(new RoundRectShape(r, h / 2), plate);
        p.Text(text, new Vector2(p.Width / 2, centerY), size, Palette.TextOn(plate), maxWidth: p.Width * 0.8f);
    }
}
