namespace Golazo.Game.App.Ui;

/// <summary>The "Entry" and "Exit" clips every window element plays.</summary>
public static class ElementAnimation
{
    public const string Entry = "Entry";
    public const string Exit = "Exit";

    /// <summary>A quick springy pop: grows past its size and settles while fading in.</summary>
    public static readonly AnimationClip EntryClip = new(Entry)
    {
        Scale = new AnimationTrack(new Keyframe(0f, 0.6f), new Keyframe(0.28f, 1f, Ease.OutBack)),
        Alpha = new AnimationTrack(new Keyframe(0f, 0f), new Keyframe(0.16f, 1f, Ease.OutQuad)),
    };

    /// <summary>Shorter than the entry so the next window is never kept waiting.</summary>
    public static readonly AnimationClip ExitClip = new(Exit)
    {
        Scale = new AnimationTrack(new Keyframe(0f, 1f), new Keyframe(0.14f, 0.8f, Ease.InQuad)),
        Alpha = new AnimationTrack(new Keyframe(0f, 1f), new Keyframe(0.14f, 0f, Ease.InQuad)),
    };

    /// <summary>Adds the element animator; the element starts hidden until its window plays "Entry".</summary>
    public static Animator AddTo(SceneObject element) =>
        element.Add<Animator>(a =>
        {
            a.AddState(EntryClip).AddState(ExitClip);
            a.StartAtEndOf = Exit;
        });
}
