namespace Zelvorin.Game.platform;

/// <summary>Captures the screen as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next presented frame as <paramref name="fileName"/> in the application's data folder.
    /// <paramref name="onWritten"/> hears the full path once the file is complete, or null when it could not be
    /// written; it runs on the main thread.</summary>
    void Capture(string fileName, Action<string?> onWritten);
}
