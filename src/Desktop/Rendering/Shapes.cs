using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>Flat shapes in an object's local units, mapped to pixels on the way out.</summary>
internal static class Shapes
{
    private const int MaxCornerSegments = 12;
    private const int MaxContour = 4 * (MaxCornerSegments + 1);

    /// <summary>Corner detail for a radius as it appears on screen.</summary>
    public static int Segments(float radius, in Affine map) => Math.Clamp((int)(radius * map.Scale / 3f), 2, MaxCornerSegments);

    /// <summary>A filled rectangle; rounded when radius &gt; 0.</summary>
    public static void Rect(in Affine map, Vector2 min, Vector2 max, float radius, RColor color)
    {
        if (max.X <= min.X || max.Y <= min.Y || color.A == 0)
        {
            return;
        }
        radius = Math.Min(radius, Math.Min(max.X - min.X, max.Y - min.Y) / 2f);
        if (radius <= 0.5f)
        {
            Gl.Quad(Gl.White, map.Apply(min.X, max.Y), map.Apply(min.X, min.Y), map.Apply(max.X, min.Y), map.Apply(max.X, max.Y),
                Vector2.Zero, Vector2.One, color);
            return;
        }
        var segments = Segments(radius, map);
        Span<Vector2> points = stackalloc Vector2[MaxContour];
        var n = Contour(points, min, max, radius, segments);
        for (var i = 0; i < n; i++)
        {
            points[i] = map.Apply(points[i]);
        }
        Span<Vector2> uvs = stackalloc Vector2[n];
        uvs.Clear();
        Gl.Fan(Gl.White, map.Apply((min + max) / 2f), Vector2.Zero, points[..n], uvs, closed: true, color);
    }

    /// <summary>A band of the given width along the inside of the (rounded) rectangle's edge.</summary>
    public static void Outline(in Affine map, Vector2 min, Vector2 max, float radius, float width, RColor color)
    {
        if (width <= 0f || max.X <= min.X || max.Y <= min.Y || color.A == 0)
        {
            return;
        }
        width = Math.Min(width, Math.Min(max.X - min.X, max.Y - min.Y) / 2f);
        radius = Math.Min(radius, Math.Min(max.X - min.X, max.Y - min.Y) / 2f);
        var segments = Segments(Math.Max(radius, 1f), map);
        Span<Vector2> outer = stackalloc Vector2[MaxContour];
        Span<Vector2> inner = stackalloc Vector2[MaxContour];
        var inset = new Vector2(width, width);
        var n = Contour(outer, min, max, Math.Max(radius, 0f), segments);
        Contour(inner, min + inset, max - inset, Math.Max(radius - width, 0f), segments);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var o0 = map.Apply(outer[i]);
            var o1 = map.Apply(outer[j]);
            var i0 = map.Apply(inner[i]);
            var i1 = map.Apply(inner[j]);
            Gl.Begin(Gl.White, 4);
            Gl.Vertex(o0, Vector2.Zero, color);
            Gl.Vertex(i0, Vector2.Zero, color);
            Gl.Vertex(i1, Vector2.Zero, color);
            Gl.Vertex(o1, Vector2.Zero, color);
            Gl.End();
        }
    }

    /// <summary>The corner points of a rounded rectangle, counter-clockwise from the top-right corner; returns the count.</summary>
    public static int Contour(Span<Vector2> into, Vector2 min, Vector2 max, float radius, int segments)
    {
        var n = 0;
        Span<Vector2> centres = [new(max.X - radius, max.Y - radius), new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius), new(max.X - radius, min.Y + radius)];
        for (var corner = 0; corner < 4; corner++)
        {
            var start = corner * MathF.PI / 2f;
            for (var s = 0; s <= segments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / segments;
                into[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return n;
    }

    /// <summary>A small square turned by an angle, centred on a point.</summary>
    public static void Square(in Affine map, Vector2 centre, float size, float degrees, RColor color)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var h = size / 2f;
        var ax = new Vector2(cos, sin) * h;
        var ay = new Vector2(-sin, cos) * h;
        Gl.Quad(Gl.White, map.Apply(centre - ax + ay), map.Apply(centre - ax - ay), map.Apply(centre + ax - ay), map.Apply(centre + ax + ay),
            Vector2.Zero, Vector2.One, color);
    }
}
