namespace Golazo.Game;

/// <summary>Starts the "Scale0" state on the animators of a list of objects when it is created.</summary>
public class ScaleAnimationStart : Component
{
    public SceneObject? objetoActivar;
    public SceneObject[] objetosAnimacion = [];

    protected override void OnCreate()
    {
        foreach (var obj in objetosAnimacion)
        {
            if (obj is { ActiveSelf: true } && obj.Get<Animator>() is { } animator)
            {
                animator.Enabled = true;
                animator.Play("Scale0");
            }
        }
    }
}
