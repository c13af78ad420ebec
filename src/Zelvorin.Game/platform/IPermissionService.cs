namespace Zelvorin.Game.platform;

/// <summary>The runtime permission the game needs: writing to external storage (for the shared screenshot).</summary>
public interface IPermissionService
{
    bool IsWriteStorageGranted { get; }

    /// <summary>Asks the player for the permission. Exactly one of the callbacks runs, on the main thread, once the
    /// player answers: allowed, denied, or denied for good (the system will not ask again). Null callbacks are skipped.</summary>
    void RequestWriteStorage(Action? onGranted, Action? onDenied, Action? onDeniedForGood);
}
