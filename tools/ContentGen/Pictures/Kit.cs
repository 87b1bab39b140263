using System.Numerics;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>Club and referee things: generic shields, shirts, player silhouettes, cards, whistle, boot.</summary>
public static class Kit
{
    /// <summary>A generic club shield, halved in its two colours, with initials on a band. No real crest.</summary>
    public static void Shield(Painter p, Vector2 c, float size, Color c1, Color c2, string initials)
    {
        var w = size * 0.8f;
        var h = size;
        var pts = Geometry.Shield(c, w, h);
        var darker = Palette.Luminance(c1) < Palette.Luminance(c2) ? c1 : c2;
        p.Fill(new PolyShape(pts), Palette.Ink, p.Stroke);
        p.Fill(new PolyShape(pts), c1);
        // The right half: the outline's points from the top notch round to the bottom tip.
        var right = pts.Where(v => v.X >= c.X - 0.01f).ToArray();
        p.Fill(new PolyShape(right), c2);
        var band = new Rectangle(c.X - (w * 0.58f), c.Y - (h * 0.1f), w * 1.16f, h * 0.26f);
        p.Outlined(new RoundRectShape(band, h * 0.06f), Palette.White, Palette.Ink);
        var ink = Palette.Luminance(darker) < 0.5f ? darker : Palette.Ink;
        p.Text(initials, new Vector2(c.X, band.Y + (band.Height / 2)), band.Height * 0.7f, ink, maxWidth: band.Width * 0.86f);
        p.Outlined(new PolyShape(Geometry.Star5(new Vector2(c.X, c.Y - (h * 0.27f)), h * 0.09f)), Palette.Gold, Palette.Hex("#8A6500"), h * 0.015f);
    }

    public static Vector2[] ShirtPoints(Vector2 c, float s)
    {
        Vector2 P(float x, float y) => c + (new Vector2(x, y) * s);
        return
        [
            P(-0.16f, -0.42f), P(0, -0.36f), P(0.16f, -0.42f), P(0.42f, -0.3f), P(0.5f, -0.04f), P(0.32f, 0.02f),
            P(0.3f, 0.46f), P(-0.3f, 0.46f), P(-0.32f, 0.02f), P(-0.5f, -0.04f), P(-0.42f, -0.3f),
        ];
    }

    public static void Shirt(Painter p, Vector2 c, float size, Color c1, Color c2, string? number)
    {
        var pts = ShirtPoints(c, size);
        p.Outlined(new PolyShape(pts), c1, Palette.Ink);
        // Sleeve cuffs and collar in the second colour.
        p.Fill(new PolyShape([pts[3], pts[4], Vector2.Lerp(pts[4], pts[5], 0.45f), Vector2.Lerp(pts[3], pts[5], 0.5f) + ((pts[3] - pts[4]) * 0.2f)]), c2);
        p.Fill(new PolyShape([pts[10], pts[9], Vector2.Lerp(pts[9], pts[8], 0.45f), Vector2.Lerp(pts[10], pts[8], 0.5f) + ((pts[10] - pts[9]) * 0.2f)]), c2);
        p.Fill(new StrokeShape([pts[0], pts[1], pts[2]], size * 0.05f), c2);
        if (!string.IsNullOrWhiteSpace(number))
        {
            var ink = Palette.Luminance(c1) > 0.6f ? Palette.Ink : Palette.White;
            if (Math.Abs(Palette.Luminance(c2) - Palette.Luminance(c1)) > 0.3f)
            {
                ink = c2;
            }
            p.Text(number, c + new Vector2(0, size * 0.08f), size * 0.36f, ink, maxWidth: size * 0.5f, outline: Palette.OutlineOf(c1), outlineWidth: size * 0.012f);
        }
    }

    private static readonly Color[] Skins = [Palette.Hex("#F1C7A5"), Palette.Hex("#D9A27A"), Palette.Hex("#B7804F"), Palette.Hex("#8A5733"), Palette.Hex("#5E3A22")];
    private static readonly Color[] Hair = [Palette.Hex("#1B1F27"), Palette.Hex("#5A3A22"), Palette.Hex("#D9B65A"), Palette.Hex("#2E2118"), Palette.Hex("#9AA3B5")];

    /// <summary>A stable number from a name, so the same person always gets the same look.</summary>
    public static uint Seed(string? text)
    {
        var h = 2166136261u;
        foreach (var ch in text ?? "")
        {
            h = (h ^ ch) * 16777619u;
        }
        return h;
    }

