/*
 * Holds the fixed wording of the splash, title, pause and privacy screens as constants.
 */
namespace Zelvorin.Game.content.ui;

/// <summary>The words on the splash, the title screen and the privacy panel.</summary>
public static class ScreenTexts
{
    public const string GameName = "ZELVORIN";
    public const string Tagline = "flip it. stab it. one tap.";
    /// <summary>
    /// The two game titles below repeat AdvertTexts.FlipHeadline and ForkHeadline as separate
    /// constants, so renaming a game means changing both places.
    /// </summary>
    public const string BottleFlipTitle = "BOTTLE FLIP";
    public const string ForkStabTitle = "FORK STAB";
    public const string Play = "PLAY";
    public const string Paused = "PAUSED";
    public const string Resume = "RESUME";

    public const string PrivacyHeading = "Your privacy";
    /// <summary>
    /// Joined into one string when compiled; the space ending the first piece keeps the two
    /// sentences apart.
    /// </summary>
    public const string PrivacyBody =
        "Zelvorin keeps its settings, coins and best scores on this computer only. " +
        "Nothing about you is sent anywhere, and no account is needed.";
    public const string PrivacyConsent = "I have read and agree";
    public const string PrivacyOk = "OK";
    public const string PrivacyPolicyLink = "Privacy policy";
}
