namespace Zelvorin.Game.platform;

/// <summary>
/// The in-app purchasing service. The game hands it its listener; the service calls the listener back on the
/// main thread once it has initialised (or failed to) and for every purchase it reports.
/// </summary>
public interface IPurchaseService
{
    /// <summary>The platform's name as the store reports it, for log lines.</summary>
    string PlatformName { get; }

    /// <summary>True where the store can restore earlier purchases on request (the Apple stores).</summary>
    bool SupportsRestore { get; }

    /// <summary>Creates the store configuration for <paramref name="productIds"/> with <paramref name="listener"/>
    /// as its listener. No initialisation is requested: that needs at least one product.</summary>
    void Configure(IPurchaseListener listener, IReadOnlyList<string> productIds);

    /// <summary>Asks the store to restore earlier transactions; <paramref name="onFinished"/> hears whether the
    /// request went through. Restored purchases then arrive at the listener.</summary>
    void RestoreTransactions(Action<bool> onFinished);
}
