using System.Globalization;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder in use. Each copy keeps the settings in memory and writes them
/// back, so two copies on one folder lose each other's coins. The lock is the system's own on a file held open with
/// no sharing for the life of the process, so it goes with the process however it ends, a kill included.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "zelvorin.lock";

    /// <summary>Holds the lock holder's process id: the lock file itself cannot be read while it is held.</summary>
    public const string HolderFileName = "zelvorin.pid";

    /// <summary>The exit code of a copy turned away from a folder in use.</summary>
    public const int InUseExitCode = 3;

    // How the runtime reports a file another process holds: Windows' sharing violation, elsewhere the errno of a
    // refused flock (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs).
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream? _lockFile;
    private readonly string _holderPath;

    private DataFolderLock(FileStream? lockFile, string holderPath)
    {
        _lockFile = lockFile;
        _holderPath = holderPath;
    }

    /// <summary>
    /// Takes the folder for this process; null, with the reason to show, when another process holds it. A folder
    /// that cannot be made or written is not refused: the settings cannot be kept there either, so this copy runs on
    /// settings in memory and has nothing to lose to another.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory, out string refusal)
    {
        refusal = "";
        var holderPath = Path.Combine(dataDirectory, HolderFileName);
        FileStream lockFile;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            lockFile = new FileStream(Path.Combine(dataDirectory, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            var holder = ReadHolder(holderPath);
            refusal = "the data folder '" + Path.GetFullPath(dataDirectory) + "' is in use by another copy of the game" +
                (holder is { } id ? " (process " + id + ")" : "") + "; close it first, or give this one another --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, holderPath);
        }

        try
        {
            File.WriteAllText(holderPath, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id only makes the refusal message friendlier; the lock holds without it.
        }
        return new DataFolderLock(lockFile, holderPath);
    }

    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult == (OperatingSystem.IsWindows() ? WindowsSharingViolation : OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    private static int? ReadHolder(string holderPath)
    {
        try
        {
            return int.TryParse(File.ReadAllText(holderPath), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_lockFile == null) return;
        // The id goes while the lock is still held, so it never deletes the id of a copy that takes the folder next.
        try
        {
            File.Delete(_holderPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale id is only read while some copy holds the lock, and that copy writes its own over it.
        }
        _lockFile.Dispose();
    }
}
