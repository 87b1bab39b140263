using System.Numerics;
using Golazo.Engine.Platform;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>Where buttons sit on the canvas as drawn, and which one lies next in a direction or in reading order.</summary>
public static class FocusGeometry
{
    /// <summary>The object's drawn rectangle in canvas pixels (top-left origin, Y down), as the box around its corners.</summary>
    public static (Vector2 Min, Vector2 Max) CanvasRect(SceneObject obj)
    {
        var (min, max) = obj.Transform.LocalRect;
        var matrix = obj.VisualMatrix;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y)])
        {
            var p = Raycaster.SceneToCanvas(obj.World, Vector2.Transform(corner, matrix));
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <summary>The unit step of a direction on the canvas (Y down).</summary>
    public static Vector2 StepOf(PadButton direction) => direction switch
    {
        PadButton.Up => new Vector2(0, -1),
        PadButton.Down => new Vector2(0, 1),
        PadButton.Left => new Vector2(-1, 0),
        PadButton.Right => new Vector2(1, 0),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The index of the rectangle nearest past <paramref name="from"/> in the direction, or -1. Nearness is the gap
    /// along the direction plus twice the sideways gap, so a button straight ahead beats a closer one off to the side.
    /// </summary>
    public static int Nearest(IReadOnlyList<(Vector2 Min, Vector2 Max)> rects, int from, Vector2 step)
    {
        var (fmin, fmax) = rects[from];
        var fcentre = (fmin + fmax) / 2f;
        var side = new Vector2(MathF.Abs(step.Y), MathF.Abs(step.X));
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            if (i == from)
            {
                continue;
            }
            var (min, max) = rects[i];
            var centre = (min + max) / 2f;
            if (Vector2.Dot(centre - fcentre, step) < 1f)
            {
                continue;
            }
            var along = MathF.Max(0f, Gap(fmin, fmax, min, max, step));
            var sideways = MathF.Max(0f, Gap(fmin, fmax, min, max, side));
            var score = along + 2f * sideways + 0.01f * Vector2.Distance(centre, fcentre);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The gap between two boxes along an axis (negative when they overlap on it).</summary>
    private static float Gap(Vector2 amin, Vector2 amax, Vector2 bmin, Vector2 bmax, Vector2 axis)
    {
        var a0 = Vector2.Dot(amin, axis);
        var a1 = Vector2.Dot(amax, axis);
        var b0 = Vector2.Dot(bmin, axis);
        var b1 = Vector2.Dot(bmax, axis);
        (a0, a1) = (MathF.Min(a0, a1), MathF.Max(a0, a1));
        (b0, b1) = (MathF.Min(b0, b1), MathF.Max(b0, b1));
        return MathF.Max(b0 - a1, a0 - b1);
    }

    /// <summary>
    /// Reading order: rows from the top, left to right inside a row. Boxes whose centres sit within half the smaller
    /// height of the row's first box share its row.
    /// </summary>
    public static void SortReadingOrder(List<int> order, IReadOnlyList<(Vector2 Min, Vector2 Max)> rects)
    {
        order.Sort((a, b) =>
        {
            var ca = (rects[a].Min + rects[a].Max) / 2f;
            var cb = (rects[b].Min + rects[b].Max) / 2f;
            return ca.Y != cb.Y ? ca.Y.CompareTo(cb.Y) : a.CompareTo(b);
        });
        var start = 0;
        while (start < order.Count)
        {
            var first = rects[order[start]];
            var rowY = (first.Min.Y + first.Max.Y) / 2f;
            var end = start + 1;
            while (end < order.Count)
            {
                var next = rects[order[end]];
                var tolerance = MathF.Min(first.Max.Y - first.Min.Y, next.Max.Y - next.Min.Y) / 2f;
                if ((next.Min.Y + next.Max.Y) / 2f - rowY > tolerance)
                {
                    break;
                }
                end++;
            }
            order.Sort(start, end - start, Comparer<int>.Create((a, b) =>
            {
                var xa = rects[a].Min.X + rects[a].Max.X;
                var xb = rects[b].Min.X + rects[b].Max.X;
                return xa != xb ? xa.CompareTo(xb) : a.CompareTo(b);
            }));
            start = end;
        }
    }
}
