namespace Golazo.Engine.Scene;

/// <summary>
/// What a World holds one of, by type: controllers (a component registers itself when it is created and lets go when
/// it is removed) and the services a game is handed when it registers. The World empties the registry when it shuts
/// down, so two Worlds never see each other's.
/// </summary>
public sealed class SingleInstances
{
    private readonly Dictionary<Type, object> _entries = [];

    /// <summary>The registered entry of that type, or null.</summary>
    public T? Get<T>() where T : class => _entries.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>
    /// The first copy wins: <paramref name="candidate"/> becomes the entry when there is none (or the entry is being
    /// destroyed) and the call returns true; otherwise the entry stays and the call returns false, and the caller
    /// removes its copy.
    /// </summary>
    public bool KeepFirst<T>(T candidate) where T : Component
    {
        if (_entries.TryGetValue(typeof(T), out var current) && current != candidate && current is Component { IsDestroyed: false })
        {
            return false;
        }
        _entries[typeof(T)] = candidate;
        return true;
    }

    /// <summary>The latest wins: <paramref name="entry"/> replaces whatever was registered under its type.</summary>
    public void Set<T>(T entry) where T : class => _entries[typeof(T)] = entry;

    /// <summary>Lets go of a removed component, if it is the entry of its type.</summary>
    internal void Release(Component component)
    {
        var type = component.GetType();
        while (type is not null && type != typeof(Component))
        {
            if (_entries.TryGetValue(type, out var current) && current == component)
            {
                _entries.Remove(type);
            }
            type = type.BaseType;
        }
    }

    internal void Clear() => _entries.Clear();
}
