using Zelvorin.Engine.Scene;

namespace Zelvorin.Sweep;

/// <summary>
/// Finds a component of the scene and keeps it while it lives, so the sweep can look every frame without searching
/// every frame. It only looks: the game's own Instance accessors would create what is missing.
/// </summary>
public sealed class SceneLookup<T> where T : Component
{
    private readonly List<T> _found = new(2);
    private T? _kept;

    /// <summary>The first such component in the scene, inactive ones too; null when there is none.</summary>
    public T? In(Scene scene)
    {
        if (_kept is { IsDestroyed: false }) return _kept;
        scene.FindComponents(_found, includeInactive: true);
        _kept = _found.Count > 0 ? _found[0] : null;
        _found.Clear();
        return _kept;
    }
}
