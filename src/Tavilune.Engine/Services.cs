namespace Tavilune.Engine;

/// <summary>
/// Per-world registry of shared instances (the app's global state and the like), so class-level references are
/// scoped to one running game and tests can run several games in parallel.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _map = new();

    /// <summary>Registers <paramref name="instance"/> as the world's <typeparamref name="T"/>, replacing any before.</summary>
    public void Set<T>(T instance) where T : class => _map[typeof(T)] = instance;

    /// <summary>The world's <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _map.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>Removes <paramref name="instance"/> when it is the registered <typeparamref name="T"/>.</summary>
    public void Remove<T>(T instance) where T : class
    {
        if (_map.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, instance)) _map.Remove(typeof(T));
    }
}