    /// <summary>
    /// A plain player silhouette in a shirt: no face, no likeness. Skin tone, hair, and the shirt's pattern come
    /// from the name (or <paramref name="style"/>: stripes, hoops, halves, plain, coach), so people in the same kit
    /// still look apart.
    /// </summary>
    public static void Person(Painter p, Vector2 c, float size, Color c1, Color c2, string? number, string? style = null, string? seed = null)
    {
        var u = size / 100f;
        var h = Seed(seed ?? number);
        var skin = Skins[h % (uint)Skins.Length];
        var hair = Hair[(h / 7) % (uint)Hair.Length];
        var cut = (int)((h / 41) % 5);
        var patterns = new[] { "plain", "stripes", "hoops", "halves" };
        var pattern = style is "stripes" or "hoops" or "halves" or "plain" or "coach" ? style : patterns[(h / 211) % 4];
        Vector2 P(float x, float y) => c + (new Vector2(x, y) * u);
        var head = new CircleShape(P(0, -27), 17 * u);
        var neck = new RoundRectShape(new Rectangle(c.X - (9 * u), c.Y - (14 * u), 18 * u, 10 * u), 4 * u);
        var arms = new GroupShape(new StrokeShape([P(-33, 0), P(-38, 30)], 11 * u), new StrokeShape([P(33, 0), P(38, 30)], 11 * u));
        var torso = new PolyShape([P(-24, -8), P(24, -8), P(40, 2), P(36, 16), P(26, 14), P(24, 46), P(-24, 46), P(-26, 14), P(-36, 16), P(-40, 2)]);
        Shape hairShape = cut switch
        {
            0 => new RingShape(P(0, -27), 12 * u, 18.5f * u, 180, 360),
            1 => new GroupShape(new RingShape(P(0, -27), 12 * u, 19 * u, 170, 370), new RoundRectShape(new Rectangle(c.X - (19 * u), c.Y - (30 * u), 7 * u, 22 * u), 3 * u),
                new RoundRectShape(new Rectangle(c.X + (12 * u), c.Y - (30 * u), 7 * u, 22 * u), 3 * u)),
            2 => new RingShape(P(0, -27), 15 * u, 18 * u, 200, 340),
            3 => new GroupShape(new CircleShape(P(-10, -38), 11 * u), new CircleShape(P(10, -38), 11 * u), new CircleShape(P(0, -44), 11 * u)),
            _ => new GroupShape(new RingShape(P(0, -27), 12 * u, 18.5f * u, 180, 360), new CircleShape(P(0, -47), 7 * u)),
        };
        p.Fill(new GroupShape(head, neck, arms, torso, hairShape), Palette.Ink, p.Stroke);
        p.Fill(new GroupShape(head, neck), skin);
        if (pattern == "coach")
        {
            // A dark suit over a white shirt and a tie in the team's colour.
            var suit = Palette.Hex("#26314A");
            p.Fill(new GroupShape(arms, torso), suit);
            p.Fill(new PolyShape([P(-10, -8), P(10, -8), P(0, 20)]), Palette.White);
            p.Fill(new PolyShape([P(-3, -6), P(3, -6), P(4, 14), P(0, 20), P(-4, 14)]), c1);
        }
        else
        {
            p.Fill(arms, skin);
            p.Fill(torso, c1);
            // The pattern stays inside the body of the shirt, clear of the sleeves.
            switch (pattern)
            {
                case "stripes":
                    foreach (var x in new[] { -16f, 0f, 16f })
                    {
                        p.Rect(new Rectangle(c.X + ((x - 3.5f) * u), c.Y - (7 * u), 7 * u, 52 * u), c2);
                    }
                    break;
                case "hoops":
                    foreach (var y in new[] { 4f, 20f, 36f })
                    {
                        p.Rect(new Rectangle(c.X - (23 * u), c.Y + (y * u), 46 * u, 7 * u), c2);
                    }
                    break;
                case "halves":
                    p.Rect(new Rectangle(c.X, c.Y - (7 * u), 23 * u, 52 * u), c2);
                    break;
            }
            p.Fill(new PolyShape([P(40, 2), P(36, 16), P(31, 15), P(35, 0)]), c2);
            p.Fill(new PolyShape([P(-40, 2), P(-36, 16), P(-31, 15), P(-35, 0)]), c2);
            p.Fill(new RingShape(P(0, -9), 7 * u, 11 * u, 0, 180), c2);
            if (!string.IsNullOrWhiteSpace(number))
            {
                var plate = pattern == "plain" ? c1 : Palette.White;
                if (pattern != "plain")
                {
                    p.Fill(new RoundRectShape(new Rectangle(c.X - (14 * u), c.Y + (8 * u), 28 * u, 24 * u), 4 * u), plate);
                }
                p.Text(number, P(0, 20), 24 * u, Palette.TextOn(plate), maxWidth: 26 * u);
            }
        }
        p.Fill(hairShape, hair);
        p.Fill(new EllipseShape(P(-6, -34), 6 * u, 3.5f * u), Palette.WithAlpha(Palette.White, 0.3f));
    }

