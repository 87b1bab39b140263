using System.Numerics;
using Color = Golazo.Engine.Mathematics.Color;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// Shapes straight into raylib's batch, already in target pixels; consecutive calls share a draw call. Everything is
/// sent as quads (a triangle repeats its last corner): raylib resets the texture of a batch entry whose mode changes.
/// </summary>
internal static class Gl
{
    private static uint _white;

    /// <summary>Raylib's 1 x 1 white texture, for plain colour (never 0: the batch would keep the last texture).</summary>
    public static uint White => _white != 0 ? _white : _white = Rlgl.GetTextureIdDefault();

    /// <summary>While set, shapes go to the recorder instead of the GPU (a measuring pass of the renderer).</summary>
    public static DrawRecorder? Recorder { get; set; }

    public static RColor ToColor(Color c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f + 0.5f));

    public static void Begin(uint texture, int vertices)
    {
        if (Recorder is { } recorder)
        {
            recorder.Texture(texture);
            return;
        }
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        if (Recorder is not null)
        {
            return;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Vertex(Vector2 p, Vector2 uv, RColor c)
    {
        if (Recorder is { } recorder)
        {
            recorder.Vertex(p, uv, c);
            return;
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A textured quad: corners in order top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv2, RColor c)
    {
        var uv1 = new Vector2(uv0.X, uv2.Y);
        var uv3 = new Vector2(uv2.X, uv0.Y);
        Begin(texture, 4);
        Vertex(p0, uv0, c);
        Vertex(p1, uv1, c);
        Vertex(p2, uv2, c);
        Vertex(p3, uv3, c);
        End();
    }

    /// <summary>A fan around a centre over the given ring of points (closed when asked).</summary>
    public static void Fan(uint texture, Vector2 centre, Vector2 centreUv, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, bool closed, RColor c)
    {
        var n = points.Length;
        if (n < 2)
        {
            return;
        }
        var count = closed ? n : n - 1;
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % n;
            Begin(texture, 4);
            Vertex(centre, centreUv, c);
            Vertex(points[i], uvs[i], c);
            Vertex(points[j], uvs[j], c);
            Vertex(points[j], uvs[j], c);
            End();
        }
    }
}
