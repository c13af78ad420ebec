/*
 * Checks that the in-memory store keeps ints, floats and strings apart, and that overwriting
 * existing numbers creates no garbage.
 */
using Zelvorin.Engine.Storage;

namespace Zelvorin.Tests.Storage;

public sealed class MemoryKeyValueStoreTests
{
    [Fact]
    public void Values_read_back_by_their_own_kind_only_and_rewriting_them_allocates_nothing()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("Coins", 7);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Name", "BERRY");

        Assert.Equal((7, 0.5f, "BERRY"), (store.GetInt("Coins"), store.GetFloat("Volume"), store.GetString("Name")));
        // Each key exists but holds another kind, so the caller's default comes back with no
        // conversion and no exception.
        Assert.Equal((-1, -1f, "none"), (store.GetInt("Name", -1), store.GetFloat("Coins", -1f), store.GetString("Volume", "none")));

        // Both keys were written above, so the loop measures overwriting alone and not the cost of
        // adding an entry.
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                store.SetInt("Coins", i);
                store.SetFloat("Volume", i * 0.25f);
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(199, store.GetInt("Coins"));
    }
}
