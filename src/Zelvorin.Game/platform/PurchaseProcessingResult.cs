namespace Zelvorin.Game.platform;

/// <summary>The game's answer to a reported purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Granted (or nothing to grant): the store may finish the transaction.</summary>
    Complete,
    /// <summary>Still being granted: the store reports the purchase again later.</summary>
    Pending,
}
