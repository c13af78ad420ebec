/*
 * Covers the price ladder, where the number of owned items sets the step and the step sets the
 * next price. Purchase charges the wallet and moves one step up, but only when there is a step
 * left and the balance covers it. Items bought without the ladder are not noticed until Recount is
 * called, so tests that own bottles directly call it before asking anything.
 */
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Shop;

public sealed class UnlockLadderTests
{
    /// <summary>A ladder over the game's bottles (the first owned from the start) with one price per bottle.</summary>
    private static (UnlockLadder Ladder, ItemCollectionMgr Items) Ladder(GameWorld world, int coins)
    {
        // Stored before the ladder is added, so the balance is in place from its first moment.
        world.Runtime.Store.SetInt(StoredKeys.TotalCount, coins);
        var scene = world.Runtime.Scene;
        var items = ShopScreens.CreateItemCollection(scene);
        var prices = new List<int>();
        // Prices run 100, 200, 300 and so on, so a price tells which step it came from.
        for (var i = 0; i < items.listOfItems.Count; i++) prices.Add(100 * (i + 1));
        return (scene.CreateObject("Ladder").AddComponent(new UnlockLadder { prices = prices, items = items }), items);
    }

    [Fact]
    public void A_purchase_pays_the_price_of_the_step_once_the_balance_covers_it_and_moves_a_step_up()
    {
        using var world = new GameWorld();
        var (ladder, _) = Ladder(world, coins: 250);
        var moves = 0;
        ladder.Changed += () => moves++;

        // The bottle owned from the start counts as the first step, and step 1 takes the first
        // price.
        Assert.Equal(1, ladder.Step);
        Assert.Equal(100, ladder.NextPrice);
        Assert.True(ladder.Purchase());
        // 250 - 100 leaves 150, which is short of the 200 now asked.
        Assert.Equal(200, ladder.NextPrice);
        Assert.False(ladder.Purchase(), "150 left does not cover 200");

        Assert.Equal(2, ladder.Step);
        Assert.Equal(150, CoinWallet.Instance!.Balance);
        // The refused purchase raises no Changed, so listeners hear only of real moves.
        Assert.Equal(1, moves);
    }

    [Fact]
    public void With_every_item_owned_nothing_is_left_to_unlock_whatever_the_balance_and_nothing_is_charged()
    {
        using var world = new GameWorld();
        var (ladder, items) = Ladder(world, coins: 100_000);
        foreach (var item in items.listOfItems) item.PurchaseItem(0);
        ladder.Recount();

        // No price is left, so NextPrice falls back to 0; HasNext has to be asked first, or the 0
        // would look like a free bottle.
        Assert.False(ladder.HasNext);
        Assert.False(ladder.CanUnlock);
        Assert.Equal(0, ladder.NextPrice);
        Assert.False(ladder.Purchase());
        Assert.Equal(100_000, CoinWallet.Instance!.Balance);
    }

    [Fact]
    public void The_last_locked_item_can_still_be_unlocked()
    {
        using var world = new GameWorld();
        var (ladder, items) = Ladder(world, coins: 100_000);
        for (var i = 0; i < items.listOfItems.Count - 1; i++) items.listOfItems[i].PurchaseItem(0);
        ladder.Recount();

        Assert.True(ladder.CanUnlock);
        // With all but one owned, the step equals Count - 1 and takes the price at that place, so
        // the list's last price is not reached.
        Assert.Equal(100 * (items.listOfItems.Count - 1), ladder.NextPrice);
    }
}
