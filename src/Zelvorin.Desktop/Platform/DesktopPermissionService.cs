using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>A desktop asks no permission to write its own files: always granted.</summary>
public sealed class DesktopPermissionService : IPermissionService
{
    public bool IsWriteStorageGranted => true;

    public void RequestWriteStorage(Action? onGranted, Action? onDenied, Action? onDeniedForGood) => onGranted?.Invoke();
}
