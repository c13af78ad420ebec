using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Stands in for the browser when no one is at the window (a headless run, the built-in player): the address is
/// logged, not opened, so an unattended run never starts programs on the machine it runs on.
/// </summary>
public sealed class LoggedUrlOpener(GameLog log) : IUrlOpener
{
    public void OpenUrl(string url) => log.Info($"Not opening {url}: no one is at the window");
}
