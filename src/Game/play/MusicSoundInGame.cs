namespace Golazo.Game;

/// <summary>An on/off toggle for the controller's sound-effects flag (or its music flag).</summary>
public class MusicSoundInGame : Component
{
    /// <summary>True: the toggle controls the sound effects; false: the music.</summary>
    public bool isSound = true;

    public SceneObject? on;

    public SceneObject? off;

    public void ChangeState()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        if (isSound)
        {
            gm.isSound = !gm.isSound;
        }
        else
        {
            gm.isMusic = !gm.isMusic;
        }
    }

    protected override void OnFrame()
    {
        if (World.Unique<GameManager>() is not { } gm)
        {
            return;
        }
        var f = isSound ? gm.isSound : gm.isMusic;
        on?.SetActive(f);
        off?.SetActive(!f);
    }
}
