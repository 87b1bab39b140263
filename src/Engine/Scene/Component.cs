using Golazo.Engine.Layout;
using Golazo.Engine.Platform;
using Golazo.Engine.Timing;

namespace Golazo.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the hooks in this order: creation (the first time the object
/// is active in the hierarchy), enable, scene start (once, before the first frame step), then every frame and every
/// fixed step while enabled and active, disable when switched off, destroyed, and app quit.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("Component is not attached.");

    public RectTransform Transform => Owner.Transform;

    public World World => Owner.World;

    public FrameClock Clock => Owner.World.Clock;

    public PlatformServices Platform => Owner.World.Platform;

    public ILog Log => Owner.World.Platform.Log;

    /// <summary>The player's input as this world lets components see it (held back under a modal layer).</summary>
    public IInput Input => Owner.World.PlayerInput;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>OnEnabled has run and OnDisabled has not since.</summary>
    internal bool LiveEnabled { get; set; }

    /// <summary>The component's own switch; a disabled component gets no frame or fixed steps.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_owner is not null)
            {
                World.Lifecycle.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject owner) => _owner = owner;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnSceneStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnQuit() { }

    /// <summary>Called on a fresh copy after the template's settings were copied and references remapped.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Starts a routine owned by this component; it runs at once until its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Runs the action after a delay in seconds of game time, unless cancelled or this component is destroyed first.</summary>
    public DelayedCall CallLater(Action action, double delaySeconds) => World.DelayedCalls.Schedule(this, action, delaySeconds);

    /// <summary>Removes this component at the end of the frame; it is not updated again.</summary>
    public void Destroy() => World.Lifecycle.DestroyComponent(this);

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.Created = false;
        copy.Started = false;
        copy.LiveEnabled = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
