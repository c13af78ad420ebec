namespace Zelvorin.Desktop.Platform;

/// <summary>How a game of the arcade runs on a desktop: the program found on PATH and the arguments it gets, each
/// passed as it stands.</summary>
public sealed record DesktopGame(string PackageId, string Command, IReadOnlyList<string> Arguments);
