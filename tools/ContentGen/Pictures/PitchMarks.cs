using System.Numerics;
using System.Text.Json;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>
/// Pitch pictures that show the thing a rules question asks about: the part of the pitch lit in gold, the goal
/// frame with the measure asked for, a formation, or a play drawn from coordinates.
/// </summary>
public static class PitchMarks
{
    private static readonly Color Lit = Palette.Gold;

    public static void Draw(Painter p, Rectangle a, string? style)
    {
        switch (style)
        {
            case "goal-width":
                GoalFrame(p, a, width: true);
                return;
            case "goal-height":
                GoalFrame(p, a, width: false);
                return;
            case "shootout":
                Shootout(p, a);
                return;
        }
        var f = style is "penalty" or "corner" or "penalty-area" or "goal-area" or "restarts" or "wall" or "offside-line" ? Zoomed(p, a, 0.5f) : Places.Pitch(p, a);
        var lw = Math.Max(3f, f.Width / 70f);
        var cy = f.Y + (f.Height / 2);
        var right = f.X + f.Width;
        switch (style)
        {
            case "eleven":
                // A 4-4-2 in the left half: keeper, four, four, two.
                float[][] rows = [[0.05f, 0.5f], [0.16f, 0.15f], [0.16f, 0.38f], [0.16f, 0.62f], [0.16f, 0.85f], [0.3f, 0.15f], [0.3f, 0.38f], [0.3f, 0.62f],
                    [0.3f, 0.85f], [0.43f, 0.35f], [0.43f, 0.65f]];
                foreach (var r in rows)
                {
                    Dot(p, new Vector2(f.X + (r[0] * f.Width), f.Y + (r[1] * f.Height)), f.Height * 0.05f, Lit);
                }
                break;
            case "penalty":
                var spot = new Vector2(right - (f.Width * 0.105f), cy);
                p.Fill(new StrokeShape([.. Geometry.Arc(spot, f.Height * 0.17f, f.Height * 0.17f, 127, 233, 24)], lw), Lit);
                p.Circle(spot, lw * 1.6f, Lit);
                p.Fill(new StrokeShape([spot, new Vector2(right, cy)], lw * 0.7f), Palette.WithAlpha(Lit, 0.8f));
                Question(p, new Vector2(spot.X - (f.Width * 0.02f), cy - (f.Height * 0.3f)), f.Height * 0.18f);
                break;
            case "corner":
                var corner = new Vector2(right, f.Y + f.Height);
                p.Fill(new RingShape(corner, f.Height * 0.05f, (f.Height * 0.05f) + lw, 180, 270), Lit);
                p.Fill(new StrokeShape([.. Geometry.Arc(corner, f.Height * 0.2f, f.Height * 0.2f, 182, 268, 16)], lw * 0.6f), Palette.WithAlpha(Lit, 0.7f));
                p.Line(corner, corner + new Vector2(0, -f.Height * 0.12f), lw * 0.8f, Palette.White);
                p.Fill(new PolyShape([corner + new Vector2(0, -f.Height * 0.12f), corner + new Vector2(-f.Width * 0.05f, -f.Height * 0.1f), corner + new Vector2(0, -f.Height * 0.08f)]), Palette.Coral);
                Question(p, new Vector2(right - (f.Width * 0.18f), f.Y + (f.Height * 0.72f)), f.Height * 0.2f);
                break;
            case "penalty-area":
                Lamp(p, new Rectangle(right - (f.Width * 0.15f), cy - (f.Height * 0.28f), f.Width * 0.15f, f.Height * 0.56f), lw);
                break;
            case "goal-area":
                Lamp(p, new Rectangle(right - (f.Width * 0.055f), cy - (f.Height * 0.13f), f.Width * 0.055f, f.Height * 0.26f), lw);
                break;
            case "touchlines":
                p.Line(new Vector2(f.X, f.Y), new Vector2(right, f.Y), lw * 1.6f, Lit);
                p.Line(new Vector2(f.X, f.Y + f.Height), new Vector2(right, f.Y + f.Height), lw * 1.6f, Lit);
                break;
            case "centre":
                p.Fill(new RingShape(new Vector2(f.X + (f.Width / 2), cy), (f.Height * 0.17f) - lw, f.Height * 0.17f + lw, 0, 360), Lit);
                break;
            case "offside-line":
                var lineX = f.X + (f.Width * 0.78f);
                for (var y = f.Y; y < f.Y + f.Height; y += f.Height / 10)
                {
                    p.Line(new Vector2(lineX, y), new Vector2(lineX, y + (f.Height / 20)), lw, Lit);
                }
                Dot(p, new Vector2(lineX + (f.Width * 0.02f), f.Y + (f.Height * 0.3f)), f.Height * 0.05f, Palette.Hex("#1E56C8"));
                Dot(p, new Vector2(lineX - (f.Width * 0.01f), f.Y + (f.Height * 0.65f)), f.Height * 0.05f, Palette.Hex("#1E56C8"));
                Dot(p, new Vector2(lineX + (f.Width * 0.05f), f.Y + (f.Height * 0.5f)), f.Height * 0.05f, Palette.Coral);
                break;
            case "restarts":
                p.Fill(new RingShape(new Vector2(right, f.Y), f.Height * 0.05f, (f.Height * 0.05f) + lw, 90, 180), Lit);
                p.Line(new Vector2(f.X + (f.Width * 0.55f), f.Y + f.Height), new Vector2(right, f.Y + f.Height), lw * 1.4f, Lit);
                Lamp(p, new Rectangle(right - (f.Width * 0.055f), cy - (f.Height * 0.13f), f.Width * 0.055f, f.Height * 0.26f), lw);
                break;
            case "wall":
                var ball = new Vector2(f.X + (f.Width * 0.62f), cy);
                Balls.Soccer(p, ball, f.Height * 0.04f);
                p.Fill(new StrokeShape([.. Geometry.Arc(ball, f.Height * 0.3f, f.Height * 0.3f, -50, 50, 20)], lw), Lit);
                foreach (var dy in new[] { -0.09f, -0.03f, 0.03f, 0.09f })
                {
                    Dot(p, new Vector2(ball.X + (f.Height * 0.3f), cy + (dy * f.Height)), f.Height * 0.035f, Palette.Hex("#1E56C8"));
                }
                break;
            case "var":
                var screen = new Rectangle(f.X + (f.Width * 0.3f), f.Y + (f.Height * 0.22f), f.Width * 0.4f, f.Height * 0.56f);
                p.Outlined(new RoundRectShape(screen, 6), Palette.Hex("#0E1A2E"), Palette.Ink);
                p.Text("VAR", new Vector2(screen.X + (screen.Width / 2), screen.Y + (screen.Height / 2)), screen.Height * 0.45f, Lit, maxWidth: screen.Width * 0.8f);
                break;
            case "minimum":
                for (var i = 0; i < 11; i++)
                {
                    var at = new Vector2(f.X + (f.Width * (0.1f + (0.08f * i))), cy + ((i % 2 == 0 ? -1 : 1) * f.Height * 0.12f));
                    if (i < 4)
                    {
                        p.Fill(new StrokeShape([at - new Vector2(8, 8), at + new Vector2(8, 8)], lw), Palette.Coral);
                        p.Fill(new StrokeShape([at + new Vector2(-8, 8), at + new Vector2(8, -8)], lw), Palette.Coral);
                    }
                    else
                    {
                        Dot(p, at, f.Height * 0.04f, Lit);
                    }
                }
                break;
        }
    }

