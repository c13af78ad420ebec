using System.Runtime.InteropServices;

namespace Zelvorin.Tests.Storage;

/// <summary>
/// A real, tiny file system (a 256 KB tmpfs) that a test can fill up or turn read-only, so the store meets the same
/// errors from the kernel that a player's full or read-only disk gives. Mounting needs root on Linux; elsewhere the
/// tests that need it are skipped with <see cref="SkipReason"/>.
/// </summary>
internal sealed class TinyDisk : IDisposable
{
    private const ulong ReadOnlyFlag = 1;   // MS_RDONLY
    private const ulong RemountFlag = 32;   // MS_REMOUNT
    private const int DetachFlag = 2;       // MNT_DETACH

    private static readonly Lazy<string?> WhyNot = new(ProbeMount);

    private readonly string _filler;

    public TinyDisk()
    {
        Folder = Directory.CreateTempSubdirectory("zelvorin-tinydisk-").FullName;
        if (Mount("tmpfs", Folder, "tmpfs", 0, "size=256k") != 0)
            throw new IOException("mounting a tmpfs failed with errno " + Marshal.GetLastPInvokeError());
        _filler = Path.Combine(Folder, "filler");
    }

    /// <summary>Why these tests cannot run here, or null when they can.</summary>
    public static string? SkipReason => WhyNot.Value;

    public string Folder { get; }

    /// <summary>Writes a filler file until the kernel answers that no space is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(_filler, FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full now.
        }
    }

    public void Free() => File.Delete(_filler);

    public void MakeReadOnly() => Remount(ReadOnlyFlag);

    public void MakeWritable() => Remount(0);

    public void Dispose()
    {
        Unmount(Folder, DetachFlag);
        Directory.Delete(Folder);
    }

    private void Remount(ulong flags)
    {
        if (Mount("tmpfs", Folder, "tmpfs", RemountFlag | flags, "size=256k") != 0)
            throw new IOException("remounting the tmpfs failed with errno " + Marshal.GetLastPInvokeError());
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux()) return "a tiny tmpfs to fill up or make read-only needs Linux";
        try
        {
            new TinyDisk().Dispose();
            return null;
        }
        catch (IOException e)
        {
            return "cannot mount a tiny tmpfs to fill up or make read-only (needs root): " + e.Message;
        }
    }

    [DllImport("libc", EntryPoint = "mount", SetLastError = true)]
    private static extern int Mount(string source, string target, string fileSystem, ulong flags, string data);

    [DllImport("libc", EntryPoint = "umount2", SetLastError = true)]
    private static extern int Unmount(string target, int flags);
}
