using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Screen capture into the data folder: the window saves its next frame. Only the file name of what the game asks
/// for is used, so a capture cannot land outside the folder. Without a window there is nothing to capture.
/// </summary>
public sealed class DesktopScreenCapture(string dataDirectory, IFrameGrabber? grabber, GameLog log) : IScreenCapture
{
    public void Capture(string fileName, Action<string?> onWritten)
    {
        var name = Path.GetFileName(fileName ?? "");
        if (name.Length == 0) name = "capture.png";
        if (grabber == null)
        {
            log.Warning("Screen capture needs a window; nothing captured");
            onWritten(null);
            return;
        }
        var path = Path.Combine(dataDirectory, name);
        grabber.RequestNextFrame(path, ok => onWritten(ok ? path : null));
    }
}