    /// <summary>Players placed by [x, y, team, number, ball?] on a 0..1 pitch attacking to the right: a for red attackers, d for blue defenders, k for the blue keeper.</summary>
    public static void Play(Painter p, Rectangle a, JsonElement[][]? players)
    {
        var f = Zoomed(p, a, 0.34f);
        var halfway = f.X + (f.Width / 2);
        p.Line(new Vector2(halfway, f.Y), new Vector2(halfway, f.Y + f.Height), Math.Max(3f, f.Width / 80f), Palette.WithAlpha(Lit, 0.9f));
        var r = f.Height * 0.075f;
        foreach (var pl in players ?? [])
        {
            if (pl.Length < 4)
            {
                continue;
            }
            var at = new Vector2(f.X + ((float)pl[0].GetDouble() * f.Width), f.Y + ((float)pl[1].GetDouble() * f.Height));
            var team = pl[2].GetString();
            var fill = team switch { "a" => Palette.Hex("#D62839"), "k" => Palette.Hex("#F7D22E"), _ => Palette.Hex("#1E56C8") };
            p.Outlined(new CircleShape(at, r), fill, Palette.Ink, Math.Max(2f, r * 0.18f));
            p.Text(pl[3].ValueKind == JsonValueKind.String ? pl[3].GetString()! : pl[3].GetRawText(), at, r * 1.15f, Palette.TextOn(fill), maxWidth: r * 1.6f);
            if (pl.Length > 4 && pl[4].ValueKind == JsonValueKind.Number && pl[4].GetDouble() > 0)
            {
                Balls.Soccer(p, at + new Vector2(r * 1.25f, r * 0.7f), r * 0.5f);
            }
        }
    }

