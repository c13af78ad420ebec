namespace Zelvorin.Game.platform;

/// <summary>What the purchasing service reports back to the game, always on the main thread.</summary>
public interface IPurchaseListener
{
    /// <summary>The store is ready; <paramref name="store"/> is the service that now takes purchases and restores.</summary>
    void OnInitialized(IPurchaseService store);

    void OnInitializeFailed(string reason);

    /// <summary>A purchase of <paramref name="productId"/> arrived; the answer tells the store whether it is done.</summary>
    PurchaseProcessingResult ProcessPurchase(string productId);

    void OnPurchaseFailed(string productId, string reason);
}
