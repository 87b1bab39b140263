using System.Numerics;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>The odd things some questions are about: a stadium screen, a dog, a birthday cake, a betting slip, cards.</summary>
public static class Props
{
    /// <summary>A stadium screen with lit digits: how question pictures show a number, unlike the answers' round badges.</summary>
    public static void Screen(Painter p, Rectangle a, string text)
    {
        var h = a.Height * 0.62f;
        var r = new Rectangle(a.X, a.Y + ((a.Height - h) / 2), a.Width, h);
        foreach (var x in new[] { r.X + (r.Width * 0.2f), r.X + (r.Width * 0.8f) })
        {
            p.Outlined(new RoundRectShape(new Rectangle(x - (a.Width * 0.02f), r.Y + r.Height, a.Width * 0.04f, a.Height * 0.16f), 2), Palette.Muted, Palette.Ink);
        }
        p.Outlined(new RoundRectShape(r, a.Height * 0.05f), Palette.Hex("#0E1A2E"), Palette.Hex("#3A5A8C"));
        var inner = new Rectangle(r.X + (r.Width * 0.05f), r.Y + (r.Height * 0.1f), r.Width * 0.9f, r.Height * 0.8f);
        p.Clipped(inner, a.Height * 0.03f, s =>
        {
            s.Rect(inner, Palette.Hex("#050B16"));
            for (var y = inner.Y; y < inner.Y + inner.Height; y += 6)
            {
                s.Line(new Vector2(inner.X, y), new Vector2(inner.X + inner.Width, y), 1, Palette.WithAlpha(Palette.Hex("#6CB4EE"), 0.08f));
            }
        });
        var size = text.Length <= 3 ? inner.Height * 0.75f : inner.Height * 0.55f;
        p.Text(text, new Vector2(inner.X + (inner.Width / 2), inner.Y + (inner.Height / 2)), size, Palette.Hex("#FFD54A"), maxWidth: inner.Width * 0.9f);
    }

    /// <summary>A small black-and-white dog sitting up, as in the photographs of 1966.</summary>
    public static void Dog(Painter p, Vector2 c, float size)
    {
        var u = size / 100f;
        Vector2 P(float x, float y) => c + (new Vector2(x, y) * u);
        var fur = Palette.Hex("#F4F6FA");
        var patch = Palette.Hex("#1B1F27");
        var body = new EllipseShape(P(0, 14), 26 * u, 30 * u);
        var head = new CircleShape(P(6, -24), 17 * u);
        var snout = new EllipseShape(P(20, -18), 10 * u, 7 * u);
        var ear = new EllipseShape(P(-6, -34), 7 * u, 13 * u);
        var tail = new StrokeShape([P(-22, 30), P(-38, 20), P(-40, 8)], 6 * u);
        var legs = new GroupShape(new RoundRectShape(new Rectangle(c.X - (14 * u), c.Y + (30 * u), 10 * u, 16 * u), 4 * u), new RoundRectShape(new Rectangle(c.X + (6 * u), c.Y + (30 * u), 10 * u, 16 * u), 4 * u));
        p.Fill(new GroupShape(body, head, snout, ear, tail, legs), Palette.Ink, p.Stroke);
        p.Fill(new GroupShape(body, head, snout, legs), fur);
        p.Fill(new GroupShape(ear, tail), patch);
        p.Fill(new EllipseShape(P(-6, 6), 12 * u, 14 * u), patch);
        p.Circle(P(28, -20), 3.5f * u, patch);
        p.Circle(P(10, -28), 2.8f * u, patch);
        p.Fill(new RingShape(P(4, -8), 12 * u, 15 * u, 20, 160), Palette.Coral);
    }

