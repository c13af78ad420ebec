namespace Zelvorin.Tests.Storage;

/// <summary>A theory that needs a <see cref="TinyDisk"/>; skipped, saying why, where one cannot be mounted.</summary>
public sealed class TheoryOnTinyDiskAttribute : TheoryAttribute
{
    public TheoryOnTinyDiskAttribute() => Skip = TinyDisk.SkipReason;
}
