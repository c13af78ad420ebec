/*
 * Accepts game events as plain method calls and discards them: the bodies are empty, so a call
 * reads no argument, keeps no state and returns at once, whatever the order or values.
 */
using Zelvorin.Game.framework;

namespace Zelvorin.Game.services;

/// <summary>
/// Named analytics events. The game reports to no analytics service: on desktop every event goes nowhere, and
/// nothing calls them yet; they stand ready for a service behind them.
/// </summary>
public sealed class ZAnalytics : ZSingleton<ZAnalytics>
{
    public void SendBusinessEvent(string currency, int amount, string itemType, string itemID, string cartType) { }
    /// <summary>
    /// An int passed as price converts to float silently and stays exact only up to 16,777,216.
    /// </summary>
    public void SendSpendShopItemEvent(string itemId, float price) { }
    public void SendEarnCoinsEvent(string itemId, float price) { }
    public void SendLevelComplete(string modeName, int levelNumber, int tries) { }
    public void SendLevelStart(string modeName, int levelNumber, int tries) { }
    /// <summary>
    /// The third int is a score here but the tries in the two level events above; swapped ints
    /// still compile.
    /// </summary>
    public void SendLevelFail(string modeName, int levelNumber, int currentScore) { }
    public void SendCharComplete(string charType, int levelNumber) { }
    public void SendCurrentCoins(int cash) { }
    public void SendUseChar(int characterId) { }

    public void SendLikeUsComplete() { }
    public void SendFollowUsComplete() { }
    public void SendRateUsComplete() { }
    public void SendMoreGamesComplete() { }
    public void SendShareComplete() { }
    public void SendEarnComplete() { }
    public void SendLeaderboardsComplete() { }
    public void SendShopComplete() { }
    public void SendSkipComplete() { }

    /// <summary>
    /// Seven of these share a stem with a Complete event above, but nothing pairs the calls; NoAds,
    /// RestoreIAP and Modes have no such partner.
    /// </summary>
    public void SendLikeUsButton() { }
    public void SendFollowUsButton() { }
    public void SendRateUsButton() { }
    public void SendMoreGamesButton() { }
    public void SendShareButton() { }
    public void SendLeaderboardsButton() { }
    public void SendShopButton() { }
    public void SendNoAdsButton() { }
    public void SendRestoreIAPButton() { }
    public void SendModesButton() { }
}
