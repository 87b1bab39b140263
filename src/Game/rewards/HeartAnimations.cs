namespace Golazo.Game;

/// <summary>A wheel prize that flies to the centre and grows when won, and rests in its place otherwise.</summary>
public class HeartAnimations : Component
{
    public bool anim;

    public float speed = 2f;

    private SceneObject? center;

    private Vector3 pos;

    protected override void OnSceneStart() => pos = Transform.LocalPosition;

    public void PlayAnim(SceneObject g)
    {
        anim = true;
        center = g;
    }

    protected override void OnFrame()
    {
        if (anim)
        {
            var dt = Clock.Delta;
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale + (Vector3.One * 1.5f - scale) * VectorMath.Clamp01(dt * speed);
            if (center is not null)
            {
                var position = Transform.Position;
                Transform.Position = position + (center.Transform.Position - position) * VectorMath.Clamp01(dt * 10f);
            }
        }
        else
        {
            Transform.LocalScale = Vector3.One;
            Transform.LocalPosition = pos;
        }
    }
}
