namespace Golazo.Game;

/// <summary>
/// Gives a menu a fresh staggered entrance each time its window opens. The entrance component runs once per life and
/// leaves its objects at zero scale after a departure, so every opening puts the sizes back and starts a new one.
/// </summary>
public class MenuEntrance : Component
{
    /// <summary>The object whose buttons pop in (the menu itself, or a panel of it).</summary>
    internal SceneObject? panel;

    internal float timeBetweenObject = 0.2f;
    internal float scaleVelocity = 2f;
    internal float timeBetweenObjectOnExit = 1f;
    internal float scaleVelocityOnExit = 5f;

    private readonly Dictionary<SceneObject, Vector3> _rest = [];
    private bool _wasOpen;

    public InitCanvas? Current { get; private set; }

    protected override void OnFrame()
    {
        var open = Owner.Get<AnimationSender>() is { isOpen: true };
        if (open && !_wasOpen)
        {
            Restart();
        }
        _wasOpen = open;
    }

    /// <summary>The press that leaves the menu: the pressed button squeezes and the others leave in reverse order.</summary>
    public void Leave(SceneObject pressed) => Current?.StartAnimation(pressed);

    private void Restart()
    {
        var target = panel ?? Owner;
        if (Current is { } old)
        {
            old.StopAllRoutines();
            old.Destroy();
        }
        foreach (var (obj, scale) in _rest)
        {
            obj.Transform.LocalScale = scale;
        }
        foreach (var button in target.FindAllInChildren<Button>())
        {
            _rest.TryAdd(button.Owner, button.Owner.Transform.LocalScale);
        }
        Current = target.Add<InitCanvas>(c =>
        {
            c.timeBetweenObject = timeBetweenObject;
            c.scaleVelocity = scaleVelocity;
            c.timeBetweenObjectOnExit = timeBetweenObjectOnExit;
            c.scaleVelocityOnExit = scaleVelocityOnExit;
        });
    }
}
