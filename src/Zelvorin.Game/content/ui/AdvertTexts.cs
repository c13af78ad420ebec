/*
 * Holds the fixed wording of the advert cards, the rewarded video and the offline panel as
 * compile-time constants, so another assembly using them must be rebuilt to pick up a change.
 */
namespace Zelvorin.Game.content.ui;

/// <summary>The words on the advert cards, the reward offer and the no-internet panel.</summary>
public static class AdvertTexts
{
    public const string AdTag = "AD";
    public const string ForkHeadline = "FORK STAB";
    /// <summary>
    /// The line break is part of the text, here and in the other card bodies.
    /// </summary>
    public const string ForkBody = "Spear every roll on the tray.\nPick it from the title screen!";
    public const string FlipHeadline = "BOTTLE FLIP";
    public const string FlipBody = "Flip it onto every platform.\nPick it from the title screen!";
    public const string BottleHeadline = "NEW BOTTLES";
    public const string BottleBody = "Fill the coin bar and\nwin a bottle in the shop!";
    public const string PlayNow = "PLAY NOW";
    /// <summary>
    /// Ends in a space, as RewardIn does, and Seconds starts with one, so a number fits between
    /// them: CloseIn, 5 and Seconds join to "Close in 5 s".
    /// </summary>
    public const string CloseIn = "Close in ";
    public const string VideoHeading = "REWARDED VIDEO";
    public const string RewardIn = "Reward in ";
    public const string RewardEarned = "Reward earned!";
    public const string Seconds = " s";
    public const string NoInternetHeading = "No internet";
    public const string NoInternetBody = "Your reward needs a network.\nConnect, then try again.";
    public const string Retry = "RETRY";
    public const string WatchAd = "WATCH AD";
    public const string NoThanks = "No thanks";
}
