using System.Diagnostics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses with a host pass; they are
/// handed over in their escaped form as a single argument of the system's opener (xdg-open from PATH's absolute
/// folders, open, explorer), started by absolute path, never through a shell. Anything else is refused with a log line.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly GameLog _log;
    private readonly Action<ProcessStartInfo> _start;
    private readonly Func<string, string?> _environment;

    /// <param name="start">Starts the opener; tests pass their own to see what would run.</param>
    /// <param name="environment">Reads environment variables (PATH); the process's own when null.</param>
    public DesktopUrlOpener(GameLog log, Action<ProcessStartInfo>? start = null, Func<string, string?>? environment = null)
    {
        _log = log;
        _start = start ?? (static info => Process.Start(info)?.Dispose());
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    public void OpenUrl(string url)
    {
        if (!TryMakeSafe(url, out var safe))
        {
            _log.Warning("Not opening '" + url + "': only http and https addresses are opened");
            return;
        }
        var opener = FindOpener();
        if (opener == null)
        {
            _log.Error("Could not open " + safe + ": no executable " + OpenerName() + " found");
            return;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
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

    private string? FindOpener()
    {
        if (OperatingSystem.IsWindows())
            return SystemExecutable.AtFixedPath(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), OpenerName()));
        if (OperatingSystem.IsMacOS()) return SystemExecutable.AtFixedPath("/usr/bin/" + OpenerName());
        return SystemExecutable.Find(OpenerName(), _environment("PATH"));
    }

    private static string OpenerName()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
