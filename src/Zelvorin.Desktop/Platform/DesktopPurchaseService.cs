using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// The desktop has no in-app store: the configuration is kept, nothing initialises, nothing is sold and nothing can
/// be restored. It names the operating system it runs on for the game's log lines.
/// </summary>
public sealed class DesktopPurchaseService : IPurchaseService
{
    public IPurchaseListener? Listener { get; private set; }

    public string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : Environment.OSVersion.Platform.ToString();

    public bool SupportsRestore => false;

    public void Configure(IPurchaseListener listener, IReadOnlyList<string> productIds) => Listener = listener;

    public void RestoreTransactions(Action<bool> onFinished) => onFinished(false);
}
