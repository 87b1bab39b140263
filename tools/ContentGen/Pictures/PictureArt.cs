using System.Numerics;
using Golazo.ContentGen.Content;
using Golazo.ContentGen.Render;
using Raylib_cs;

namespace Golazo.ContentGen.Pictures;

/// <summary>
/// Draws one picture kind of the content files into an area, and lays out a whole question picture or answer
/// icon: the art, then its caption under it.
/// </summary>
public static class PictureArt
{
    public static readonly string[] Kinds =
        ["flag", "shield", "shirt", "trophy", "ball", "stadium", "scoreboard", "number", "person", "card", "whistle", "boot", "pitch", "globe",
            "play", "dog", "cake", "slip"];

    /// <summary>The words under the art; kinds whose art already carries the text have none.</summary>
    public static string? Caption(PictureEntry s, string? fallback)
    {
        switch (s.Kind)
        {
            case "number":
            case "scoreboard":
            case "slip":
                return null;
            case "flag":
                return s.Text ?? fallback ?? s.Code?.ToUpperInvariant();
            default:
                return s.Text ?? fallback;
        }
    }

    /// <param name="badge">Numbers as the answers' round badge; question pictures show them on a stadium screen instead.</param>
    public static void Art(Painter p, PictureEntry s, Rectangle a, string? fallback, bool badge = true)
    {
        var c = new Vector2(a.X + (a.Width / 2), a.Y + (a.Height / 2));
        var m = Math.Min(a.Width, a.Height);
        var colors = s.Colors ?? [];
        var c1 = Palette.Parse(colors.ElementAtOrDefault(0), Palette.Coral);
        var c2 = Palette.Parse(colors.ElementAtOrDefault(1), Palette.White);
        switch (s.Kind)
        {
            case "flag":
                var w = Math.Min(a.Width, a.Height * 1.5f) * 0.96f;
                Flags.Card(p, new Rectangle(c.X - (w / 2), c.Y - (w / 3), w, w * 2 / 3), s.Code ?? fallback ?? "?");
                break;
            case "shield":
                Kit.Shield(p, c, m * 0.92f, c1, c2, s.Initials ?? Initials(s.Text ?? fallback));
                break;
            case "shirt":
                Kit.Shirt(p, c, m * 0.95f, c1, c2, s.Number);
                break;
            case "trophy":
                Trophies.Draw(p, c, m * 0.95f, s.Style);
                break;
            case "ball" when s.Style == "gold":
                Props.GoldBall(p, c - new Vector2(0, m * 0.06f), m * 0.36f);
                break;
            case "ball":
                Balls.Soccer(p, c, m * 0.42f);
                break;
            case "stadium":
                Places.Stadium(p, a, s.Style ?? Places.StadiumStyles[Kit.Seed(s.Text ?? fallback) % (uint)Places.StadiumStyles.Length]);
                break;
            case "scoreboard":
                Places.Scoreboard(p, a, s.Left, s.Right, s.Score ?? fallback, s.Text);
                break;
            case "number" when badge:
                Badges.Number(p, c, m * 0.47f, s.Text ?? s.Number ?? fallback ?? "?");
                break;
            case "number":
                Props.Screen(p, a, s.Text ?? s.Number ?? fallback ?? "?");
                break;
            case "person":
                Kit.Person(p, c, m, c1, c2, s.Number, s.Style, s.Text ?? fallback);
                break;
            case "card" when s.Color == "yellow-red":
                Props.YellowRed(p, c, m);
                break;
            case "card":
                Kit.Card(p, c, m, s.Color ?? colors.ElementAtOrDefault(0) ?? "yellow");
                break;
            case "play":
                PitchMarks.Play(p, a, s.Players);
                break;
            case "dog":
                Props.Dog(p, c, m * 0.9f);
                break;
            case "cake":
                Props.Cake(p, c, m * 0.9f, s.Number);
                break;
            case "slip":
                Props.Slip(p, c, m * 0.95f, s.Number ?? s.Text);
                break;
            case "whistle":
                Kit.Whistle(p, c, m);
                break;
            case "boot":
                Kit.Boot(p, c, m, Palette.Parse(colors.ElementAtOrDefault(0), Palette.Hex("#1B1F27")), Palette.Parse(colors.ElementAtOrDefault(1), Palette.Gold));
                break;
            case "pitch":
                PitchMarks.Draw(p, a, s.Style);
                break;
            case "globe":
                Places.Globe(p, c, m * 0.44f);
                break;
            default:
                Console.Error.WriteLine($"warning: unknown picture kind '{s.Kind}', drawing a ball");
                Balls.Soccer(p, c, m * 0.42f);
                break;
        }
    }

