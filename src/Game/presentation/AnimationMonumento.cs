namespace Golazo.Game;

/// <summary>Slides an object toward one anchor while the main menu is open and toward another while it is closed.</summary>
public class AnimationMonumento : Component
{
    public SceneObject? game;
    public SceneObject? menuO;
    public SceneObject? menu;
    public SceneObject? noMenu;
    public bool onlyMenu = true;
    public float speed = 10f;
    public float timeMenu;
    public float timeNoMenu;

    protected override void OnFrame()
    {
        if (menuO?.Get<AnimationSender>() is { isOpen: true })
        {
            timeNoMenu = 0f;
            if (timeMenu < 30f)
            {
                if (menu is not null)
                {
                    Transform.Position = VectorMath.Lerp(Transform.Position, menu.Transform.Position, Clock.Delta * speed);
                }
                timeMenu += 1f;
            }
        }
        else
        {
            timeMenu = 0f;
            if (timeNoMenu < 30f)
            {
                timeNoMenu += 1f;
                if (noMenu is not null)
                {
                    Transform.Position = VectorMath.Lerp(Transform.Position, noMenu.Transform.Position, Clock.Delta * speed);
                }
            }
        }
    }
}
