using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The house of the level being played, on the house object: so far the path the generator leaves in it (the
/// platforms in visiting order), its floor count and the arrow over the next platform; the camera sequences come next.
/// </summary>
public sealed class HouseMgr : ZSingleton<HouseMgr>
{
    /// <summary>The platforms in visiting order: entry i has platformIdx i.</summary>
    public List<BottlePlatform> listOfBottlePlatforms = new();
    public int numOfFloors;
    /// <summary>Scene wiring: the marker over the next platform; the bottle hides it on landing.</summary>
    public SceneObject? ArrowIndicator;

    /// <summary>The platform at <paramref name="p_idx"/> of the path.</summary>
    public BottlePlatform GetCurrentPlatform(int p_idx) => listOfBottlePlatforms[p_idx];

    public int PlatformCount() => listOfBottlePlatforms.Count;
}
