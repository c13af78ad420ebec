namespace Zelvorin.Engine.Scene;

/// <summary>
/// The runtime keeps the answers of type checks (`is`, a type's instance test) in a cache that it grows as new pairs of
/// types are checked, by a large block at a time (about 96 KB at its last growth). Play checks components against the
/// types the game looks for, so that growth used to land at some moment of play, on whichever check came first.
/// Checking every pair of the scene's component types (and their bases and interfaces) once, as the scene is built,
/// grows the cache then instead.
/// </summary>
internal static class TypeCheckWarmUp
{
    public static void Run(IReadOnlyList<Component> components)
    {
        var samples = new Dictionary<Type, Component>();
        for (var i = 0; i < components.Count; i++) samples.TryAdd(components[i].GetType(), components[i]);
        var targets = new HashSet<Type>();
        foreach (var type in samples.Keys)
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                targets.Add(t);
                foreach (var contract in t.GetInterfaces()) targets.Add(contract);
            }
        foreach (var target in targets)
            foreach (var sample in samples.Values)
                target.IsInstanceOfType(sample);
    }
}
