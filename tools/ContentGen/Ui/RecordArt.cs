using System.Numerics;
using Golazo.ContentGen.Pictures;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Ui;

/// <summary>The icons of the player's record: statistics, question packs and the report flag.</summary>
public static class RecordArt
{
    /// <summary>Three rising bars on a base line.</summary>
    public static void Statistics(Painter p)
    {
        var c = p.Center;
        var bottom = c.Y + 42;
        (float X, float H, Color Fill)[] bars = [(-34, 40, Palette.Coral), (0, 64, Palette.Gold), (34, 88, Palette.Pitch)];
        foreach (var (x, h, fill) in bars)
        {
            p.Outlined(new RoundRectShape(new Rectangle(c.X + x - 13, bottom - h, 26, h), 6), fill, Palette.Ink);
        }
        p.Outlined(new RoundRectShape(new Rectangle(c.X - 54, bottom, 108, 10), 5), Palette.White, Palette.Ink);
    }

    /// <summary>Three question cards fanned out, the top one with a ball.</summary>
    public static void Packs(Painter p)
    {
        var c = p.Center;
        p.Outlined(new RoundRectShape(new Rectangle(c.X - 22, c.Y - 52, 70, 92), 10), Palette.Coral, Palette.Ink);
        p.Outlined(new RoundRectShape(new Rectangle(c.X - 36, c.Y - 44, 70, 92), 10), Palette.Gold, Palette.Ink);
        p.Outlined(new RoundRectShape(new Rectangle(c.X - 50, c.Y - 36, 70, 92), 10), Palette.Pitch, Palette.Ink);
        Balls.Soccer(p, c + new Vector2(-15, 10), 20);
    }

    /// <summary>A small coral flag on a pole, the mark of a reported question.</summary>
    public static void ReportFlag(Painter p)
    {
        var c = p.Center;
        p.Outlined(new RoundRectShape(new Rectangle(c.X - 40, c.Y - 52, 12, 106), 6), Palette.Silver, Palette.Ink);
        p.Outlined(new PolyShape([c + new Vector2(-30, -48), c + new Vector2(46, -30), c + new Vector2(-30, -8)]), Palette.Coral, Palette.Ink);
    }
}
