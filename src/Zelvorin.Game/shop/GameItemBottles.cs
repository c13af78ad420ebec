using Zelvorin.Engine.Resources;

namespace Zelvorin.Game.shop;

/// <summary>A bottle: an item with the model the bottle-flip mode throws.</summary>
public sealed class GameItemBottles : GameItem
{
    public ObjectTemplate? ObjModel { get; init; }
}
