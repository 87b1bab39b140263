using System.Collections;
using Golazo.Engine.Animation;
using Golazo.Engine.Audio;
using Golazo.Engine.Scene;
using Golazo.Engine.Timing;

namespace Golazo.Game;

/// <summary>The window coordinator of a scene: staggered element animations, the transition sound, delayed openings.</summary>
public partial class AnimationManager : Component
{
    /// <summary>Gap between the elements of a closing window, from the last element back to the first.</summary>
    internal const float ExitGap = 0.02f;

    /// <summary>The transition sound follows a request by this much.</summary>
    internal const float SoundDelay = 0.1f;

    private float time = 0.5f;

    /// <summary>Delay before a window asked for with <see cref="OpenWindow"/> starts to open.</summary>
    internal float tiempo = 0.4f;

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

    public void SetUpTime(float t) => tiempo = t;

    public void OpenWindow(SceneObject window) => StartRoutine(OpenNew(window, tiempo));

    public void StartAnimation(string key, Animator[] animators, float speed = 0f)
    {
        if (speed == 0f)
        {
            speed = time;
        }
        StartRoutine(PlayAnimation(key, animators, speed));
        StartRoutine(PlaySound());
    }

    private static IEnumerator PlayAnimation(string key, Animator[] animators, float speed)
    {
        if (key == "Exit")
        {
            for (var k = animators.Length - 1; k >= 0; k--)
            {
                yield return Seconds(ExitGap);
                Play(animators[k], key);
            }
        }
        else
        {
            for (var k = 0; k < animators.Length; k++)
            {
                yield return Seconds(speed);
                Play(animators[k], key);
            }
        }
    }

    // Delays are set as floats (0.4f); widened as written, not as 0.4000000059, so a 0.4 s delay ends at 0.4 s.
    private static Wait Seconds(float t) => Wait.Seconds(Math.Round(t, 6));

    private static void Play(Animator animator, string key)
    {
        if (!animator.IsDestroyed && animator.Owner.Name != "NoAnimation")
        {
            animator.Play(key);
        }
    }

    private IEnumerator PlaySound()
    {
        yield return Seconds(SoundDelay);
        if (World.Unique<GameManager>()?.isSound ?? true)
        {
            source?.Play();
        }
    }

    private static IEnumerator OpenNew(SceneObject window, float t)
    {
        yield return Seconds(t);
        if (window.IsDestroyed)
        {
            yield break;
        }
        window.SetActive(true);
        window.Get<AnimationSender>()?.PlayAnimation("Entry");
    }
}
