namespace Zelvorin.Game.framework;

/// <summary>
/// Store and advert-network links per mobile platform: one per advert network and one store-rating link each.
/// Only the Android rating link is filled; nothing in the game reads them.
/// </summary>
public static class ZConstants
{
    public const string IOS_AD_NETWORK_A_LINK = "";
    public const string IOS_AD_NETWORK_B_LINK = "";
    public const string IOS_RATE_LINK = "";
    public const string ANDROID_AD_NETWORK_A_LINK = "";
    public const string ANDROID_AD_NETWORK_B_LINK = "";
    /// <summary>This game's store page.</summary>
    public const string ANDROID_RATE_LINK = "https://zelvorin.example/store";
}
