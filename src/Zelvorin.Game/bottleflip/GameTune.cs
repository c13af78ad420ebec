using System.Numerics;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The platforms of one wall, in the order the bottle visits them. Each descriptor is (spacing, height, movement):
/// spacing along the wall in world units (from the starting edge for the first platform, from the previous one
/// after that; the wall's last platform ignores it and sits at the far edge), height above the wall's origin, and
/// 0 = fixed, 1 = moves up and down, 2 = moves sideways.
/// </summary>
public sealed class GameTune
{
    public List<Vector3> listOfObstacle = new();

    public GameTune() { }

    public GameTune(params Vector3[] descriptors) => listOfObstacle.AddRange(descriptors);
}
