namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Finds the programs the game starts, by absolute path. Started by bare name, .NET looks in the executable's folder
/// and the working directory before PATH, so a file of that name in the folder the game is started from would run.
/// Only PATH's absolute folders count here (relative and empty entries also mean the working directory), and only a
/// file that may be executed.
/// </summary>
public static class SystemExecutable
{
    /// <summary>The first executable <paramref name="name"/> in an absolute folder of <paramref name="searchPath"/>; null when none.</summary>
    public static string? Find(string name, string? searchPath)
    {
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    /// <summary><paramref name="path"/> when it is an executable file; null otherwise.</summary>
    public static string? AtFixedPath(string path) => IsExecutableFile(path) ? path : null;

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
