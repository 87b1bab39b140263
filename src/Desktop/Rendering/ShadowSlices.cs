using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// The soft shadow under a panel as one nine-slice of a small texture baked once per corner radius: the same four
/// growing, fading rounded layers a little below the shape, but nine quads instead of four translucent fans.
/// </summary>
internal sealed class ShadowSlices : IDisposable
{
    /// <summary>How far the shadow reaches beyond the shape, and how far below it sits.</summary>
    public const float Reach = 10f;
    public static readonly Vector2 Offset = new(0f, -7f);
    private static readonly float[] Grow = [1f, 4f, 7f, 10f];
    private static readonly float[] Strength = [0.16f, 0.09f, 0.06f, 0.035f];
    // Round panels (the wheel, the round buttons) have radii of half their size; beyond this the corners stay this round.
    private const int MaxRadius = 320;
    private readonly Dictionary<int, Texture2D> _byRadius = [];

    /// <summary>Draws the shadow of the (rounded) rectangle; alpha scales the whole shadow.</summary>
    public void Draw(in Affine map, Vector2 min, Vector2 max, float radius, float alpha)
    {
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f || alpha <= 0f)
        {
            return;
        }
        var r = (int)MathF.Round(Math.Clamp(Math.Min(radius, Math.Min(size.X, size.Y) / 2f), 0f, MaxRadius));
        var texture = Texture(r);
        var corner = r + Reach;
        var side = (float)texture.Width;
        var lo = min + Offset - new Vector2(Reach);
        var hi = max + Offset + new Vector2(Reach);
        // Corners may not cross: a shape thinner than its rounding keeps the slices apart at its middle.
        var cx = Math.Min(corner, (hi.X - lo.X) / 2f);
        var cy = Math.Min(corner, (hi.Y - lo.Y) / 2f);
        Span<float> xs = [lo.X, lo.X + cx, hi.X - cx, hi.X];
        Span<float> ys = [lo.Y, lo.Y + cy, hi.Y - cy, hi.Y];
        Span<float> us = [0f, cx / side, 1f - cx / side, 1f];
        Span<float> vs = [1f, 1f - cy / side, cy / side, 0f];
        var color = new RColor((byte)255, (byte)255, (byte)255, (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                {
                    continue;
                }
                Gl.Quad(texture.Id, map.Apply(xs[i], ys[j + 1]), map.Apply(xs[i], ys[j]), map.Apply(xs[i + 1], ys[j]), map.Apply(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j]), color);
            }
        }
    }

    // A square holding a shape of this radius with its shadow: the four layers stacked, sampled four times a pixel.
    private Texture2D Texture(int radius)
    {
        if (_byRadius.TryGetValue(radius, out var cached))
        {
            return cached;
        }
        var corner = radius + (int)Reach;
        var side = 2 * corner + 2;
        var pixels = new RColor[side * side];
        // The shape itself, centred, as wide as the texture less the reach on each side.
        var inner = side - 2f * Reach;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var a = 0f;
                for (var s = 0; s < 4; s++)
                {
                    var px = x + 0.25f + 0.5f * (s & 1) - side / 2f;
                    var py = y + 0.25f + 0.5f * (s >> 1) - side / 2f;
                    var covered = 0f;
                    for (var layer = Grow.Length - 1; layer >= 0; layer--)
                    {
                        var half = inner / 2f + Grow[layer];
                        if (InsideRounded(px, py, half, radius + Grow[layer]))
                        {
                            covered = Strength[layer] + covered * (1f - Strength[layer]);
                        }
                    }
                    a += covered / 4f;
                }
                pixels[y * side + x] = new RColor((byte)0, (byte)0, (byte)0, (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f));
            }
        }
        Texture2D texture;
        unsafe
        {
            fixed (RColor* data = pixels)
            {
                var image = new Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _byRadius[radius] = texture;
        return texture;
    }

    private static bool InsideRounded(float x, float y, float half, float radius)
    {
        var dx = MathF.Abs(x) - (half - radius);
        var dy = MathF.Abs(y) - (half - radius);
        if (MathF.Abs(x) > half || MathF.Abs(y) > half)
        {
            return false;
        }
        return dx <= 0f || dy <= 0f || dx * dx + dy * dy <= radius * radius;
    }

    public void Dispose()
    {
        foreach (var texture in _byRadius.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _byRadius.Clear();
    }
}
