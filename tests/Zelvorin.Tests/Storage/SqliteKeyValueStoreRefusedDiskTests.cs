/*
 * Runs the settings store against storage that refuses writes, on a tiny mounted file system or
 * through Unix file modes, and checks which values survive. Each test opens stores one after
 * another on the same path: the first puts a known state on disk and a later one shows what was
 * kept. The constructor attaches one in-memory sink to the log that the stores share, so the tests
 * can count warnings and errors. Where a test seeds first, it clears the sink before opening the
 * store under test.
 */
using System.Runtime.Versioning;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;

namespace Zelvorin.Tests.Storage;

/// <summary>A disk that refuses writes (full, read-only) never costs the player the settings already stored.</summary>
public sealed class SqliteKeyValueStoreRefusedDiskTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly GameLog _log = new();

    public SqliteKeyValueStoreRefusedDiskTests() => _log.Attach(_sink);

    [TheoryOnTinyDisk]
    [InlineData("full disk", true)]
    [InlineData("read-only disk", true)]
    [InlineData("full disk", false)]
    public void A_store_that_cannot_be_written_at_start_is_read_and_kept(string refusal, bool holdsProgress)
    {
        using var disk = new TinyDisk();
        var path = Path.Combine(disk.Folder, "settings.db");
        if (holdsProgress)
            using (var store = new SqliteKeyValueStore(path, _log)) store.SetInt("TotalCount", 1250);
        else
            File.WriteAllBytes(path, []);
        // Refusal starts only after seeding, which needs a working disk. By now the file either
        // holds 1250 or is zero bytes long with nothing to read.
        if (refusal == "full disk") disk.Fill();
        else disk.MakeReadOnly();
        _sink.Clear();

        using (var store = new SqliteKeyValueStore(path, _log))
        {
            Assert.Equal(holdsProgress ? 1250 : 0, store.GetInt("TotalCount"));
            store.SetInt("TotalCount", 1300);
            store.SetInt("TotalCount", 1400);
            Assert.Equal(1400, store.GetInt("TotalCount"));
        }

        AssertOneRefusalWarningAndNothingSetAside(path, disk.Folder);
        if (refusal == "full disk") disk.Free();
        else disk.MakeWritable();
        using var later = new SqliteKeyValueStore(path, _log);
        // 1300 and 1400 lived only in the memory of the refused store, so a new one reads the
        // seeded 1250, or 0 from the empty file.
        Assert.Equal(holdsProgress ? 1250 : 0, later.GetInt("TotalCount"));
    }

    [TheoryWhereFileModesStopWrites]
    [UnsupportedOSPlatform("windows")]
    [InlineData("read-only folder")]
    [InlineData("read-only file")]
    public void A_store_without_write_permission_is_read_and_kept(string refusal)
    {
        var folder = Directory.CreateTempSubdirectory("zelvorin-store-").FullName;
        var path = Path.Combine(folder, "settings.db");
        using (var store = new SqliteKeyValueStore(path, _log)) store.SetInt("TotalCount", 1250);
        // The execute bit on a folder lets files inside be reached by name; without it even
        // reading the settings would fail.
        var readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        if (refusal == "read-only folder") File.SetUnixFileMode(folder, readOnly);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead);
        _sink.Clear();
        try
        {
            using (var store = new SqliteKeyValueStore(path, _log))
            {
                Assert.Equal(1250, store.GetInt("TotalCount"));
                store.SetInt("TotalCount", 1300);
                store.SetInt("TotalCount", 1400);
            }
            AssertOneRefusalWarningAndNothingSetAside(path, folder);
        }
        finally
        {
            // Deleting a file needs write permission on its folder, not on the file, so restoring
            // the folder's mode is enough for both cases.
            File.SetUnixFileMode(folder, readOnly | UnixFileMode.UserWrite);
            Directory.Delete(folder, recursive: true);
        }
    }

    [TheoryOnTinyDisk]
    [InlineData(1)]
    [InlineData(5)]
    public void A_disk_that_fills_during_play_is_reported_once_and_gets_every_value_when_space_returns(int refusedWrites)
    {
        using var disk = new TinyDisk();
        var path = Path.Combine(disk.Folder, "settings.db");
        using (var store = new SqliteKeyValueStore(path, _log))
        {
            store.SetInt("TotalCount", 1);
            disk.Fill();
            // With 5 refused writes, Level0 to Level4 get 10 to 14, and the five failures together
            // must log a single error.
            for (var i = 0; i < refusedWrites; i++) store.SetInt("Level" + i, i + 10);
            Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not save to '" + path + "'"));

            disk.Free();
            // This write succeeds and brings the refused ones along; the message counts only those
            // refused, so 5 and not 6.
            store.SetInt("TotalCount", 2);
            Assert.Contains(_sink.Lines, l => l.Message.Contains("the " + refusedWrites + " write(s) it refused are on disk now"));
        }
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(2, reopened.GetInt("TotalCount"));
        for (var i = 0; i < refusedWrites; i++) Assert.Equal(i + 10, reopened.GetInt("Level" + i));
    }

    private void AssertOneRefusalWarningAndNothingSetAside(string path, string folder)
    {
        Assert.DoesNotContain(_sink.Lines, l => l.Level == LogLevel.Error);
        var refusal = Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot write to '" + path + "'"));
        Assert.Contains("kept in memory only", refusal.Message);
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }
}
