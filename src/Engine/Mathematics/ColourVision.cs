namespace Golazo.Engine.Mathematics;

/// <summary>How colours look to a viewer.</summary>
public enum Vision
{
    Full,
    Protanopia,
    Deuteranopia,
}

/// <summary>
/// Colour-vision deficiency simulation after Machado, Oliveira and Fernandes (2009), at full severity, applied to
/// linear RGB: what a protanope or deuteranope sees of a colour.
/// </summary>
public static class ColourVision
{
    public static IReadOnlyList<Vision> All { get; } = [Vision.Full, Vision.Protanopia, Vision.Deuteranopia];

    private static readonly float[] Protan =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    private static readonly float[] Deutan =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    public static Color Simulate(Color c, Vision vision)
    {
        if (vision == Vision.Full)
        {
            return c;
        }
        var m = vision == Vision.Protanopia ? Protan : Deutan;
        var r = ToLinear(c.R);
        var g = ToLinear(c.G);
        var b = ToLinear(c.B);
        return new Color(
            ToSrgb(m[0] * r + m[1] * g + m[2] * b),
            ToSrgb(m[3] * r + m[4] * g + m[5] * b),
            ToSrgb(m[6] * r + m[7] * g + m[8] * b),
            c.A);
    }

    public static float ToLinear(float channel)
    {
        channel = Math.Clamp(channel, 0f, 1f);
        return channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

    public static float ToSrgb(float linear)
    {
        linear = Math.Clamp(linear, 0f, 1f);
        return linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }
}
