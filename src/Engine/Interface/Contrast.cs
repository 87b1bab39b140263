using Golazo.Engine.Mathematics;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>Contrast between colours as the web's accessibility guidelines measure it, and text colours that reach it.</summary>
public static class Contrast
{
    /// <summary>The ratio body text needs against what is behind it.</summary>
    public const float BodyText = 4.5f;

    /// <summary>Relative luminance of an sRGB colour (alpha ignored).</summary>
    public static float Luminance(Color c) =>
        0.2126f * ColourVision.ToLinear(c.R) + 0.7152f * ColourVision.ToLinear(c.G) + 0.0722f * ColourVision.ToLinear(c.B);

    /// <summary>From 1 (the same) to 21 (black on white).</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The lowest ratio of the pair as seen with full colour vision, with protanopia and with deuteranopia.</summary>
    public static float WorstRatio(Color a, Color b)
    {
        var worst = float.MaxValue;
        foreach (var vision in ColourVision.All)
        {
            worst = MathF.Min(worst, Ratio(ColourVision.Simulate(a, vision), ColourVision.Simulate(b, vision)));
        }
        return worst;
    }

    /// <summary>
    /// The text colour itself when it already reaches <paramref name="ratio"/> against the backdrop for every viewer
    /// (full colour vision, protanopia, deuteranopia), else the colour
    /// moved toward white or black (whichever the backdrop favours) just far enough.
    /// </summary>
    public static Color Readable(Color text, Color backdrop, float ratio = BodyText)
    {
        if (WorstRatio(text, backdrop) >= ratio)
        {
            return text;
        }
        var toward = Ratio(Color.White, backdrop) >= Ratio(Color.Black, backdrop) ? Color.White : Color.Black;
        for (var t = 0.1f; t < 1f; t += 0.1f)
        {
            var mixed = Color.Lerp(text, toward, t) with { A = text.A };
            if (WorstRatio(mixed, backdrop) >= ratio)
            {
                return mixed;
            }
        }
        return toward with { A = text.A };
    }

    /// <summary>
    /// How a label's text is drawn: its own colour and outline, or under high contrast a colour that reaches body-text
    /// contrast against its panel, and over a picture an outline of the opposite lightness that reaches it against the text.
    /// </summary>
    public static (Color Text, bool Outline, Color OutlineColor) LabelLook(Label label, Color canvas, bool highContrast)
    {
        if (!highContrast)
        {
            return (label.Color, label.Outline, label.OutlineColor);
        }
        var backdrop = BackdropOf(label.Owner, canvas, out var overPicture);
        var text = Readable(label.Color, backdrop);
        if (!overPicture)
        {
            return (text, label.Outline, label.OutlineColor);
        }
        var outline = Luminance(text) > 0.18f ? Color.Black : Color.White;
        return (Readable(text, outline), true, outline with { A = 1f });
    }

    /// <summary>The ratio an outline needs against the shape it edges, as for any part of the interface.</summary>
    public const float Outline = 3f;

    /// <summary>An image's outline: its own, or under high contrast one that reaches 3:1 against its fill, at least 3 px wide.</summary>
    public static (Color Color, float Width) OutlineLook(Image image, bool highContrast) =>
        highContrast && image.OutlineWidth > 0f
            ? (Readable(image.OutlineColor, image.Color with { A = 1f }, Outline), MathF.Max(image.OutlineWidth, 3f))
            : (image.OutlineColor, image.OutlineWidth);

    /// <summary>
    /// The colour behind an element: the nearest plain, nearly opaque image at or above it, or the canvas colour.
    /// A picture behind it reports itself through <paramref name="overPicture"/>, since a picture has no one colour.
    /// </summary>
    public static Color BackdropOf(SceneObject obj, Color canvas, out bool overPicture)
    {
        overPicture = false;
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var component in o.Components)
            {
                if (component is Image { Enabled: true } image && image.Color.A >= 0.9f)
                {
                    if (image.Picture is not null)
                    {
                        overPicture = true;
                        continue;
                    }
                    return image.Color;
                }
            }
        }
        return canvas;
    }
}
