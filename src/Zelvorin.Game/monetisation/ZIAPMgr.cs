using Zelvorin.Game.framework;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.monetisation;

/// <summary>
/// The purchasing service's listener. The catalogue is empty, so the store is configured without products and
/// never asked to initialise; a purchase the service still reports is completed without granting anything.
/// </summary>
public sealed class ZIAPMgr : ZSingleton<ZIAPMgr>, IPurchaseListener
{
    /// <summary>The store, once the service reports it initialised.</summary>
    public IPurchaseService? m_StoreController;

    protected override void Start() =>
        Runtime.Services.Get<IPurchaseService>()?.Configure(this, Array.Empty<string>());

    public void OnInitialized(IPurchaseService store) => m_StoreController = store;

    public void OnInitializeFailed(string reason) { }

    public PurchaseProcessingResult ProcessPurchase(string productId) => PurchaseProcessingResult.Complete;

    public void OnPurchaseFailed(string productId, string reason) { }
}
