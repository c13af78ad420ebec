namespace Zelvorin.Desktop.CommandLine;

/// <summary>Save the window's picture as a PNG at <paramref name="Path"/> once frame <paramref name="Frame"/> (1 = first) is shown.</summary>
public readonly record struct ScreenshotRequest(long Frame, string Path);
