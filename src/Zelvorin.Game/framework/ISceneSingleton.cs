using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>
/// A singleton component that can take its place before anything asks for it. The first ask searches the scene for
/// it (and logs what it found); a scene that claims its singletons as it is built does that search then, not in the
/// middle of play.
/// </summary>
public interface ISceneSingleton
{
    /// <summary>Becomes the instance its class hands out, unless one already is.</summary>
    void Claim();

    /// <summary>Claims every singleton active in <paramref name="scene"/>: the ones a first ask would find.</summary>
    static void ClaimAll(Scene scene)
    {
        var found = new List<ISceneSingleton>();
        scene.FindComponents(found);
        foreach (var singleton in found) singleton.Claim();
    }
}
