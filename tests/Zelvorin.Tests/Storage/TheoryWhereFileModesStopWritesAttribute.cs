namespace Zelvorin.Tests.Storage;

/// <summary>
/// A theory that makes files or folders read-only through their Unix mode. Root writes through any mode, so there
/// (and on Windows, which has no such modes) it is skipped, saying why; the tiny-disk tests cover read-only for root.
/// </summary>
public sealed class TheoryWhereFileModesStopWritesAttribute : TheoryAttribute
{
    public TheoryWhereFileModesStopWritesAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "read-only through a Unix file mode needs a Unix system";
        else if (Environment.IsPrivilegedProcess) Skip = "running as root, which writes through read-only file modes";
    }
}
