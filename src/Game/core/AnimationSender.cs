namespace Golazo.Game;

/// <summary>The window controller on every window object: opens and closes the window through the coordinator.</summary>
public class AnimationSender : Component
{
    private Animator[] gameObjects = [];
    public bool canSound = true;

    /// <summary>Delay before each element of an opening; 0 means the coordinator's default.</summary>
    internal double speed;

    public bool isOpen;

    /// <summary>The animators gathered for this window, in hierarchy order.</summary>
    internal IReadOnlyList<Animator> Animators => gameObjects;

    protected override void OnSceneStart() => ReAsign();

    public void ReAsign() => gameObjects = [.. Owner.FindAllInChildren<Animator>()];

    public void DontSound() => canSound = false;

    public void PlayAnimation(string key)
    {
        if (key == "Exit")
        {
            isOpen = false;
        }
        World.Unique<GameManager>()?.questionSoundSource?.Stop();
        if (key == "Entry")
        {
            isOpen = true;
            if (Owner.Get<AudioSource>() is { } own && (World.Unique<GameManager>()?.isSound ?? true) && canSound)
            {
                own.Play();
            }
            canSound = true;
            if (Owner.FindInChildren<SpinWheelManager>() is { startButton: { } start })
            {
                start.Owner.SetActive(true);
            }
        }
        if (gameObjects.Length == 0)
        {
            ReAsign();
        }
        World.Unique<AnimationManager>()?.StartAnimation(key, gameObjects, speed);
    }
}
