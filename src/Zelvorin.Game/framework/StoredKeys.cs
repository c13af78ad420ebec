namespace Zelvorin.Game.framework;

/// <summary>
/// Every key the game keeps in the stored settings, with its type, the default written when it is missing, and
/// who owns it. Writes go to the store at the moment a value changes; the game never deletes a key.
/// Two kinds of key are not fixed names: each mode's high score is stored under its
/// <c>leaderboardData.saveName</c> (int, nothing written when missing, reads 0; owned by the two mode managers),
/// and each one-time reward's used flag under the reward's display name (int 0/1, default 0; the rewards manager).
/// </summary>
public static class StoredKeys
{
    /// <summary>int; 0 written by the game manager when missing; above 0 once the privacy notice was accepted
    /// (only the privacy panel's OK sets it, to 1). Owners: ZGameMgr, ZPrivacyMgr.</summary>
    public const string PrivacyOk = "PrivacyOk";

    /// <summary>int; 0 written when missing; the coin balance both modes share. Owners: the two mode managers.</summary>
    public const string TotalCount = "TotalCount";

    /// <summary>int; nothing written when missing; the bottle-flip sub-level reached. Owner: the bottle-flip mode.</summary>
    public const string Sublevel = "Sublevel";

    /// <summary>int 0/1; 0 written when missing; sound effects muted. Owner: AudioPlayerMgr.</summary>
    public const string IsAudioMuted = "IsAudioMuted";

    /// <summary>int; default 0; the item id of the bottle or fork in use. Written by the shop and the random unlock,
    /// read by the bottle and the fork.</summary>
    public const string ItemSelected = "ItemSelected";

    /// <summary>Prefix of the ownership keys, followed by the item name: int 0/1, default the item's
    /// IsDefaultItem (1 or 0). Owner: the item collection.</summary>
    public const string BoughtPrefix = "Bought_";

    /// <summary>int; nothing written when missing (reads -1); the 0-based bottle-flip level whose prize was paid last,
    /// written with the prize, so a level played again after quitting on its result screen pays nothing more.
    /// Owner: ResultScreen.</summary>
    public const string PrizeLevel = "PrizeLevel";

    /// <summary>int; nothing written when missing (reads 0); the mode chosen on the title: 0 bottle flip, 1 fork stab.
    /// Owner: PlayedMode.</summary>
    public const string ModeSelected = "ModeSelected";

    /// <summary>int; 0 written when missing; above 0 switches the banner and the interstitials off. Owner: ZAdsMgr
    /// (nothing in the game writes another value).</summary>
    public const string Removeads = "Removeads";

    /// <summary>int; 0 written when missing at start; follow-us flag, read only. Owner: ZFollowUsMgr.</summary>
    public const string FollowUs = "followus";

    /// <summary>int; 0 written when missing at start; rate-us flag, read only. Owner: ZRateUsMgr.</summary>
    public const string RateUs = "rateus";

    /// <summary>The ownership key of an item.</summary>
    public static string Bought(string itemName) => BoughtPrefix + itemName;
}
