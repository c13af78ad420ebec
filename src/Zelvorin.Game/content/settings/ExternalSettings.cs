namespace Zelvorin.Game.content.settings;

/// <summary>
/// The game's catalogue of external settings: store, social and promotion addresses, product ids, the share
/// hashtag, reminder texts and the build's update number. The scene hands them to the lifecycle manager; the
/// reminder texts and time also go to the game manager, whose copies the reminders are read from.
/// </summary>
public static class ExternalSettings
{
    public const int NOTIFICATION_ID = 1;

    public const string RATEUS_URL_IOS = "https://zelvorin.example/store/ios";
    public const string RATEUS_URL_ANDROID = "https://zelvorin.example/store";
    public const string FOLLOWUS_URL_IOS = "https://zelvorin.example/social";
    public const string FOLLOWUS_URL_ANDROID = "https://zelvorin.example/social";
    /// <summary>The maker's social page, opened by the title's like button.</summary>
    public const string SOCIAL_PAGE_URL = "https://zelvorin.example/social";
    public const string LIKEUS_URL_IOS = "https://zelvorin.example/like";
    public const string LIKEUS_URL_ANDROID = "https://zelvorin.example/like";
    public const string SUBSCRIBE_URL_IOS = "https://zelvorin.example/videos";
    public const string SUBSCRIBE_URL_ANDROID = "https://zelvorin.example/videos";
    public const string FOLLOWTWITCH_URL_IOS = "https://zelvorin.example/live";
    public const string FOLLOWTWITCH_URL_ANDROID = "https://zelvorin.example/live";
    public const string MOREGAMES_URL_IOS = "https://zelvorin.example/games/ios";
    public const string MOREGAMES_URL_ANDROID = "https://zelvorin.example/games";
    public const string BANNER_URL_IOS = "https://zelvorin.example/promo/banner/ios";
    public const string BANNER_URL_ANDROID = "https://zelvorin.example/promo/banner";
    public const string INTERSTITIAL_URL_IOS = "https://zelvorin.example/promo/interstitial/ios";
    public const string INTERSTITIAL_URL_ANDROID = "https://zelvorin.example/promo/interstitial";
    public const string CROSS_PROMO_ADS_ANDROID = "https://zelvorin.example/promo/cross";
    public const string CROSS_PROMO_ADS_IOS = "https://zelvorin.example/promo/cross/ios";

    public const string IAP_ID_REMOVEADS = "zelvorin.removeads";
    public const string IAP_ID_COIN1 = "zelvorin.coins.1";
    public const string IAP_ID_COIN2 = "zelvorin.coins.2";
    public const string IAP_ID_COIN3 = "zelvorin.coins.3";
    public const string IAP_ID_COIN4 = "zelvorin.coins.4";
    public const string IAP_ID_COIN5 = "zelvorin.coins.5";
    public const string IAP_ID_COIN6 = "zelvorin.coins.6";
    public const string IAP_ID_CLASSICBOTTLES = "zelvorin.bottles.classic";
    public const string IAP_ID_FOODBOTTLES = "zelvorin.bottles.food";
    public const string IAP_ID_GAMERBOTTLES = "zelvorin.bottles.gamer";
    public const string IAP_ID_MANMADEBOTTLES = "zelvorin.bottles.manmade";
    public const string IAP_ID_FANTASYBOTTLES = "zelvorin.bottles.fantasy";

    public const string GAME_HASHTAG = "#Zelvorin";

    /// <summary>The reminder sent two hours after the game went to the background.</summary>
    public const string INSTANT_NOTIFICATION_MESSAGE = "Your bottle is still standing on the shelf. Come back and flip it!";

    /// <summary>The repeated reminder.</summary>
    public const string NOTIFICATION_MESSAGE = "A new house and a fresh tray of rolls are waiting. One tap to play!";

    /// <summary>Base delay of the repeated reminders, minutes: one hour, then 4, 12, 20, 28 and 34 hours.</summary>
    public const int NOTIFICATION_TIME = 60;

    public const int UPDATE_NUMBER = 1;
}
