/*
 * Checks what the settings store promises on a working disk and around damage, locks and sudden
 * death. Most tests follow one path: write through a store, dispose it, then open a second store
 * on the same file, so that the values checked must have come from disk and not from memory. The
 * store reports trouble through the log and does not throw, so the tests read the attached sink to
 * tell a normal start from an error. Damage prepares the broken files for the recovery test.
 */
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;

namespace Zelvorin.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// folder and sink, and the fixed name settings.db never collides.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvorin-store-").FullName;
    private readonly MemoryLogSink _sink = new();
    private readonly GameLog _log = new();

    public SqliteKeyValueStoreTests() => _log.Attach(_sink);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        var path = PathOf("settings.db");
        using (var store = new SqliteKeyValueStore(path, _log))
        {
            store.SetInt("TotalCount", 1250);
            store.SetFloat("Volume", 0.3f);
            store.SetString("Name", "Zoë");
            store.SetString("Motto", "");
            store.SetInt("TotalCount", 1300);
        }
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(1300, reopened.GetInt("TotalCount"));
        Assert.Equal(0.3f, reopened.GetFloat("Volume"));
        Assert.Equal("Zoë", reopened.GetString("Name"));
        Assert.Equal("", reopened.GetString("Motto", "unset"));
        Assert.DoesNotContain(_sink.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Saving_a_value_again_allocates_nothing()
    {
        using var store = new SqliteKeyValueStore(PathOf("settings.db"), _log);
        // The first save of each key happens outside the measurement, since adding a key and
        // preparing the statements may allocate. The 48 rounds measured below only overwrite keys
        // that exist.
        store.SetInt("TotalCount", 1);
        store.SetString("Name", "Zoë");
        var bytes = Allocations.OnThisThread(() =>
        {
            for (var i = 2; i < 50; i++)
            {
                store.SetInt("TotalCount", i);
                store.SetString("Name", "Zoë");
            }
        });
        Assert.Equal(0, bytes);
        Assert.Equal(49, store.GetInt("TotalCount"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_empty_file_is_a_fresh_start_not_damage(bool emptyFileThere)
    {
        var path = PathOf("settings.db");
        if (emptyFileThere) File.WriteAllBytes(path, []);

        using (var store = new SqliteKeyValueStore(path, _log)) store.SetInt("TotalCount", 5);

        // Comparing the whole list proves that this is the only line logged, with no warning or
        // error beside it. It has to run before the second store opens and logs lines of its own.
        Assert.Equal([(LogLevel.Info, "Settings: no stored settings in '" + path + "' yet; starting with default settings")], _sink.Lines);
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(5, reopened.GetInt("TotalCount"));
    }

    [Fact]
    public void A_key_holds_one_value_of_one_type_and_other_types_read_as_the_default()
    {
        var path = PathOf("settings.db");
        using (var store = new SqliteKeyValueStore(path, _log))
        {
            store.SetFloat("k", 2.5f);
            store.SetInt("k", 7);
            Assert.True(store.HasKey("k"));
            Assert.False(store.HasKey("missing"));
            // The int 7 replaced the float 2.5 under the same key, so a float read finds no float
            // and returns the caller's default: neither 2.5 nor a converted 7.
            Assert.Equal(-1f, store.GetFloat("k", -1f));
            Assert.Equal("none", store.GetString("k", "none"));
            Assert.Equal(9, store.GetInt("missing", 9));
        }
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(7, reopened.GetInt("k"));
        Assert.Equal(0f, reopened.GetFloat("k"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_comes_back_bit_for_bit(float value)
    {
        var path = PathOf("settings.db");
        using (var store = new SqliteKeyValueStore(path, _log)) store.SetFloat("f", value);
        using var reopened = new SqliteKeyValueStore(path, _log);
        // Comparing bits catches what comparing values would miss: -0f equals 0f, yet their bits
        // are 0x80000000 and 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Fact]
    public void A_write_is_on_disk_when_it_returns_even_if_the_process_dies_before_closing()
    {
        var path = PathOf("settings.db");
        // Deliberately not in a using block: closing would tidy the write-ahead log into the
        // database file, and the copies below must show the state before that.
        var store = new SqliteKeyValueStore(path, _log);
        store.SetInt("TotalCount", 42);
        store.SetString("ItemName", "Cola");

        // What a kill leaves behind: the files as they are, never closed.
        var copy = PathOf("copy.db");
        File.Copy(path, copy);
        // Recent commits may exist only in the log, so the copy needs it under the matching name.
        // Without it the recovered store could miss both values.
        File.Copy(path + "-wal", copy + "-wal");
        using (var recovered = new SqliteKeyValueStore(copy, _log))
        {
            Assert.Equal(42, recovered.GetInt("TotalCount"));
            Assert.Equal("Cola", recovered.GetString("ItemName"));
        }
        store.Dispose();
    }

    [Fact]
    public void A_log_that_cannot_be_forced_to_the_disk_is_reported_once_and_the_values_still_stored()
    {
        var path = PathOf("settings.db");
        using (var store = new SqliteKeyValueStore(path, _log))
        {
            // The store's own handle still writes the log; the sync, which opens it by name, finds nothing there.
            File.Delete(path + "-wal");
            // Two saves with the log's name gone must still give one error, because the failure to
            // sync is reported only the first time.
            store.SetInt("TotalCount", 42);
            store.SetInt("TotalCount", 43);
        }
        var error = Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("could not force '" + path + "' to the disk", error.Message);
        using var reopened = new SqliteKeyValueStore(path, _log);
        // The deleted log cannot be found by name on reopening, so 43 must have reached the
        // database file when the first store closed.
        Assert.Equal(43, reopened.GetInt("TotalCount"));
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("wrong layout")]
    [InlineData("corrupt pages")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        var path = PathOf("settings.db");
        Damage(path, damage);

        using (var store = new SqliteKeyValueStore(path, _log))
        {
            Assert.False(store.HasKey("TotalCount"));
            store.SetInt("TotalCount", 5);
        }

        var aside = Directory.GetFiles(_folder, "settings.db.damaged-*");
        // The pattern can also match a log moved along with the database, so names ending in -wal
        // are left out before counting.
        Assert.Single(aside, f => !f.EndsWith("-wal"));
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("moved it to") && l.Message.Contains(".damaged-"));
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(5, reopened.GetInt("TotalCount"));
    }

    [Fact]
    public void Writes_held_up_by_another_programs_write_lock_are_logged_once_and_saved_later()
    {
        var path = PathOf("settings.db");
        using (var store = new SqliteKeyValueStore(path, _log))
        {
            store.SetInt("TotalCount", 10);
            // Pooling is off so that disposing the connection really closes it. That rolls back
            // the open transaction and releases the lock; a pooled connection could keep the file
            // open after the block.
            using (var other = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                hold.CommandText = "BEGIN EXCLUSIVE";
                hold.ExecuteNonQuery();

                for (var i = 0; i < 5; i++) store.SetInt("Level" + i, i);
                store.SetInt("TotalCount", 11);
                // The newest value is readable although the lock kept it from the file, so reads
                // do not depend on the save having succeeded.
                Assert.Equal(11, store.GetInt("TotalCount"));
            }
            Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not save to '" + path + "'"));

            // The first write after the lock is gone. Reopening then has to find the six held-up
            // values as well as this one, of which 11 and Level4 are checked.
            store.SetString("Name", "Zoë");
        }
        using var reopened = new SqliteKeyValueStore(path, _log);
        Assert.Equal(11, reopened.GetInt("TotalCount"));
        Assert.Equal(4, reopened.GetInt("Level4"));
        Assert.Equal("Zoë", reopened.GetString("Name"));
    }

    private void Damage(string path, string how)
    {
        switch (how)
        {
            case "not a database":
                File.WriteAllText(path, "this is a shopping list, not settings\n" + new string('x', 5000));
                break;
            case "wrong layout":
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    // A valid SQLite database with a foreign table: it opens without error, so
                    // only a check of the layout can reject it.
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);";
                    command.ExecuteNonQuery();
                }
                break;
            case "corrupt pages":
                // 400 values of 200 characters make at least 80,000 bytes, so the file reaches far
                // beyond the part left intact below. The store is closed before the bytes are
                // read, so they are in the main file.
                using (var store = new SqliteKeyValueStore(path, _log))
                    for (var i = 0; i < 400; i++) store.SetString("key" + i, new string('v', 200));
                var bytes = File.ReadAllBytes(path);
                // The first 4096 bytes, which include the SQLite header, stay as they were. The
                // file therefore still passes for a database at first sight, unlike the text file
                // above.
                for (var i = 4096; i < bytes.Length; i++) bytes[i] = 0x5A;
                File.WriteAllBytes(path, bytes);
                // Drops the lines logged by the store that built the file, leaving only those of
                // the store under test.
                _sink.Clear();
                break;
        }
    }
}
