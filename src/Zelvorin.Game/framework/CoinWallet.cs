namespace Zelvorin.Game.framework;

/// <summary>
/// The coin balance both modes share, and the only writer of the stored "TotalCount". Every change is stored at
/// once and announced through <see cref="Changed"/>, so labels follow the balance instead of reading the store.
/// Spending takes only what the balance covers: the balance never goes below zero.
/// </summary>
public sealed class CoinWallet : ZSingleton<CoinWallet>
{
    /// <summary>The balance after a change; raised after the store has it.</summary>
    public event Action<int>? Changed;

    public int Balance { get; private set; }

    protected override void Awake()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.TotalCount)) store.SetInt(StoredKeys.TotalCount, 0);
        Balance = store.GetInt(StoredKeys.TotalCount);
        if (Balance >= 0) return;
        Runtime.Log.Warning("CoinWallet: the stored balance was " + Balance + "; it counts as 0");
        Balance = 0;
        store.SetInt(StoredKeys.TotalCount, 0);
    }

    /// <summary>Adds <paramref name="coins"/> (a prize, a reward, a point); a negative amount is refused and logged.</summary>
    public void Add(int coins)
    {
        if (coins < 0)
        {
            Runtime.Log.Warning("CoinWallet: refused to add " + coins + " coins; spending goes through TrySpend");
            return;
        }
        // Saturates rather than wraps: a balance past int.MaxValue would turn negative.
        Set(coins > int.MaxValue - Balance ? int.MaxValue : Balance + coins);
    }

    /// <summary>Takes <paramref name="price"/> when the balance covers it; false, with nothing taken, otherwise.</summary>
    public bool TrySpend(int price)
    {
        if (price < 0 || price > Balance)
        {
            Runtime.Log.Warning("CoinWallet: cannot spend " + price + " of a balance of " + Balance);
            return false;
        }
        Set(Balance - price);
        return true;
    }

    /// <summary>Whether the balance covers <paramref name="price"/>.</summary>
    public bool Covers(int price) => price >= 0 && price <= Balance;

    /// <summary>
    /// Stores a change of the balance together with the writes that go with it (a prize and the level it was paid
    /// for; a price, the item bought and its choice): all of them or none, whenever the game ends.
    /// </summary>
    public void Transact(Action writes)
    {
        _transactions++;
        try
        {
            Runtime.Store.Batch(writes);
        }
        finally
        {
            _transactions--;
        }
        if (_transactions == 0) LogBalance();
    }

    private int _transactions;

    private void Set(int balance)
    {
        Balance = balance;
        Runtime.Store.SetInt(StoredKeys.TotalCount, balance);
        if (_transactions == 0) LogBalance();
        Changed?.Invoke(balance);
    }

    // Once the store holds it (a transaction's at its end), so the log never names a balance that could be lost.
    private void LogBalance() => Runtime.Log.Info($"Coins: {Balance}");
}
