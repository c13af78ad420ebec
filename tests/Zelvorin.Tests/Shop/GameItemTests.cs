/*
 * Covers a single shop item: buying it, refusing an offer above its price, and resetting it. Each
 * result is read back through the item and through the "Bought_" key built from its name. The
 * items are never handed the world, yet their writes land in its store, so _world has to exist
 * before an item is used.
 */
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Shop;

public sealed class GameItemTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    public void Purchasing_for_nothing_records_an_item_of_any_price_as_owned(int price)
    {
        var item = new GameItemBottles { ItemID = 3, ItemName = "Amber", ItemPrice = price };

        Assert.True(item.PurchaseItem(0));

        Assert.Equal(1, _world.Runtime.Store.GetInt("Bought_Amber"));
        Assert.True(item.IsItemPurchased());
    }

    [Fact]
    public void Offering_more_than_the_price_is_refused_and_stores_nothing()
    {
        var item = new GameItemBottles { ItemName = "Amber", ItemPrice = 100 };

        // 101 is one above the price of 100, the smallest whole offer that is too much.
        Assert.False(item.PurchaseItem(101));

        Assert.False(_world.Runtime.Store.HasKey("Bought_Amber"));
    }

    [Fact]
    public void A_reset_default_item_is_unowned_and_its_default_is_not_written_again()
    {
        var item = new GameItemBottles { ItemName = "Classic", IsDefaultItem = true };
        Assert.True(item.IsItemPurchased());
        // Drops what the first ownership check logged, so the search below sees only lines written
        // from the reset onwards.
        _world.Log.Clear();

        item.Reset();

        Assert.False(item.IsItemPurchased());
        Assert.Equal(0, _world.Runtime.Store.GetInt("Bought_Classic"));
        Assert.DoesNotContain(_world.Log.Lines, l => l.Message.StartsWith("Checking: "));
    }
}
