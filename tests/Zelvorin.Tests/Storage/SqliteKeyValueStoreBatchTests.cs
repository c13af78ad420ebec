/*
 * Checks that the SQLite store writes a batch whole or not at all, across a sudden end of the
 * process, an exception inside the batch and a locked database. Each test works on its own
 * temporary folder and uses Buy as the batch, three writes that belong together. Results are read
 * twice: from the store, which answers from memory, and from the disk, through a copied file, a
 * reopened store or a separate connection.
 */
using Microsoft.Data.Sqlite;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;

namespace Zelvorin.Tests.Storage;

/// <summary>A batch, such as a purchase, is on disk whole or not at all.</summary>
public sealed class SqliteKeyValueStoreBatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvorin-store-").FullName;
    private readonly string _path;
    private readonly GameLog _log = new();

    public SqliteKeyValueStoreBatchTests()
    {
        _path = Path.Combine(_folder, "settings.db");
        _log.Attach(new MemoryLogSink());
    }

    /// <summary>
    /// Runs after each test, by which time the test has closed its store; on Windows an open
    /// database file could not be deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_batch_is_on_disk_when_it_returns_even_if_the_process_dies_before_closing()
    {
        var store = new SqliteKeyValueStore(_path, _log);
        store.SetInt("TotalCount", 500);
        store.Batch(() =>
        {
            Buy(store);
            // A batch inside joins this one.
            store.Batch(() => store.SetInt("ItemChoice", 3));
            // Reads inside the batch already see its own writes.
            Assert.Equal(400, store.GetInt("TotalCount"));
        });

        var copy = Path.Combine(_folder, "copy.db");
        // Copied while the store is still open, so the copy is what a killed process would leave
        // behind, without the tidying that closing does.
        File.Copy(_path, copy);
        // In write-ahead mode a committed batch may still be only in the -wal file, so a copy
        // without it could lack the purchase.
        File.Copy(_path + "-wal", copy + "-wal");
        using (var recovered = new SqliteKeyValueStore(copy, _log))
        {
            Assert.Equal(400, recovered.GetInt("TotalCount"));
            Assert.Equal(1, recovered.GetInt("Item3Owned"));
            Assert.Equal(3, recovered.GetInt("ItemChoice"));
        }
        store.Dispose();
    }

    [Fact]
    public void A_batch_that_throws_leaves_memory_and_disk_as_they_were()
    {
        using (var store = new SqliteKeyValueStore(_path, _log))
        {
            store.SetInt("TotalCount", 500);
            var thrown = Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                Buy(store);
                throw new InvalidOperationException("the shop closed mid-way");
            }));
            Assert.Equal("the shop closed mid-way", thrown.Message);
            // The values Buy had already changed are put back in memory, and the exception reaches
            // the caller unchanged.
            Assert.Equal(500, store.GetInt("TotalCount"));
            Assert.False(store.HasKey("Item3Owned"));
            // A later write on the same store must work and must not carry the abandoned values to
            // disk with it; the reopened store below shows whether it did.
            store.SetInt("Sound", 1);
        }
        using var reopened = new SqliteKeyValueStore(_path, _log);
        Assert.Equal(500, reopened.GetInt("TotalCount"));
        Assert.False(reopened.HasKey("Item3Owned"));
        Assert.False(reopened.HasKey("ItemChoice"));
    }

    [Fact]
    public void A_batch_the_disk_refuses_is_never_half_on_disk_and_is_saved_whole_later()
    {
        using var store = new SqliteKeyValueStore(_path, _log);
        store.SetInt("TotalCount", 500);
        // Without pooling the connection really closes at the end of the block and gives up its
        // lock.
        using (var other = new SqliteConnection("Data Source=" + _path + ";Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "BEGIN EXCLUSIVE";
            // Holds the write lock so the store cannot save, while the separate reader in OnDisk
            // can still look at the file.
            hold.ExecuteNonQuery();

            // Returns without throwing although nothing could be saved: memory moves on to 400 and
            // the disk keeps 500 with no ownership.
            store.Batch(() => Buy(store));

            Assert.Equal(400, store.GetInt("TotalCount"));
            Assert.Equal((500L, 0L), OnDisk());
        }
        // An unrelated write once the lock is gone also brings the waiting batch to disk, with
        // coins and ownership together.
        store.SetInt("Sound", 1);
        Assert.Equal((400L, 1L), OnDisk());
    }

    /// <summary>
    /// A purchase as the shop makes it: 100 coins off, the item owned and chosen. Starting from 500
    /// it leaves 400.
    /// </summary>
    private static void Buy(IKeyValueStore store)
    {
        store.SetInt("TotalCount", store.GetInt("TotalCount") - 100);
        store.SetInt("Item3Owned", 1);
        store.SetInt("ItemChoice", 3);
    }

    /// <summary>The coins and the ownership as another reader of the file sees them.</summary>
    private (long Coins, long Owned) OnDisk()
    {
        using var reader = new SqliteConnection("Data Source=" + _path + ";Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        // One statement reads both values, so they come from the same state of the file. An
        // ownership row that does not exist reads as 0, while the coins row has to be there.
        command.CommandText =
            "SELECT (SELECT value FROM settings WHERE key = 'TotalCount'), " +
            "coalesce((SELECT value FROM settings WHERE key = 'Item3Owned'), 0)";
        using var row = command.ExecuteReader();
        row.Read();
        return (row.GetInt64(0), row.GetInt64(1));
    }
}
