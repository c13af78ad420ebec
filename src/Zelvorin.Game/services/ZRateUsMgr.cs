using Zelvorin.Game.framework;

namespace Zelvorin.Game.services;

/// <summary>Holds the rate-us flag. The game never asks for a rating: the flag is only read.</summary>
public sealed class ZRateUsMgr : ZSingleton<ZRateUsMgr>
{
    /// <summary>Copy of the stored "rateus" flag, read on the first frame.</summary>
    public int isRateUs;

    protected override void Start()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.RateUs)) store.SetInt(StoredKeys.RateUs, 0);
        isRateUs = store.GetInt(StoredKeys.RateUs);
    }

    /// <summary>The rate button's call; rating is not offered.</summary>
    public void RateUs() { }
}
