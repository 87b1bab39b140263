using System.Numerics;
using System.Runtime.CompilerServices;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;
using EColor = Golazo.Engine.Mathematics.Color;

namespace Golazo.Desktop.Rendering;

/// <summary>
/// A 64-bit digest of everything the renderer reads from the live tree: which objects are live and in what order,
/// their transforms and animated poses, and what their pictures, labels, buttons, bursts and scrollbars draw. Two
/// frames with the same digest draw the same canvas, so the window can show the last one again. The same walk finds
/// the scrolled lists' viewports, so the tree is walked once per frame.
/// </summary>
internal sealed class SceneSignature
{
    private const ulong Multiplier = 0x9E3779B97F4A7C15UL;
    private ulong _hash;

    /// <summary>The digest of the world's live tree; <paramref name="viewports"/> receives the scrolled lists' viewports.</summary>
    public ulong Compute(World world, HashSet<SceneObject> viewports)
    {
        viewports.Clear();
        _hash = 0xCBF29CE484222325UL;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], viewports);
        }
        Mix(roots.Count);
        // The ring, the chips the device in use shows, and the player's accessibility choices draw too.
        var focus = world.Input.Focus;
        Mix(focus.Focused is { } focused ? RuntimeHelpers.GetHashCode(focused) : 0);
        Mix(focus.RingVisible ? 1 : 0);
        Mix(focus.Engaged ? 1 : 0);
        Mix((int)focus.LastDevice);
        Mix(world.Accessibility.Version);
        return _hash;
    }

    private void Visit(SceneObject obj, HashSet<SceneObject> viewports)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf)
        {
            return;
        }
        Mix(RuntimeHelpers.GetHashCode(obj));
        var t = obj.Transform;
        Mix(t.AnchorMin);
        Mix(t.AnchorMax);
        Mix(t.Pivot);
        Mix(t.SizeDelta);
        Mix(t.AnchoredPosition);
        Mix(t.LocalZ);
        var r = t.LocalRotation;
        Mix(r.X);
        Mix(r.Y);
        Mix(r.Z);
        Mix(r.W);
        var s = t.LocalScale;
        Mix(s.X);
        Mix(s.Y);
        Mix(s.Z);
        Mix(obj.Pose.Scale);
        Mix(obj.Pose.Offset);
        Mix(obj.Pose.RotationDegrees);
        Mix(obj.Pose.Alpha);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            if (component is Scrollbar { Viewport: { } viewport })
            {
                viewports.Add(viewport);
            }
            if (!component.Enabled)
            {
                continue;
            }
            switch (component)
            {
                case Image image:
                    MixImage(image);
                    break;
                case Label label:
                    Mix(1);
                    Mix(RuntimeHelpers.GetHashCode(label));
                    Mix(label.Version);
                    Mix(label.ShrinkToFit ? 1 : 0);
                    Mix(label.Color);
                    Mix(label.Outline ? 1 : 0);
                    Mix(label.OutlineColor);
                    Mix(label.OutlineDistance);
                    break;
                case Button button:
                    Mix(2);
                    Mix(button.CurrentTint);
                    Mix(button.Interactable ? 1 : 0);
                    Mix(button.HotkeyHint is { } hint ? RuntimeHelpers.GetHashCode(hint) : 0);
                    Mix((int)button.Hotkey);
                    break;
                case ParticleBurst burst:
                    Mix(3);
                    Mix(burst.PlayCount);
                    Mix(burst.IsPlaying ? 1 : 0);
                    Mix(burst.Size);
                    Mix(burst.Lifetime);
                    foreach (var p in burst.Particles)
                    {
                        Mix(p.Position);
                        Mix(p.Age);
                        Mix(p.Spin);
                    }
                    break;
                case Scrollbar bar:
                    Mix(4);
                    Mix(bar.Value);
                    Mix(bar.HandleSize);
                    break;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], viewports);
        }
        // Closes the object, so a child that moves to a sibling changes the digest.
        Mix(children.Count);
    }

    private void MixImage(Image image)
    {
        Mix(5);
        Mix(image.Picture is { } picture ? RuntimeHelpers.GetHashCode(picture) : 0);
        Mix(image.Color);
        Mix((int)image.Kind);
        Mix((int)image.FillMethod);
        Mix((int)image.FillOrigin);
        Mix(image.FillClockwise ? 1 : 0);
        Mix(image.FillAmount);
        Mix(image.PreserveAspect ? 1 : 0);
        Mix(image.CornerRadius);
        Mix(image.Shadow ? 1 : 0);
        Mix(image.OutlineWidth);
        Mix(image.OutlineColor);
    }

    // The rotation carries the high bits down again, the odd multiplier spreads each word over all of them.
    private void Mix(int value) => _hash = (BitOperations.RotateLeft(_hash, 5) ^ (uint)value) * Multiplier;

    private void Mix(float value) => Mix((int)BitConverter.SingleToUInt32Bits(value));

    private void Mix(Vector2 value)
    {
        Mix(value.X);
        Mix(value.Y);
    }

    private void Mix(EColor color)
    {
        Mix(color.R);
        Mix(color.G);
        Mix(color.B);
        Mix(color.A);
    }
}
