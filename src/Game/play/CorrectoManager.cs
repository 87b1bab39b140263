namespace Golazo.Game;

/// <summary>On the lose window: as soon as a life comes back, returns to the question.</summary>
public class CorrectoManager : Component
{
    public SceneObject? gameWindow;

    protected override void OnFrame()
    {
        if (Owner.Get<AnimationSender>() is not { isOpen: true } window || World.Unique<GameManager>() is not { health: >= 1 })
        {
            return;
        }
        window.PlayAnimation("Exit");
        if (gameWindow is not null)
        {
            World.Unique<AnimationManager>()?.OpenWindow(gameWindow);
        }
    }
}
