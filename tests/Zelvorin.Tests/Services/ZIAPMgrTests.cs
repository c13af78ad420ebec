/*
 * Checks how ZIAPMgr treats an unknown product and a request to restore purchases, using a small
 * fake store. Create registers the store, fetches the manager and runs one frame. The fake's
 * Configure does nothing, so the manager counts as initialised only when a test calls
 * OnInitialized itself.
 */
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class ZIAPMgrTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Store(bool restores) : IPurchaseService
    {
        public int Restores { get; private set; }
        public string PlatformName => "TestOS";
        public bool SupportsRestore => restores;
        public void Configure(IPurchaseListener listener, IReadOnlyList<string> productIds) { }

        public void RestoreTransactions(Action<bool> onFinished)
        {
            Restores++;
            // Answers at once with success, which is the True in the expected "continuing"
            // message.
            onFinished(true);
        }
    }

    private ZIAPMgr Create(Store store)
    {
        _world.Runtime.Services.Register<IPurchaseService>(store);
        var mgr = ZIAPMgr.Instance!;
        _world.Frames(1);
        return mgr;
    }

    [Fact]
    public void A_purchase_of_a_product_the_game_does_not_sell_is_left_pending_and_logged_not_reported_delivered()
    {
        var mgr = Create(new Store(restores: false));

        // Pending keeps the purchase open with the store, whereas a completed one would count as
        // delivered.
        Assert.Equal(PurchaseProcessingResult.Pending, mgr.ProcessPurchase("coins_1000"));
        Assert.True(_world.Log.Contains("ZIAPMgr: a purchase of 'coins_1000', which the game does not sell, is left pending"));
    }

    [Theory]
    [InlineData(false, false, "RestorePurchases FAIL. Not supported on this platform. Current = TestOS", 0)]
    [InlineData(true, false, "RestorePurchases FAIL. The store has not initialised.", 0)]
    [InlineData(true, true, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.", 1)]
    public void Restoring_asks_only_a_store_that_restores_and_has_initialised(bool restores, bool initialised, string logged, int asked)
    {
        var store = new Store(restores);
        var mgr = Create(store);
        // The first row is neither restorable nor initialised and still logs "Not supported", so
        // platform support is checked before initialisation.
        if (initialised) mgr.OnInitialized(store);

        mgr.RestorePurchases();

        Assert.True(_world.Log.Contains(logged));
        Assert.Equal(asked, store.Restores);
    }
}