    /// <summary>A 384 px question or revealed picture on its card.</summary>
    public static void Picture(Painter p, PictureEntry s, string? fallback, bool revealed)
    {
        var caption = Caption(s, fallback);
        var art = caption is null ? new Rectangle(44, 44, p.Width - 88, p.Height - 88) : new Rectangle(48, 36, p.Width - 96, p.Height - 128);
        Art(p, s, art, fallback, badge: false);
        if (caption is not null)
        {
            Labels.Plate(p, caption, p.Height - 52, 34, revealed ? Palette.Gold : Palette.White);
        }
    }

    /// <summary>A 192 px answer icon: the art and its answer written under it.</summary>
    public static void Icon(Painter p, PictureEntry s, string answer)
    {
        var caption = Caption(s, answer);
        var art = caption is null ? new Rectangle(14, 14, p.Width - 28, p.Height - 28) : new Rectangle(18, 10, p.Width - 36, p.Height - 64);
        Art(p, s, art, answer);
        if (caption is not null)
        {
            // The game lays answer icons on the card's dark face: white letters with a dark edge read there.
            Labels.Caption(p, caption, p.Height - 30, 32);
        }
    }

    /// <summary>
    /// The revealed picture when the source gives none, or gives the answer's own icon: the question's picture with
    /// its blanks filled in, the answer's icon in a medallion and the answer under them.
    /// </summary>
    public static void Medallion(Painter p, PictureEntry question, PictureEntry icon, string answer)
    {
        var shown = Answered(question, answer);
        Art(p, shown, new Rectangle(22, 22, p.Width - 138, p.Height - 144), answer, badge: false);
        var mc = new Vector2(p.Width - 66, p.Height - 132);
        const float R = 56;
        p.Outlined(new CircleShape(mc, R), Palette.Hex("#FFF8E1"), Palette.Gold, 6);
        Art(p, icon, new Rectangle(mc.X - (R * 0.72f), mc.Y - (R * 0.72f), R * 1.44f, R * 1.44f), answer);
        Labels.Plate(p, answer, p.Height - 44, 32, Palette.Gold);
    }

    /// <summary>Whether a revealed picture would only repeat the answer's icon.</summary>
    public static bool SameArt(PictureEntry a, PictureEntry b) =>
        a.Kind == b.Kind && string.Equals(a.Code ?? a.Initials ?? a.Text ?? a.Number, b.Code ?? b.Initials ?? b.Text ?? b.Number, StringComparison.OrdinalIgnoreCase);

    /// <summary>The question picture with each "?" blank filled in by the answer.</summary>
    public static PictureEntry Answered(PictureEntry q, string answer)
    {
        string? Fill(string? v)
        {
            if (v is null || !v.Contains('?'))
            {
                return v;
            }
            var trimmed = v.Replace("?", "", StringComparison.Ordinal).Trim();
            return v.Trim() is "?" or "?-?" || (v.Contains('-') && answer.Contains('-')) ? answer : trimmed.Length == 0 ? answer : trimmed;
        }
        return q with { Text = Fill(q.Text), Left = Fill(q.Left), Right = Fill(q.Right), Score = Fill(q.Score), Number = Fill(q.Number) };
    }

    public static string Initials(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return "FC";
        }
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => w.Length > 2 || char.IsUpper(w[0])).ToArray();
        var letters = string.Concat(words.Take(3).Select(w => char.ToUpperInvariant(w[0])));
        return letters.Length > 0 ? letters : name[..Math.Min(2, name.Length)].ToUpperInvariant();
    }
}
