using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Resources;

/// <summary>
/// An object template: a named factory that builds a fresh copy of an object tree in a scene. Copies are made
/// ahead of play (pools), never during it.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<Scene.Scene, SceneObject> _build;

    public ObjectTemplate(string name, Func<Scene.Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy at the scene root; its name is the template's.</summary>
    public SceneObject Instantiate(Scene.Scene scene)
    {
        var copy = _build(scene);
        copy.Name = Name;
        return copy;
    }
}
