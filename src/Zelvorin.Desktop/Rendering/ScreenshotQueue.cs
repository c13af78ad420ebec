using Raylib_cs;
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Pictures of the window to save after a frame is shown: the command line's numbered frames, and requests from the
/// game (screen capture, share) for the next frame. Saved with LoadImageFromScreen + ExportImage, which, unlike
/// TakeScreenshot, keeps the folder of the path.
/// </summary>
internal sealed class ScreenshotQueue : IFrameGrabber
{
    private readonly List<ScreenshotRequest> _numbered;
    private readonly List<(string Path, Action<bool> Done)> _next = new();
    private readonly List<(string Path, Action<bool> Done)> _saving = new();
    private readonly GameLog _log;

    public ScreenshotQueue(IEnumerable<ScreenshotRequest> numbered, GameLog log)
    {
        _numbered = new List<ScreenshotRequest>(numbered);
        _log = log;
    }

    /// <summary>Saves the next frame shown as a PNG at <paramref name="path"/>, then calls back with success.</summary>
    public void RequestNextFrame(string path, Action<bool> done) => _next.Add((path, done));

    /// <summary>Called after EndDrawing of frame <paramref name="frame"/> (the first frame is 1).</summary>
    public void AfterFrame(long frame)
    {
        for (var i = 0; i < _numbered.Count; i++)
            if (_numbered[i].Frame == frame) Save(_numbered[i].Path);
        if (_next.Count == 0) return;
        // Callbacks may ask for another picture: that one belongs to the frame after this.
        _saving.AddRange(_next);
        _next.Clear();
        foreach (var (path, done) in _saving)
        {
            var ok = Save(path);
            try { done(ok); }
            catch (Exception e) { _log.Error("Screenshot callback failed: " + e); }
        }
        _saving.Clear();
    }

    private bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) _log.Info("Screenshot saved: " + path);
            else _log.Error("Screenshot could not be written: " + path);
            return ok;
        }
        catch (Exception e)
        {
            _log.Error("Screenshot could not be written: " + path + " (" + e.Message + ")");
            return false;
        }
    }
}
