namespace LooLine.Engine.Runtime;

/// <summary>
/// The runtime's table of global instances (the managers reached as <c>X.Instance</c>).
/// It lives inside one <see cref="GameRuntime"/>, so two runtimes never share a manager.
/// </summary>
public sealed class GlobalRegistry
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>The registered instance of <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _items.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>Registers <paramref name="value"/> as the instance of <typeparamref name="T"/>.</summary>
    public void Set<T>(T value) where T : class => _items[typeof(T)] = value;

    /// <summary>Unregisters the instance of <typeparamref name="T"/> when it is <paramref name="value"/>.</summary>
    public void Remove<T>(T value) where T : class
    {
        if (_items.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, value)) _items.Remove(typeof(T));
    }
}
