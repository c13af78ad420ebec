namespace Zelvorin.Desktop.Platform;

/// <summary>Saves the next frame the window shows as a PNG; a window host has one, a headless host none.</summary>
public interface IFrameGrabber
{
    /// <summary>Saves the next frame shown at <paramref name="path"/>, then calls back with whether it was written.</summary>
    void RequestNextFrame(string path, Action<bool> done);
}
