using System.Numerics;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>Stadium silhouette, scoreboard, pitch diagram and globe.</summary>
public static class Places
{
    /// <summary>The outlines a stadium can have, so two grounds never look alike.</summary>
    public static readonly string[] StadiumStyles = ["bowl", "roof", "kop", "ring", "tent", "towers", "arch", "tower", "night"];

    public static void Stadium(Painter p, Rectangle a, string? style = null)
    {
        var c = new Vector2(a.X + (a.Width / 2), a.Y + (a.Height * 0.52f));
        StadiumBehind(p, a, c, style);
        var rx = a.Width * 0.46f;
        var ry = a.Height * 0.24f;
        var stands = Palette.Hex("#2F5A93");
        // Floodlight masts behind the bowl.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = c.X + (side * rx * 0.86f);
            var top = a.Y + (a.Height * 0.06f);
            p.Outlined(new RoundRectShape(new Rectangle(x - (a.Width * 0.012f), top, a.Width * 0.024f, c.Y - top), 2), Palette.Muted, Palette.Ink);
            p.Outlined(new RoundRectShape(new Rectangle(x - (a.Width * 0.07f), top - (a.Height * 0.03f), a.Width * 0.14f, a.Height * 0.08f), 4), Palette.Hex("#EAF6FF"), Palette.Ink);
        }
        var front = new Rectangle(c.X - rx, c.Y, rx * 2, a.Height * 0.26f);
        p.Fill(new GroupShape(new EllipseShape(c, rx, ry), new RoundRectShape(front, a.Height * 0.04f)), Palette.Ink, p.Stroke);
        p.Fill(new EllipseShape(c, rx, ry), stands);
        p.Fill(new EllipseShape(c + new Vector2(0, ry * 0.12f), rx * 0.8f, ry * 0.62f), Palette.Hex("#1D3A66"));
        p.Fill(new EllipseShape(c + new Vector2(0, ry * 0.2f), rx * 0.62f, ry * 0.42f), Palette.Pitch);
        p.Line(c + new Vector2(0, (ry * 0.2f) - (ry * 0.4f)), c + new Vector2(0, (ry * 0.2f) + (ry * 0.4f)), a.Width * 0.008f, Palette.WithAlpha(Palette.White, 0.8f));
        p.Fill(new RingShape(c + new Vector2(0, ry * 0.2f), ry * 0.12f, ry * 0.17f, 0, 360), Palette.WithAlpha(Palette.White, 0.8f));
        p.Fill(new RoundRectShape(front, a.Height * 0.04f), Palette.Hex("#24487A"));
        p.Fill(new StrokeShape([.. Geometry.Arc(c, rx * 0.985f, ry * 0.96f, 180, 360, 48)], a.Width * 0.014f), Palette.Hex("#DCE6F5"));
        // Arches along the front wall.
        const int Arches = 7;
        for (var i = 0; i < Arches; i++)
        {
            var w = front.Width / ((Arches * 1.6f) + 0.6f);
            var x = front.X + (w * 0.6f) + (i * w * 1.6f);
            var arch = new Rectangle(x, front.Y + (front.Height * 0.3f), w, front.Height * 0.7f);
            p.Fill(new RoundRectShape(arch, w / 2), Palette.Hex("#132A4F"));
        }
        p.Fill(new RoundRectShape(new Rectangle(front.X, front.Y + (front.Height * 0.08f), front.Width, front.Height * 0.1f), 2), Palette.Gold);
        StadiumFront(p, a, c, front, style);
    }

    /// <summary>What rises behind the bowl: a roof, twin towers, an arch, a tent roof or a clock tower.</summary>
    private static void StadiumBehind(Painter p, Rectangle a, Vector2 c, string? style)
    {
        var rx = a.Width * 0.46f;
        var ink = Palette.Ink;
        switch (style)
        {
            case "towers":
                foreach (var side in new[] { -0.28f, 0.28f })
                {
                    var x = c.X + (side * a.Width);
                    var body = new Rectangle(x - (a.Width * 0.05f), a.Y + (a.Height * 0.12f), a.Width * 0.1f, c.Y - a.Y - (a.Height * 0.1f));
                    p.Outlined(new RoundRectShape(body, 2), Palette.Hex("#F4F6FA"), ink);
                    p.Outlined(new CircleShape(new Vector2(x, body.Y), a.Width * 0.055f), Palette.Hex("#F4F6FA"), ink);
                    p.Fill(new CircleShape(new Vector2(x, body.Y - (a.Width * 0.06f)), a.Width * 0.015f), Palette.Gold);
                }
                break;
            case "arch":
                p.Fill(new StrokeShape([.. Geometry.Arc(new Vector2(c.X, c.Y + (a.Height * 0.02f)), rx * 0.95f, a.Height * 0.46f, 180, 360, 40)], a.Width * 0.035f), ink, p.Stroke * 0.6f);
                p.Fill(new StrokeShape([.. Geometry.Arc(new Vector2(c.X, c.Y + (a.Height * 0.02f)), rx * 0.95f, a.Height * 0.46f, 180, 360, 40)], a.Width * 0.035f), Palette.White);
                break;
            case "tent":
                for (var i = 0; i < 4; i++)
                {
                    var x0 = c.X - rx + (i * rx * 0.5f);
                    var peak = new Vector2(x0 + (rx * 0.25f), a.Y + (a.Height * 0.1f));
                    p.Outlined(new PolyShape([new Vector2(x0, c.Y), peak, new Vector2(x0 + (rx * 0.5f), c.Y)]), Palette.WithAlpha(Palette.Hex("#BFE3FF"), 0.85f), ink);
                    p.Line(peak, new Vector2(peak.X, peak.Y - (a.Height * 0.06f)), a.Width * 0.01f, Palette.Muted);
                }
                break;
            case "tower":
                var tower = new Rectangle(c.X - (a.Width * 0.05f), a.Y + (a.Height * 0.02f), a.Width * 0.1f, c.Y - a.Y);
                p.Outlined(new RoundRectShape(tower, 3), Palette.Hex("#F4F6FA"), ink);
                for (var i = 0; i < 4; i++)
                {
                    p.Rect(new Rectangle(tower.X + (tower.Width * 0.3f), tower.Y + (tower.Height * (0.12f + (i * 0.16f))), tower.Width * 0.4f, tower.Height * 0.07f), Palette.Hex("#2F5A93"));
                }
                break;
            case "night":
                for (var i = 0; i < 14; i++)
                {
                    var x = a.X + (a.Width * ((i * 0.37f) % 1f));
                    var y = a.Y + (a.Height * (0.02f + ((i * 0.23f) % 0.22f)));
                    p.Circle(new Vector2(x, y), a.Width * 0.006f, Palette.WithAlpha(Palette.White, 0.8f));
                }
                p.Circle(new Vector2(a.X + (a.Width * 0.82f), a.Y + (a.Height * 0.08f)), a.Width * 0.04f, Palette.Hex("#FFF3C4"));
                break;
        }
    }

    /// <summary>What sits on the bowl: a roof band, a single steep end, a closed ring or lit stands.</summary>
    private static void StadiumFront(Painter p, Rectangle a, Vector2 c, Rectangle front, string? style)
    {
        var rx = a.Width * 0.46f;
        var ry = a.Height * 0.24f;
        switch (style)
        {
            case "roof":
                p.Fill(new StrokeShape([.. Geometry.Arc(c, rx * 0.97f, ry * 0.94f, 190, 350, 40)], a.Height * 0.05f), Palette.Hex("#DCE6F5"));
                for (var i = 0; i < 9; i++)
                {
                    var t = 200 + (i * 17.5f);
                    var at = c + new Vector2(MathF.Cos(t * MathF.PI / 180) * rx * 0.97f, MathF.Sin(t * MathF.PI / 180) * ry * 0.94f);
                    p.Line(at, at + new Vector2(0, -a.Height * 0.07f), a.Width * 0.008f, Palette.Muted);
                }
                break;
            case "kop":
                p.Outlined(new PolyShape([new Vector2(c.X - (rx * 0.45f), c.Y - (ry * 0.6f)), new Vector2(c.X + (rx * 0.45f), c.Y - (ry * 0.6f)),
                    new Vector2(c.X + (rx * 0.62f), c.Y - (ry * 1.4f)), new Vector2(c.X - (rx * 0.62f), c.Y - (ry * 1.4f))]), Palette.Coral, Palette.Ink);
                break;
            case "ring":
                p.Fill(new RingShape(c, ry * 0.98f, ry * 1.08f, 0, 360), Palette.WithAlpha(Palette.White, 0.0f));
                p.Fill(new StrokeShape([.. Geometry.Arc(c, rx * 1.0f, ry * 1.05f, 0, 360, 64)], a.Height * 0.035f, Closed: true), Palette.Hex("#F4F6FA"));
                break;
            case "bowl":
                p.Fill(new RoundRectShape(new Rectangle(front.X + (front.Width * 0.3f), front.Y - (a.Height * 0.05f), front.Width * 0.4f, a.Height * 0.04f), 3), Palette.Hex("#7FB3FF"));
                break;
            case "night":
                p.Overlay(0.35f, o => o.Fill(new EllipseShape(c, rx, ry), Palette.Hex("#FFF3C4")));
                break;
        }
    }

    public static void Scoreboard(Painter p, Rectangle a, string? left, string? right, string? score, string? year)
    {
        var board = new Rectangle(a.X, a.Y + (a.Height * 0.1f), a.Width, a.Height * 0.8f);
        p.Outlined(new RoundRectShape(board, a.Height * 0.08f), Palette.Hex("#0E1A2E"), Palette.Hex("#3A5A8C"));
        var header = new Rectangle(board.X + (board.Width * 0.05f), board.Y + (board.Height * 0.07f), board.Width * 0.9f, board.Height * 0.24f);
        p.Fill(new RoundRectShape(header, header.Height * 0.3f), Palette.Hex("#1D3A66"));
        var u = board.Height / 100f;
        if (!string.IsNullOrWhiteSpace(year))
        {
            p.Text(year, new Vector2(header.X + (header.Width / 2), header.Y + (header.Height / 2)), header.Height * 0.78f, Palette.Gold, maxWidth: header.Width * 0.74f);
        }
        var midY = board.Y + (board.Height * 0.64f);
        var slotW = board.Width * 0.27f;
        foreach (var (team, x) in new[] { (left, board.X + (board.Width * 0.19f)), (right, board.X + (board.Width * 0.81f)) })
        {
            if (string.IsNullOrWhiteSpace(team))
            {
                continue;
            }
            if (FlagDesigns.Has(team))
            {
                var fw = slotW;
                Flags.Card(p, new Rectangle(x - (fw / 2), midY - (fw / 3) - (8 * u), fw, fw * 2 / 3), team);
                p.Text(team.ToUpperInvariant(), new Vector2(x, midY + (fw / 3) + (6 * u)), 14 * u, Palette.White, maxWidth: slotW);
            }
            else if (team.Length > 8 && team.Contains(' ', StringComparison.Ordinal))
            {
                // Two short lines read better at icon size than one long line squeezed to fit.
                var cut = team.LastIndexOf(' ', Math.Min(team.Length - 1, (team.Length / 2) + 2));
                cut = cut > 0 ? cut : team.IndexOf(' ', StringComparison.Ordinal);
                p.Text(team[..cut], new Vector2(x, midY - (9 * u)), 15 * u, Palette.White, maxWidth: slotW * 1.1f);
                p.Text(team[(cut + 1)..], new Vector2(x, midY + (9 * u)), 15 * u, Palette.White, maxWidth: slotW * 1.1f);
            }
            else
            {
                p.Text(team, new Vector2(x, midY), 17 * u, Palette.White, maxWidth: slotW * 1.1f);
            }
        }
        var scoreBox = new Rectangle(board.X + (board.Width * 0.36f), midY - (20 * u), board.Width * 0.28f, 40 * u);
        p.Fill(new RoundRectShape(scoreBox, 6 * u), Palette.Hex("#050B16"));
        p.Text(score ?? "", new Vector2(scoreBox.X + (scoreBox.Width / 2), scoreBox.Y + (scoreBox.Height / 2)), 30 * u, Palette.Hex("#FFD54A"), maxWidth: scoreBox.Width * 0.92f);
        foreach (var dx in new[] { 0.14f, 0.86f })
        {
            p.Circle(new Vector2(board.X + (board.Width * dx), board.Y + (board.Height * 0.19f)), 3 * u, Palette.Coral);
        }
    }

    /// <summary>The pitch from above in landscape, with its markings; returns the field inside the lines.</summary>
    public static Rectangle Pitch(Painter p, Rectangle a)
    {
        var w = Math.Min(a.Width, a.Height * 1.5f) * 0.98f;
        var h = w / 1.5f;
        var r = new Rectangle(a.X + ((a.Width - w) / 2), a.Y + ((a.Height - h) / 2), w, h);
        p.Fill(new RoundRectShape(r, h * 0.06f), Palette.Hex("#0E4D2A"), p.Stroke);
        p.Clipped(r, h * 0.06f, s =>
        {
            for (var i = 0; i < 8; i++)
            {
                s.Rect(new Rectangle(r.X + (i * w / 8), r.Y, (w / 8) + 1, h), i % 2 == 0 ? Palette.Pitch : Palette.Hex("#1B8E4D"));
            }
        });
        var lw = Math.Max(2f, w / 110f);
        var m = w * 0.05f;
        var line = Palette.White;
        var f = new Rectangle(r.X + m, r.Y + m, w - (2 * m), h - (2 * m));
        Box(p, f, lw, line);
        var cx = f.X + (f.Width / 2);
        var cy = f.Y + (f.Height / 2);
        p.Line(new Vector2(cx, f.Y), new Vector2(cx, f.Y + f.Height), lw, line);
        p.Fill(new RingShape(new Vector2(cx, cy), (f.Height * 0.17f) - (lw / 2), (f.Height * 0.17f) + (lw / 2), 0, 360), line);
        p.Circle(new Vector2(cx, cy), lw * 1.2f, line);
        foreach (var left in new[] { true, false })
        {
            var bw = f.Width * 0.15f;
            var bh = f.Height * 0.56f;
            var box = new Rectangle(left ? f.X : f.X + f.Width - bw, cy - (bh / 2), bw, bh);
            Box(p, box, lw, line);
            var sw = f.Width * 0.055f;
            var sh = f.Height * 0.26f;
            Box(p, new Rectangle(left ? f.X : f.X + f.Width - sw, cy - (sh / 2), sw, sh), lw, line);
            var gh = f.Height * 0.14f;
            p.Fill(new RoundRectShape(new Rectangle(left ? f.X - (m * 0.6f) : f.X + f.Width, cy - (gh / 2), m * 0.6f, gh), 2), Palette.Hex("#DCE6F5"));
        }
        return f;
    }

    public static void Globe(Painter p, Vector2 c, float radius)
    {
        p.Fill(new CircleShape(c, radius), Palette.Ink, p.Stroke);
        var box = new Rectangle(c.X - radius, c.Y - radius, radius * 2, radius * 2);
        var land = Palette.Pitch;
        p.Clipped(box, 0, s =>
        {
            s.Circle(c, radius, Palette.Hex("#2F7FD8"));
            Vector2 At(float x, float y) => c + (new Vector2(x, y) * radius);
            // Loose continents: the Americas on the left, Europe and Africa on the right.
            foreach (var (x, y, rx, ry) in new[]
            {
                (-0.5f, -0.42f, 0.3f, 0.22f), (-0.3f, -0.2f, 0.2f, 0.2f), (-0.22f, 0.22f, 0.16f, 0.3f), (-0.14f, 0.56f, 0.08f, 0.16f),
                (0.36f, -0.42f, 0.22f, 0.14f), (0.34f, 0.08f, 0.22f, 0.3f), (0.5f, -0.14f, 0.2f, 0.12f), (0.72f, -0.5f, 0.3f, 0.2f),
            })
            {
                s.Fill(new EllipseShape(At(x, y), rx * radius, ry * radius), land);
            }
            s.Overlay(0.3f, o =>
            {
                for (var i = -2; i <= 2; i++)
                {
                    o.Fill(new StrokeShape([.. Geometry.Arc(c, radius * MathF.Abs(MathF.Sin((i * 0.5f) + 0.0001f)) + 0.5f, radius, 0, 360, 64)], radius * 0.025f, Closed: true), Palette.White);
                    o.Line(At(-1, i * 0.38f), At(1, i * 0.38f), radius * 0.025f, Palette.White);
                }
            });
            Balls.Shade(s, c, radius);
        }, circle: true);
    }

    private static void Box(Painter p, Rectangle r, float lw, Color line)
    {
        var pts = new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(r.X, r.Y + r.Height) };
        p.Fill(new StrokeShape(pts, lw, Closed: true), line);
    }
}
