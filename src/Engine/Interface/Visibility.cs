using System.Numerics;

namespace Golazo.Engine.Interface;

/// <summary>One rule for what can be seen: drawing skips what it fails, and pointers pass through it.</summary>
public static class Visibility
{
    /// <summary>At or below this opacity an element (and everything under it) is treated as not there.</summary>
    public const float MinAlpha = 0.05f;

    /// <summary>A drawn area scale at or below this is edge-on: a card turned side-on shows nothing.</summary>
    public const float MinAreaScale = 1e-4f;

    public static bool IsShown(float alpha) => alpha > MinAlpha;

    /// <summary>Whether a 2D linear part with this determinant (the drawn area's scale, sign = side shown) can be seen.</summary>
    public static bool IsFaceOn(float determinant) => MathF.Abs(determinant) > MinAreaScale;

    /// <summary>The determinant of the matrix's plane part, as the scene is drawn (depth dropped).</summary>
    public static float PlaneDeterminant(in Matrix4x4 m) => m.M11 * m.M22 - m.M12 * m.M21;
}
