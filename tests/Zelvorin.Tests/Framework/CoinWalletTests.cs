/*
 * Checks the coin wallet against its store: what it loads, what it refuses and what it announces.
 * The wallet takes its balance from the store when it is new, so each test writes the store before
 * it first touches CoinWallet.Instance.
 */
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class CoinWalletTests
{
    [Fact]
    public void The_wallet_stores_every_change_at_once_announces_it_and_spends_only_what_the_balance_covers()
    {
        using var world = new GameWorld();
        var store = world.Runtime.Store;
        store.SetInt(StoredKeys.TotalCount, 40);
        var wallet = CoinWallet.Instance!;
        var announced = new List<int>();
        wallet.Changed += announced.Add;

        wallet.Add(70);
        Assert.True(wallet.TrySpend(100));
        Assert.False(wallet.TrySpend(11), "a price above the balance of 10 takes nothing");
        Assert.False(wallet.TrySpend(-5), "a negative price would pay the player");
        // The balance runs 40 + 70 = 110, then 110 - 100 = 10; the two refused prices and this
        // negative amount change nothing and announce nothing, which leaves exactly 110 and 10 in
        // the list.
        wallet.Add(-20);

        Assert.Equal(10, wallet.Balance);
        Assert.Equal(10, store.GetInt(StoredKeys.TotalCount));
        Assert.Equal(new[] { 110, 10 }, announced);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(-150, 0)]
    [InlineData(25, 25)]
    public void A_new_wallet_takes_the_stored_balance_writing_0_for_a_missing_or_negative_one(int? stored, int balance)
    {
        using var world = new GameWorld();
        var store = world.Runtime.Store;
        if (stored is { } value) store.SetInt(StoredKeys.TotalCount, value);

        Assert.Equal(balance, CoinWallet.Instance!.Balance);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(balance, store.GetInt(StoredKeys.TotalCount, -1));
    }

    [Fact]
    public void A_balance_at_the_top_of_the_range_stays_there_rather_than_turning_negative()
    {
        using var world = new GameWorld();
        world.Runtime.Store.SetInt(StoredKeys.TotalCount, int.MaxValue - 5);

        // Adding 100 to MaxValue - 5 would wrap round in plain int arithmetic; the wallet stops at
        // MaxValue.
        CoinWallet.Instance!.Add(100);

        Assert.Equal(int.MaxValue, CoinWallet.Instance.Balance);
    }
}
