using System.Numerics;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// A template of generated levels. Generation reads only how many descriptors each wall holds (every descriptor is
/// recomputed) and the base size; the other fields describe the template for whoever authors it.
/// </summary>
public sealed class HomeData
{
    public List<GameTune> listOfWallTuning = new();
    /// <summary>Base width (x) and depth (y) in world units; each generated house adds 2..7 to both.</summary>
    public Vector2 houseSize;
    public bool isReverse;
    public int numOfFloors = 1;
    public float platformSpacing;
}
