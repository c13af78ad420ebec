namespace Zelvorin.Game.rewards;

/// <summary>What pressing a reward's button does.</summary>
public enum REWARD_TYPE
{
    OPEN_LINK = 0,
    OPEN_SHOP = 1,
    WATCH_ADS = 2,
}
