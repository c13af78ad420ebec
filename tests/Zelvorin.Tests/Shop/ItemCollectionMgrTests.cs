/*
 * Covers look-up by id and the count of owned items over a list of four bottles, two of them owned
 * by default. The constructor builds a new collection for each test case, and the tests compare
 * what the collection answers with the flags and log lines it leaves in the world.
 */
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Shop;

public sealed class ItemCollectionMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ItemCollectionMgr _items;

    public ItemCollectionMgrTests()
    {
        // Listed out of id order, so a look-up by position would be caught.
        _items = _world.Runtime.Scene.CreateObject("Items").AddComponent(new ItemCollectionMgr
        {
            listOfItems =
            {
                new GameItemBottles { ItemID = 2, ItemName = "Glass", ItemPrice = 500 },
                new GameItemBottles { ItemID = 0, ItemName = "Classic", IsDefaultItem = true },
                new GameItemBottles { ItemID = 1, ItemName = "Soda", ItemPrice = 200 },
                new GameItemBottles { ItemID = 3, ItemName = "Milk", IsDefaultItem = true },
            },
        });
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1, "Soda")]
    [InlineData(0, "Classic")]
    [InlineData(99, "Glass")]
    [InlineData(-1, "Glass")]
    public void An_item_is_found_by_its_id_and_an_unknown_id_answers_the_first_item(int id, string expected)
    {
        // Index 1 holds Classic, so id 1 answering Soda proves a match on ItemID. Neither 99 nor
        // -1 matches an id, and both give Glass, which is first in the list although its own id is
        // 2.
        Assert.Equal(expected, _items.GetItem(id)!.ItemName);
    }

    [Fact]
    public void A_first_count_writes_every_ownership_flag_and_answers_the_number_of_default_items()
    {
        var store = _world.Runtime.Store;

        Assert.Equal(2, _items.TotalCount());

        // -1 marks a key that was never written, which a plain GetInt could not tell from a stored
        // 0. The order is that of the list: Glass, Classic, Soda, Milk.
        var flags = _items.listOfItems.Select(i => store.HasKey("Bought_" + i.ItemName) ? store.GetInt("Bought_" + i.ItemName) : -1);
        Assert.Equal(new[] { 0, 1, 0, 1 }, flags);
        Assert.True(_world.Log.Contains("Checking: Classic_True"));
        Assert.True(_world.Log.Contains("Checking: Glass_False"));
    }

    [Fact]
    public void The_count_follows_purchases_and_resets()
    {
        _items.GetItem(1)!.PurchaseItem(0);
        _items.GetItem(0)!.Reset();

        // Two defaults, plus Soda, minus Classic, makes 2 again, so the next line checks that
        // Classic is the one that went.
        Assert.Equal(2, _items.TotalCount());
        Assert.False(_items.GetItem(0)!.IsItemPurchased());
    }
}
