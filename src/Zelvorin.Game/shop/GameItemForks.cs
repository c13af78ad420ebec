namespace Zelvorin.Game.shop;

/// <summary>The kind of item for forks; it carries nothing beyond the item itself.</summary>
public sealed class GameItemForks : GameItem
{
}
