namespace Golazo.Engine.Scene;

/// <summary>Runs the component hooks at the right moments and carries out deferred destroys.</summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<SceneObject> _objectsToRemove = [];
    private readonly List<Component> _componentsToRemove = [];
    private int _suspended;

    internal Lifecycle(World world)
    {
        _world = world;
    }

    /// <summary>While suspended (a scene or a copy being assembled) no hook runs; the caller runs them afterwards.</summary>
    internal bool Suspended => _suspended > 0;

    internal void Suspend() => _suspended++;

    internal void Resume() => _suspended--;

    internal void OnComponentAdded(Component component)
    {
        if (Suspended || !component.Owner.ActiveInHierarchy)
        {
            return;
        }
        Create(component);
        if (component.Enabled && !component.LiveEnabled && !component.IsDestroyed)
        {
            component.LiveEnabled = true;
            Invoke(component, static c => c.OnEnabled(), "enable");
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (Suspended || !component.Owner.ActiveInHierarchy || component.IsDestroyed)
        {
            return;
        }
        if (component.Enabled)
        {
            Create(component);
            if (!component.LiveEnabled)
            {
                component.LiveEnabled = true;
                Invoke(component, static c => c.OnEnabled(), "enable");
            }
        }
        else if (component.LiveEnabled)
        {
            component.LiveEnabled = false;
            Invoke(component, static c => c.OnDisabled(), "disable");
        }
    }

    internal void OnActiveChanged(SceneObject obj)
    {
        if (Suspended)
        {
            return;
        }
        if (obj.ActiveInHierarchy)
        {
            Activate(obj);
        }
        else
        {
            Deactivate(obj);
        }
    }

    /// <summary>Creation then enable for every component of the active part of this subtree, in hierarchy order.</summary>
    internal void Activate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            Create(c);
            if (c.Enabled && !c.LiveEnabled && !c.IsDestroyed && obj.ActiveInHierarchy)
            {
                c.LiveEnabled = true;
                Invoke(c, static x => x.OnEnabled(), "enable");
            }
        }
        var children = obj.Children.ToArray();
        foreach (var child in children)
        {
            if (child.ActiveSelf)
            {
                Activate(child);
            }
        }
    }

    private void Deactivate(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.LiveEnabled)
            {
                c.LiveEnabled = false;
                Invoke(c, static x => x.OnDisabled(), "disable");
            }
        }
        _world.Routines.StopAllOn(obj);
        foreach (var child in obj.Children.ToArray())
        {
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    private void Create(Component c)
    {
        if (c.Created)
        {
            return;
        }
        c.Created = true;
        Invoke(c, static x => x.OnCreate(), "creation");
    }

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(obj);
        _objectsToRemove.Add(obj);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.IsDestroyed = true;
        _componentsToRemove.Add(component);
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsDestroyed)
        {
            MarkDestroyed(obj);
        }
        _objectsToRemove.Remove(obj);
        Remove(obj);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.Components)
        {
            c.IsDestroyed = true;
        }
        foreach (var child in obj.Children)
        {
            MarkDestroyed(child);
        }
    }

    /// <summary>End-of-frame removal of everything destroyed during the frame.</summary>
    internal void FlushDestroyed()
    {
        while (_componentsToRemove.Count > 0)
        {
            var batch = _componentsToRemove.ToArray();
            _componentsToRemove.Clear();
            foreach (var c in batch)
            {
                Retire(c);
                c.Owner.RemoveComponent(c);
            }
        }
        while (_objectsToRemove.Count > 0)
        {
            var batch = _objectsToRemove.ToArray();
            _objectsToRemove.Clear();
            foreach (var obj in batch)
            {
                Remove(obj);
            }
        }
    }

    private void Remove(SceneObject obj)
    {
        foreach (var child in obj.Children.ToArray())
        {
            Remove(child);
        }
        foreach (var c in obj.Components.ToArray())
        {
            Retire(c);
        }
        if (obj.Parent is { } parent)
        {
            parent.DetachChild(obj);
            obj.ClearParentForRemoval();
        }
        else
        {
            _world.RemoveRoot(obj);
        }
    }

    private void Retire(Component c)
    {
        if (c.LiveEnabled)
        {
            c.LiveEnabled = false;
            Invoke(c, static x => x.OnDisabled(), "disable");
        }
        _world.Routines.StopAll(c);
        _world.DelayedCalls.CancelAll(c);
        if (c.Created)
        {
            Invoke(c, static x => x.OnDestroyed(), "destroy");
        }
        _world.Uniques.Release(c);
    }

    internal void Invoke(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            _world.Platform.Log.Error($"{c.GetType().Name} on '{c.Owner.Name}' failed in {what}: {ex}");
        }
    }
}
