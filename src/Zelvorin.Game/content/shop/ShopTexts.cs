namespace Zelvorin.Game.content.shop;

/// <summary>The words of the shop, the random unlock and the result screen that the scene lays out; the unlock's
/// headlines belong to its manager.</summary>
public static class ShopTexts
{
    public const string ShopTitle = "BOTTLES";
    public const string InUse = "IN USE";
    public const string LevelComplete = "COMPLETE!";
    public const string Continue = "CONTINUE";
    public const string CanUnlock = "YOU CAN UNLOCK A NEW BOTTLE!";
    public const string Unlock = "UNLOCK";
    public const string NewBottleBanner = "NEW BOTTLE!";
    public const string RestorePurchases = "Restore purchases";
}
