namespace Zelvorin.Game.content.social;

/// <summary>What a game's banner shows in the middle.</summary>
public enum BannerMotif
{
    Pancakes,
    Knot,
    Marbles,
    Plane,
    Cactus,
    Lantern,
    Pond,
    Comet,
    Teacup,
    /// <summary>A framed landscape: the stand-in for a game without a banner.</summary>
    Placeholder,
}
