namespace Golazo.Game;

/// <summary>The window coordinator of a scene: staggered element animations, the transition sound, delayed openings.</summary>
public class AnimationManager : Component
{
    /// <summary>Gap between the elements of a closing window, from the last element back to the first.</summary>
    internal const double ExitGap = 0.02;

    /// <summary>The transition sound follows a request by this much.</summary>
    internal const double SoundDelay = 0.1;

    /// <summary>Delay before a window asked for with <see cref="OpenWindow"/> starts to open, unless told otherwise.</summary>
    public const double WindowDelay = 0.4;

    private double time = 0.5;

    public SceneObject? init;
    internal SceneObject? disclaimer;
    internal AudioSource? source;

    public AnimationSender[] asend = [];

    // One coordinator per scene: the latest one built is the one windows go through.
    protected override void OnCreate() => World.Uniques.Set(this);

    protected override void OnSceneStart()
    {
        var first = Platform.Preferences.GetInt("Disclaimer", 0) == 1 ? init : disclaimer;
        first?.Get<AnimationSender>()?.PlayAnimation("Entry");
        asend = [.. World.FindAll<AnimationSender>()];
    }

    /// <summary>Activates the window and plays its entry once the delay has passed.</summary>
    public void OpenWindow(SceneObject window, double delay = WindowDelay) => StartRoutine(OpenNew(window, delay));

    // The staggered plays still to come, per window (known by its first element, which a fresh list of the same
    // window keeps): a window that closes while it still pops in, or opens again while still closing, must not have
    // the rest of the old direction played over the new one.
    private readonly Dictionary<Animator, Routine> _staggers = [];

    public void StartAnimation(string key, Animator[] animators, double speed = 0)
    {
        if (speed == 0)
        {
            speed = time;
        }
        var stagger = StartRoutine(PlayAnimation(key, animators, speed));
        if (animators.Length > 0)
        {
            if (_staggers.Remove(animators[0], out var earlier) && !earlier.IsDone)
            {
                StopRoutine(earlier);
            }
            _staggers[animators[0]] = stagger;
        }
        StartRoutine(PlaySound());
    }

    private static IEnumerator<Wait> PlayAnimation(string key, Animator[] animators, double speed)
    {
        if (key == "Exit")
        {
            for (var k = animators.Length - 1; k >= 0; k--)
            {
                yield return Wait.Seconds(ExitGap);
                Play(animators[k], key);
            }
        }
        else
        {
            for (var k = 0; k < animators.Length; k++)
            {
                yield return Wait.Seconds(speed);
                Play(animators[k], key);
            }
        }
    }

    private static void Play(Animator animator, string key)
    {
        if (!animator.IsDestroyed && animator.Owner.Name != "NoAnimation")
        {
            animator.Play(key);
        }
    }

    private IEnumerator<Wait> PlaySound()
    {
        yield return Wait.Seconds(SoundDelay);
        if (World.Unique<GameManager>()?.isSound ?? true)
        {
            source?.Play();
        }
    }

    private static IEnumerator<Wait> OpenNew(SceneObject window, double delay)
    {
        yield return Wait.Seconds(delay);
        if (window.IsDestroyed)
        {
            yield break;
        }
        window.SetActive(true);
        window.Get<AnimationSender>()?.PlayAnimation("Entry");
    }
}
