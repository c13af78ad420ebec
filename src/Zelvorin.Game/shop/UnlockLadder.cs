using Zelvorin.Game.framework;

namespace Zelvorin.Game.shop;

/// <summary>
/// The prices of the item unlocks, in order, and how far up them the player is: the next unlock costs entry
/// <see cref="Step"/> − 1 of <see cref="prices"/>, where the step starts at the number of items owned (the default
/// item counts) and rises by one with each paid unlock. Both modes, the result screen, the unlock and every label
/// ask it; it pays through the <see cref="CoinWallet"/>.
/// <para>The scene gives the price list and the collection before the ladder is first asked.</para>
/// </summary>
public sealed class UnlockLadder : ZSingleton<UnlockLadder>
{
    /// <summary>Scene data: the price of each successive unlock.</summary>
    public List<int> prices = new();
    /// <summary>Scene wiring: the items the unlocks are drawn from; the collection's one instance when not given.</summary>
    public ItemCollectionMgr? items;

    /// <summary>Raised when the step moved (a purchase, a recount).</summary>
    public event Action? Changed;

    private int _step = -1;

    /// <summary>Items owned when the ladder was first asked, plus one per paid unlock; never below 1.</summary>
    public int Step
    {
        get
        {
            if (_step < 0) _step = OwnedCount();
            return _step;
        }
    }

    /// <summary>Whether an unlock is left: a price for it and an item still locked.</summary>
    public bool HasNext => Step < prices.Count && Step < ItemCount;

    /// <summary>The price of the next unlock; 0 once none is left.</summary>
    public int NextPrice => HasNext ? prices[Step - 1] : 0;

    /// <summary>Whether an unlock is left and the balance pays for it.</summary>
    public bool CanUnlock => HasNext && Wallet != null && Wallet.Covers(NextPrice);

    /// <summary>Pays the next price and moves up a step; false, with nothing paid, when it cannot.</summary>
    public bool Purchase()
    {
        if (!HasNext)
        {
            Runtime.Log.Warning("UnlockLadder: nothing is left to unlock; nothing is charged");
            return false;
        }
        var wallet = Wallet;
        if (wallet == null || !wallet.TrySpend(NextPrice)) return false;
        _step = Step + 1;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes the step again from the items owned, after ownership changed outside the ladder.</summary>
    public void Recount()
    {
        _step = OwnedCount();
        Changed?.Invoke();
    }

    private static CoinWallet? Wallet => CoinWallet.Instance;

    private ItemCollectionMgr? Items => items ??= ItemCollectionMgr.Instance;

    private int ItemCount => Items?.listOfItems.Count ?? 0;

    private int OwnedCount() => Math.Max(1, Items?.TotalCount() ?? 1);
}