    /// <summary>A goal seen from the front with the measure asked for drawn in gold.</summary>
    private static void GoalFrame(Painter p, Rectangle a, bool width)
    {
        var w = a.Width * 0.9f;
        var h = w * 2.44f / 7.32f;
        var g = new Rectangle(a.X + ((a.Width - w) / 2), a.Y + (a.Height * 0.55f) - (h / 2), w, h);
        p.Fill(new RoundRectShape(new Rectangle(a.X, g.Y + g.Height, a.Width, a.Height * 0.12f), 4), Palette.Pitch);
        p.Clipped(g, 0, s =>
        {
            s.Rect(g, Palette.WithAlpha(Palette.White, 0.12f));
            for (var x = g.X; x < g.X + g.Width; x += g.Width / 18)
            {
                s.Line(new Vector2(x, g.Y), new Vector2(x, g.Y + g.Height), 1.5f, Palette.WithAlpha(Palette.White, 0.45f));
            }
            for (var y = g.Y; y < g.Y + g.Height; y += g.Height / 6)
            {
                s.Line(new Vector2(g.X, y), new Vector2(g.X + g.Width, y), 1.5f, Palette.WithAlpha(Palette.White, 0.45f));
            }
        });
        var post = a.Width * 0.035f;
        p.Outlined(new GroupShape(
            new RoundRectShape(new Rectangle(g.X - post, g.Y - post, post, g.Height + post), 2),
            new RoundRectShape(new Rectangle(g.X + g.Width, g.Y - post, post, g.Height + post), 2),
            new RoundRectShape(new Rectangle(g.X - post, g.Y - post, g.Width + (2 * post), post), 2)), width ? Palette.White : Palette.White, Palette.Ink);
        var lw = a.Width * 0.018f;
        if (width)
        {
            var y = g.Y + (g.Height * 0.55f);
            Arrow(p, new Vector2(g.X + 4, y), new Vector2(g.X + g.Width - 4, y), lw);
        }
        else
        {
            var x = g.X + (g.Width * 0.5f);
            Arrow(p, new Vector2(x, g.Y + 4), new Vector2(x, g.Y + g.Height - 4), lw);
        }
        Question(p, width ? new Vector2(g.X + (g.Width / 2), g.Y + (g.Height * 0.25f)) : new Vector2(g.X + (g.Width * 0.72f), g.Y + (g.Height / 2)), a.Height * 0.16f);
    }

    /// <summary>The goal and the penalty mark with a row of kicks still to take.</summary>
    private static void Shootout(Painter p, Rectangle a)
    {
        GoalFrame(p, new Rectangle(a.X, a.Y - (a.Height * 0.18f), a.Width, a.Height * 0.8f), width: true);
        var y = a.Y + (a.Height * 0.86f);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(a.X + (a.Width * (0.14f + (i * 0.12f))), y);
            p.Outlined(new CircleShape(at, a.Width * 0.035f), i < 3 ? Lit : Palette.WithAlpha(Palette.White, 0.3f), Palette.Ink);
        }
    }

    /// <summary>
    /// The pitch drawn larger and cut to the area, so the part from <paramref name="fromX"/> (0 is the left goal
    /// line, 1 the right one) to the right goal fills it; returns the whole field in picture coordinates.
    /// </summary>
    private static Rectangle Zoomed(Painter p, Rectangle a, float fromX)
    {
        var shown = 1 - fromX + 0.08f;
        var h = Math.Min(a.Height * 0.98f, a.Width / (1.5f * shown));
        var w = h * 1.5f;
        var viewW = Math.Min(a.Width, w * shown);
        var view = new Rectangle(a.X + ((a.Width - viewW) / 2), a.Y + ((a.Height - h) / 2), viewW, h);
        var pitchLeft = view.X + view.Width + (w * 0.01f) - w;
        var frame = new Rectangle(pitchLeft - (((w / 0.98f) - w) / 2), view.Y - (((h / 0.98f) - h) / 2), w / 0.98f, h / 0.98f);
        var field = new Rectangle();
        p.Fill(new RoundRectShape(view, h * 0.05f), Palette.Hex("#0E4D2A"), p.Stroke);
        p.Clipped(view, h * 0.05f, s => field = Places.Pitch(s, frame));
        return field;
    }

    private static void Lamp(Painter p, Rectangle r, float lw)
    {
        p.Fill(new RoundRectShape(r, 2), Palette.WithAlpha(Lit, 0.35f));
        p.Fill(new StrokeShape([new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height)], lw), Lit);
    }

    private static void Arrow(Painter p, Vector2 from, Vector2 to, float lw)
    {
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        var head = lw * 3.2f;
        p.Outlined(new GroupShape(
            new StrokeShape([from + (d * head), to - (d * head)], lw),
            new PolyShape([from, from + (d * head * 1.6f) + (n * head), from + (d * head * 1.6f) - (n * head)]),
            new PolyShape([to, to - (d * head * 1.6f) + (n * head), to - (d * head * 1.6f) - (n * head)])), Lit, Palette.Ink, lw * 0.5f);
    }

    private static void Dot(Painter p, Vector2 at, float r, Color fill) => p.Outlined(new CircleShape(at, r), fill, Palette.Ink, Math.Max(2f, r * 0.2f));

    private static void Question(Painter p, Vector2 at, float size) =>
        p.Text("?", at, size, Palette.White, outline: Palette.Ink, outlineWidth: size * 0.07f);
}
