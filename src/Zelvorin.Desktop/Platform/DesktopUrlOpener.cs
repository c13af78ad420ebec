using System.Diagnostics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses with a host pass; they are
/// handed over in their escaped form as a single argument of the system's opener (xdg-open, open, explorer),
/// started directly, never through a shell. Anything else is refused with a log line.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly GameLog _log;
    private readonly Action<ProcessStartInfo> _start;

    /// <param name="start">Starts the opener; tests pass their own to see what would run.</param>
    public DesktopUrlOpener(GameLog log, Action<ProcessStartInfo>? start = null)
    {
        _log = log;
        _start = start ?? (static info => Process.Start(info)?.Dispose());
    }

    public void OpenUrl(string url)
    {
        if (!TryMakeSafe(url, out var safe))
        {
            _log.Warning("Not opening '" + url + "': only http and https addresses are opened");
            return;
        }
        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(safe);
        try
        {
            _start(info);
            _log.Info("Opening " + safe);
        }
        catch (Exception e)
        {
            _log.Error("Could not open " + safe + " with " + info.FileName + ": " + e.Message);
        }
    }

    /// <summary>The address in its escaped absolute form when it is http or https with a host; false otherwise.</summary>
    public static bool TryMakeSafe(string? url, out string safe)
    {
        safe = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        safe = uri.AbsoluteUri;
        return true;
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
