namespace Zelvorin.Engine;

/// <summary>
/// State that game code treats as static ("one per process": singleton caches, published instances), kept per
/// runtime instead so that every world, and so every test, starts fresh.
/// </summary>
public sealed class RuntimeStatics
{
    private readonly Dictionary<Type, object> _values = new();

    /// <summary>The state object of type T for this runtime, created on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_values.TryGetValue(typeof(T), out var v)) return (T)v;
        var created = new T();
        _values[typeof(T)] = created;
        return created;
    }

    /// <summary>Forgets every state object; the next <see cref="Get{T}"/> of each makes a new one.</summary>
    public void Clear() => _values.Clear();
}
