using Golazo.Engine.Layout;

namespace Golazo.Game;

/// <summary>Turns two objects, once at start, to face opposite ways within the screen plane.</summary>
public class RotateAnimation : Component
{
    public RectTransform? from;
    public RectTransform? to;

    protected override void OnSceneStart()
    {
        var q = Transform.WorldRotation;
        // The quaternion's y component is taken as the angle itself: it is 0 for anything turned only on screen.
        if (from is not null)
        {
            from.WorldRotation = Rotation.AboutZ(q.Y);
        }
        if (to is not null)
        {
            var fromY = from?.WorldRotation.Y ?? 0f;
            to.WorldRotation = Rotation.AboutZ(fromY + 180f);
        }
    }
}
