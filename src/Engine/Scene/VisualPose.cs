using System.Numerics;

namespace Golazo.Engine.Scene;

/// <summary>
/// The animated look of an object, applied on top of its transform when drawing and hit-testing: scale about the
/// pivot, rotation about the view axis, an offset, and an opacity that multiplies down the hierarchy.
/// Game logic never reads it, so animations do not disturb positions the game computes.
/// </summary>
public struct VisualPose
{
    public static readonly VisualPose Identity = new() { Scale = Vector2.One, Alpha = 1f };

    public Vector2 Scale;
    public Vector2 Offset;
    public float RotationDegrees;
    public float Alpha;

    /// <summary>
    /// The pose with reduced motion: no growing, turning or moving. What grew from nothing fades in instead (a scale
    /// under 1 becomes opacity), and a pulse past full size is dropped.
    /// </summary>
    public readonly VisualPose Calm => new()
    {
        Scale = Vector2.One,
        Alpha = Alpha * Math.Clamp(MathF.Min(MathF.Abs(Scale.X), MathF.Abs(Scale.Y)), 0f, 1f),
    };

    public readonly Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale.X, Scale.Y, 1f)
        * Matrix4x4.CreateRotationZ(RotationDegrees * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(Offset.X, Offset.Y, 0f);
}
