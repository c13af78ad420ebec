namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// Names of the bottle-flip house pieces. Each is registered in the resources under "Prefabs/" + name, which is
/// also the name of its pool.
/// </summary>
public static class PieceNames
{
    public const string Wall = "HouseWall";
    public const string Roof = "HouseRoof";
    public const string FloorBase = "FloorBase";
    public const string FloorShadow = "FloorShadow";
    public const string GenericPlatform = "GenericPlatform";
    public const string PlankShelf = "PlankShelf";
    public const string StoneShelf = "StoneShelf";
    public const string TileShelf = "TileShelf";
    public const string CrateStand = "CrateStand";
    public const string PillarStand = "PillarStand";
    public const string Drone = "DronePlatform";
    public const string Goal = "GoalPlatform";
    public const string Letter = "LetterCoin";
    public const string Arrow = "ArrowIndicator";

    /// <summary>Objects tagged so are deadly to touch: walls, slabs, ground and roof.</summary>
    public const string DeadlyTag = "Die";
}
