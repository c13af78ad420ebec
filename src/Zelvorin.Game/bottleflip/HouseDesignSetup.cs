using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// A colour set of a house: the view's background, the world floor, the ground shadow and strips, the floor slabs
/// and roof, and the walls. <paramref name="roofColor"/> is carried for designers; the roof takes the base colour.
/// </summary>
public sealed record HouseDesignSetup(Color camColor, Color floorColor, Color secondBGColor, Color baseColor, Color wallColor, Color roofColor);
