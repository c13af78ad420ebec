namespace Zelvorin.Tests.Desktop;

/// <summary>A test that leans on Linux programs (such as flock) and is skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux";
    }
}
