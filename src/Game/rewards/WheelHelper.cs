namespace Golazo.Game;

/// <summary>The prize wheel's prize and pointer animation and the way back to the game.</summary>
public class WheelHelper : Component
{
    public double timeToGoBack = 1;

    public SceneObject? soccer;

    internal SceneObject[] hearts = [];

    internal SceneObject? center;

    internal SceneObject? handle;

    public void startAnim(int price)
    {
        World.Unique<GameManager>()?.questionSoundSource?.Stop();
        handle?.Get<Animator>()?.Play("Exit");
        if (price >= 0 && price < hearts.Length && center is not null)
        {
            hearts[price].Get<HeartAnimations>()?.PlayAnim(center);
        }
    }

    public void ResetScales()
    {
        foreach (var heart in hearts)
        {
            if (heart.Get<HeartAnimations>() is { } animation)
            {
                animation.anim = false;
            }
        }
    }
}