    /// <summary>A birthday cake with its candles lit; <paramref name="text"/> is written on the side.</summary>
    public static void Cake(Painter p, Vector2 c, float size, string? text)
    {
        var u = size / 100f;
        var tier = new Rectangle(c.X - (40 * u), c.Y - (6 * u), 80 * u, 40 * u);
        p.Outlined(new RoundRectShape(tier, 8 * u), Palette.Hex("#F07AAE"), Palette.Ink);
        p.Fill(new RoundRectShape(new Rectangle(tier.X, tier.Y, tier.Width, 10 * u), 5 * u), Palette.Hex("#FFF1F7"));
        for (var i = 0; i < 5; i++)
        {
            var x = c.X + ((-28 + (i * 14)) * u);
            p.Outlined(new RoundRectShape(new Rectangle(x - (2.5f * u), c.Y - (26 * u), 5 * u, 20 * u), 2 * u), Palette.Hex("#6CB4EE"), Palette.Ink, 2 * u);
            p.Fill(new EllipseShape(new Vector2(x, c.Y - (31 * u)), 3 * u, 5 * u), Palette.Gold);
        }
        p.Fill(new RoundRectShape(new Rectangle(c.X - (48 * u), c.Y + (34 * u), 96 * u, 6 * u), 3 * u), Palette.Silver);
        if (!string.IsNullOrWhiteSpace(text))
        {
            p.Text(text, new Vector2(c.X, c.Y + (20 * u)), 20 * u, Palette.White, maxWidth: 70 * u, outline: Palette.Ink, outlineWidth: 1.5f * u);
        }
    }

    /// <summary>A betting slip with its odds; the club's line is left blank.</summary>
    public static void Slip(Painter p, Vector2 c, float size, string? odds)
    {
        var u = size / 100f;
        var r = new Rectangle(c.X - (30 * u), c.Y - (42 * u), 60 * u, 84 * u);
        var pts = Geometry.Rotate(new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X, r.Y + r.Height) }, c, -6);
        p.Outlined(new PolyShape(pts), Palette.Hex("#FFFBEA"), Palette.Ink);
        Vector2 At(float x, float y) => Geometry.Rotate(c + (new Vector2(x, y) * u), c, -6);
        p.Text("2015-16", At(0, -30), 11 * u, Palette.Ink, maxWidth: 50 * u);
        foreach (var y in new[] { -16f, -8f })
        {
            p.Line(At(-22, y), At(22, y), 2.5f * u, Palette.Muted);
        }
        p.Text("?", At(0, 6), 18 * u, Palette.Coral);
        p.Text(odds ?? "", At(0, 24), 15 * u, Palette.Ink, maxWidth: 52 * u);
    }

    /// <summary>Two yellow cards fanned over a red one: a second caution is a sending-off.</summary>
    public static void YellowRed(Painter p, Vector2 c, float size)
    {
        Kit.Card(p, c + new Vector2(size * 0.18f, 0), size * 0.9f, "red");
        Kit.Card(p, c + new Vector2(-size * 0.2f, size * 0.04f), size * 0.8f, "yellow");
        Kit.Card(p, c + new Vector2(-size * 0.06f, size * 0.08f), size * 0.8f, "yellow");
    }

    /// <summary>A golden ball for the player awards, on a small plinth.</summary>
    public static void GoldBall(Painter p, Vector2 c, float r)
    {
        p.Outlined(new RoundRectShape(new Rectangle(c.X - (r * 0.7f), c.Y + (r * 0.85f), r * 1.4f, r * 0.35f), r * 0.08f), Palette.Hex("#3A2A10"), Palette.Ink);
        p.Circle(c, r + p.Stroke, Palette.Hex("#8A6500"));
        p.Clipped(new Rectangle(c.X - r, c.Y - r, r * 2, r * 2), 0, s =>
        {
            s.Circle(c, r, Palette.Gold);
            var centre = Geometry.RegularPolygon(c, r * 0.34f, 5);
            s.Fill(new PolyShape(centre), Palette.Hex("#C99A10"));
            for (var i = 0; i < 5; i++)
            {
                var dir = Vector2.Normalize(centre[i] - c);
                s.Line(centre[i], c + (dir * r), r * 0.05f, Palette.Hex("#B8860B"));
            }
            Balls.Shade(s, c, r);
        }, circle: true);
    }
}
