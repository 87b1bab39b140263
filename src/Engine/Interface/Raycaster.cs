using System.Numerics;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Interface;

/// <summary>Finds what a pointer at a canvas point touches, as drawn (animated look included).</summary>
public static class Raycaster
{
    /// <summary>Converts canvas pixels (origin top-left, Y down) to scene units (origin centre, Y up).</summary>
    public static Vector2 CanvasToScene(World world, Vector2 canvasPoint) =>
        new(canvasPoint.X - world.CanvasSize.X / 2f, world.CanvasSize.Y / 2f - canvasPoint.Y);

    public static Vector2 SceneToCanvas(World world, Vector2 scenePoint) =>
        new(scenePoint.X + world.CanvasSize.X / 2f, world.CanvasSize.Y / 2f - scenePoint.Y);

    /// <summary>The topmost active, visible pointer target under the point, or null.</summary>
    public static SceneObject? HitTest(World world, Vector2 canvasPoint)
    {
        var point = CanvasToScene(world, canvasPoint);
        SceneObject? hit = null;
        foreach (var root in world.Roots)
        {
            Visit(root, point, Matrix4x4.Identity, 1f, ref hit);
        }
        return hit;
    }

    /// <summary>The button a press at the point would reach (the target itself or its nearest button parent).</summary>
    public static Button? ButtonAt(World world, Vector2 canvasPoint) => HitTest(world, canvasPoint)?.FindInParents<Button>();

    /// <summary>The centre of an object's rectangle in canvas pixels, as drawn.</summary>
    public static Vector2 CanvasCentre(SceneObject obj)
    {
        var (min, max) = obj.Transform.LocalRect;
        var centre = Vector2.Transform((min + max) / 2f, obj.VisualMatrix);
        return SceneToCanvas(obj.World, centre);
    }

    /// <summary>Whether the object and its ancestors are visible enough to be seen and touched.</summary>
    public static bool IsVisible(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return false;
        }
        return Visibility.IsShown(obj.VisualAlpha) && Visibility.IsFaceOn(Visibility.PlaneDeterminant(obj.VisualMatrix));
    }

    private static void Visit(SceneObject obj, Vector2 point, Matrix4x4 parentMatrix, float parentAlpha, ref SceneObject? hit)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var alpha = parentAlpha * obj.Pose.Alpha;
        if (!Visibility.IsShown(alpha))
        {
            return;
        }
        var matrix = obj.Pose.Matrix * obj.Transform.LocalMatrix * parentMatrix;
        if (IsTarget(obj) && Contains(obj, matrix, point))
        {
            hit = obj;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, matrix, alpha, ref hit);
        }
    }

    private static bool IsTarget(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button { Enabled: true }:
                    return true;
                case Image { Enabled: true, RaycastTarget: true } image when image.Color.A > 0.01f:
                    return true;
            }
        }
        return false;
    }

    private static bool Contains(SceneObject obj, Matrix4x4 matrix, Vector2 point)
    {
        if (!TryToLocal(matrix, point, out var local))
        {
            return false;
        }
        var (min, max) = obj.Transform.LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>
    /// The local point under a scene point, with the object seen straight on as it is drawn (depth dropped). Inverting
    /// the whole 3D matrix instead would put the point on the tilted plane and miss an element turned about Y.
    /// </summary>
    internal static bool TryToLocal(in Matrix4x4 m, Vector2 point, out Vector2 local)
    {
        var det = Visibility.PlaneDeterminant(m);
        if (!Visibility.IsFaceOn(det))
        {
            local = default;
            return false;
        }
        var x = point.X - m.M41;
        var y = point.Y - m.M42;
        local = new Vector2((x * m.M22 - y * m.M21) / det, (y * m.M11 - x * m.M12) / det);
        return true;
    }
}
