using Zelvorin.Game.framework;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.monetisation;

/// <summary>
/// The purchasing service's listener and the shop's purchase buttons. The catalogue is empty, so the store is
/// configured without products, never asked to initialise, and the two buy buttons do nothing. A purchase the service
/// still reports grants nothing and is left pending with a log line, so the store keeps it rather than hear it was
/// delivered. Restoring is for stores that can restore, once the service has initialised.
/// </summary>
public sealed class ZIAPMgr : ZSingleton<ZIAPMgr>, IPurchaseListener
{
    /// <summary>The store, once the service reports it initialised.</summary>
    public IPurchaseService? m_StoreController;
    /// <summary>The store's platform-specific side (restoring), once the service reports it initialised.</summary>
    public IPurchaseService? m_StoreExtensionProvider;

    private IPurchaseService? _service;

    protected override void Start()
    {
        _service = Runtime.Services.Get<IPurchaseService>();
        _service?.Configure(this, Array.Empty<string>());
    }

    /// <summary>Button: the remove-adverts product is not in the catalogue.</summary>
    public void PurchaseRemoveAds() { }

    /// <summary>Button: no coin pack is in the catalogue.</summary>
    public void PurchaseCoins() { }

    /// <summary>Button: asks a store that can restore earlier purchases to do so; elsewhere says it cannot.</summary>
    public void RestorePurchases()
    {
        var service = _service ?? Runtime.Services.Get<IPurchaseService>();
        if (service is not { SupportsRestore: true })
        {
            Runtime.Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + (service?.PlatformName ?? Environment.OSVersion.Platform.ToString()));
            return;
        }
        var provider = m_StoreExtensionProvider;
        if (provider == null)
        {
            Runtime.Log.Info("RestorePurchases FAIL. The store has not initialised.");
            return;
        }
        Runtime.Log.Info("RestorePurchases started ...");
        provider.RestoreTransactions(result =>
            Runtime.Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
    }

    public void OnInitialized(IPurchaseService store)
    {
        m_StoreController = store;
        m_StoreExtensionProvider = store;
    }

    public void OnInitializeFailed(string reason) => Runtime.Log.Info("ZIAPMgr: the store did not initialise: " + reason);

    /// <summary>Nothing is sold, so nothing can be delivered: answering "complete" would tell the store a paid
    /// purchase reached the player.</summary>
    public PurchaseProcessingResult ProcessPurchase(string productId)
    {
        Runtime.Log.Warning("ZIAPMgr: a purchase of '" + productId + "', which the game does not sell, is left pending");
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(string productId, string reason) =>
        Runtime.Log.Info("ZIAPMgr: the purchase of '" + productId + "' failed: " + reason);
}