    public static void Card(Painter p, Vector2 c, float size, string color)
    {
        var fill = color.Equals("red", StringComparison.OrdinalIgnoreCase) ? Palette.Hex("#E23B3B") : Palette.Hex("#F7D22E");
        var w = size * 0.46f;
        var h = size * 0.66f;
        var pts = Geometry.Rotate(new[]
        {
            c + new Vector2(-w / 2, -h / 2), c + new Vector2(w / 2, -h / 2), c + new Vector2(w / 2, h / 2), c + new Vector2(-w / 2, h / 2),
        }, c, 12);
        p.Outlined(new GroupShape(new PolyShape(pts), new StrokeShape(pts, size * 0.05f, Closed: true)), fill, Palette.Darken(fill, 0.5f));
        var sheen = Geometry.Rotate(new[]
        {
            c + new Vector2(-w * 0.36f, -h * 0.4f), c + new Vector2(-w * 0.2f, -h * 0.4f), c + new Vector2(-w * 0.2f, h * 0.1f), c + new Vector2(-w * 0.36f, h * 0.1f),
        }, c, 12);
        p.Fill(new PolyShape(sheen), Palette.WithAlpha(Palette.White, 0.35f));
    }

    public static void Whistle(Painter p, Vector2 c, float size)
    {
        var u = size / 100f;
        var metal = Palette.Silver;
        var dark = Palette.Hex("#4A5670");
        // The lanyard hangs from the ring at the back of the whistle.
        p.Outlined(new StrokeShape([.. Geometry.Arc(c + new Vector2(-30 * u, -14 * u), 18 * u, 26 * u, 100, 330, 24)], 4 * u), Palette.Coral, Palette.Ink, 3 * u);
        p.Outlined(new RingShape(c + new Vector2(-24 * u, -10 * u), 4 * u, 7 * u, 0, 360), Palette.Silver, Palette.Hex("#4A5670"), 2 * u);
        var body = new GroupShape(
            new CircleShape(c + new Vector2(-10 * u, 12 * u), 24 * u),
            new RoundRectShape(new Rectangle(c.X - (10 * u), c.Y - (12 * u), 48 * u, 22 * u), 5 * u));
        p.Outlined(body, metal, dark);
        p.Fill(new RoundRectShape(new Rectangle(c.X + (30 * u), c.Y - (14 * u), 12 * u, 26 * u), 4 * u), Palette.Hex("#8D99AE"));
        p.Fill(new CircleShape(c + new Vector2(-10 * u, 12 * u), 10 * u), Palette.Hex("#8D99AE"));
        p.Fill(new EllipseShape(c + new Vector2(-20 * u, 2 * u), 7 * u, 4 * u), Palette.WithAlpha(Palette.White, 0.7f));
    }

    public static void Boot(Painter p, Vector2 c, float size, Color body, Color trim)
    {
        var u = size / 100f;
        Vector2 P(float x, float y) => c + (new Vector2(x, y) * u);
        var boot = new PolyShape([
            P(-38, -30), P(-14, -30), P(-10, -6), P(20, 0), P(40, 6), P(46, 16), P(42, 22), P(-40, 22), P(-44, 8)]);
        p.Outlined(boot, body, Palette.Ink);
        p.Fill(new PolyShape([P(-44, 14), P(44, 14), P(42, 22), P(-40, 22)]), Palette.Darken(body, 0.3f));
        p.Fill(new StrokeShape([P(-30, 4), P(-6, 0), P(22, 8)], 4 * u), trim);
        p.Fill(new StrokeShape([P(-30, -8), P(-10, -4)], 3 * u), trim);
        foreach (var x in new[] { -30f, -14f, 10f, 26f, 38f })
        {
            p.Outlined(new RoundRectShape(new Rectangle(c.X + ((x - 3) * u), c.Y + (22 * u), 6 * u, 8 * u), 2 * u), Palette.Silver, Palette.Ink, 2 * u);
        }
        p.Fill(new StrokeShape([P(-12, -18), P(4, -4)], 2.5f * u), Palette.WithAlpha(Palette.White, 0.9f));
        p.Fill(new StrokeShape([P(-16, -12), P(0, 0)], 2.5f * u), Palette.WithAlpha(Palette.White, 0.9f));
    }
}
