using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Engine.Storage;

/// <summary>
/// The stored settings on disk: one SQLite file in WAL mode. A write is with the operating system when it returns,
/// so a process killed at any moment loses nothing already written, and the log is forced to the disk itself moments
/// later on a thread of its own (<see cref="WriteAheadLogSync"/>), so the frame never waits for the disk and power
/// loss costs at most those moments. Every value is also kept in memory, loaded once at open, so reads never touch the
/// disk.
/// <para>Only a file that is not a database, fails SQLite's integrity check or has a foreign layout is damaged: it
/// is moved aside (next to it, named "…damaged-yyyyMMdd-HHmmss") with a log line, and the store starts empty.
/// When the file cannot be written at open (disk full, read-only file or folder, no permission) its values are
/// loaded read-only and the session's writes stay in memory, with one warning; nothing is moved. A write the disk
/// refuses later (full, locked by another program) is logged once, kept in memory and stored with the next write
/// that gets through. Nothing here throws at the game.</para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int SchemaVersion = 1;

    /// <summary>How long a write waits for another program's write lock before it keeps the value for later: short,
    /// so a frame never stalls on it.</summary>
    private const int BusyTimeoutMilliseconds = 100;

    private enum Kind { Int = 0, Float = 1, String = 2 }

    /// <summary>Ints and floats share <see cref="Bits"/>: a float is kept as its bit pattern, so it comes back
    /// exactly (SQLite would turn a NaN into NULL).</summary>
    private readonly record struct Entry(Kind Kind, int Bits, string? Text);

    /// <summary>What a batch changed, to put back when its writes throw.</summary>
    private readonly record struct Undo(Entry? Before, bool WasUnsaved);

    private readonly Dictionary<string, Entry> _cache = new(StringComparer.Ordinal);

    /// <summary>Keys whose value in memory is not on disk yet; they go to disk together, in one transaction.</summary>
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);

    private readonly object _lock = new();
    private readonly string _path;
    private readonly GameLog _log;
    private SqliteConnection? _connection;
    // Writes go through statements prepared once and bound in place, so a save in play allocates nothing.
    private sqlite3_stmt? _upsert;
    private sqlite3_stmt? _begin;
    private sqlite3_stmt? _commit;
    private sqlite3_stmt? _rollback;
    private Dictionary<string, Undo>? _batch;
    private WriteAheadLogSync? _sync;

    // The undo record of a batch, one kept for every batch so that a batch in play allocates nothing.
    private readonly Dictionary<string, Undo> _batchUndo = new(StringComparer.Ordinal);

    /// <summary>Why this session cannot write at all, when the file could not be opened for writing.</summary>
    private string? _writeRefusal;

    /// <summary>Writes not on disk since the last one that got through (or since open, when writing is refused).</summary>
    private int _unsavedWrites;

    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>, creating its folder when missing.</summary>
    public SqliteKeyValueStore(string filePath, GameLog log)
    {
        _path = Path.GetFullPath(filePath);
        _log = log;
        var failure = TryOpen(writable: true, asUnchanging: false);
        if (failure == null) return;
        if (IsDamage(failure))
        {
            if (!File.Exists(_path) || !SetAside(Describe(failure)))
            {
                _writeRefusal = Describe(failure);
                _log.Error("Settings: cannot open '" + _path + "' (" + _writeRefusal +
                           "); this session keeps its settings in memory only");
                return;
            }
            failure = TryOpen(writable: true, asUnchanging: false);
            if (failure == null) return;
        }
        OpenReadOnly(Describe(failure));
    }

    public bool HasKey(string key)
    {
        lock (_lock) return _cache.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock) return _cache.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Bits : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
            return _cache.TryGetValue(key, out var e) && e.Kind == Kind.Float ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock) return _cache.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Write(key, new Entry(Kind.Int, value, null));

    public void SetFloat(string key, float value) => Write(key, new Entry(Kind.Float, BitConverter.SingleToInt32Bits(value), null));

    public void SetString(string key, string value) => Write(key, new Entry(Kind.String, 0, value ?? ""));

    /// <inheritdoc />
    public void Batch(Action writes)
    {
        lock (_lock)
        {
            if (_batch != null)
            {
                writes();
                return;
            }
            _batch = _batchUndo;
            try
            {
                writes();
            }
            catch
            {
                foreach (var (key, undo) in _batch)
                {
                    if (undo.Before is { } before) _cache[key] = before;
                    else _cache.Remove(key);
                    if (!undo.WasUnsaved) _unsaved.Remove(key);
                }
                throw;
            }
            finally
            {
                _batch = null;
                _batchUndo.Clear();
            }
            Save();
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            if (_unsaved.Count > 0) Save();
            if (_unsavedWrites > 0)
                _log.Warning("Settings: " + _unsavedWrites + " write(s) this session could not be saved to '" + _path +
                             "'" + (_writeRefusal != null ? " (" + _writeRefusal + ")" : "") + "; they end with the session");
            _disposed = true;
            Close();
        }
    }

    private void Write(string key, Entry entry)
    {
        lock (_lock)
        {
            if (_disposed)
            {
                _cache[key] = entry;
                _log.Warning("Settings: the store is closed; '" + key + "' is kept in memory only");
                return;
            }
            if (_batch != null && !_batch.ContainsKey(key))
                _batch[key] = new Undo(_cache.TryGetValue(key, out var before) ? before : null, _unsaved.Contains(key));
            // The cache takes the value first, so play goes on with it even when the disk refuses it.
            _cache[key] = entry;
            _unsaved.Add(key);
            if (_batch == null) Save();
        }
    }

    /// <summary>Stores every unsaved value in one transaction; when the disk refuses, they wait for the next write.</summary>
    private void Save()
    {
        if (_upsert == null)
        {
            // Writing was refused at open and said so once; count the rest for the closing summary.
            _unsavedWrites++;
            _unsaved.Clear();
            return;
        }
        var failure = TryStoreUnsaved();
        if (failure == null)
        {
            if (_unsavedWrites > 0)
                _log.Info("Settings: saving to '" + _path + "' works again; the " + _unsavedWrites +
                          " write(s) it refused are on disk now");
            _unsavedWrites = 0;
            _unsaved.Clear();
            _sync!.Request();
            LogSyncFailure();
            return;
        }
        if (_unsavedWrites++ == 0)
            _log.Error("Settings: could not save to '" + _path + "' (" + failure +
                       "); changes are kept in memory and saved with a later write");
    }

    private void LogSyncFailure()
    {
        if (_sync?.TakeFailure() is { } failure)
            _log.Error("Settings: could not force '" + _path + "' to the disk (" + failure +
                       "); the settings are saved, but a power cut now could cost the latest");
    }

    /// <summary>Answers why the unsaved values could not be stored, or null when they are on disk.</summary>
    private string? TryStoreUnsaved()
    {
        // Taken through SQLite itself: the wrapper's own wait on a lock lasts whole seconds.
        var failure = Run(_begin!);
        if (failure != null) return failure;
        foreach (var key in _unsaved)
        {
            var entry = _cache[key];
            var upsert = _upsert!;
            raw.sqlite3_bind_text16(upsert, 1, key.AsSpan());
            raw.sqlite3_bind_int(upsert, 2, (int)entry.Kind);
            if (entry.Kind != Kind.String) raw.sqlite3_bind_int(upsert, 3, entry.Bits);
            // An empty span binds no pointer, which SQLite stores as NULL rather than as empty text.
            else if (entry.Text!.Length == 0) raw.sqlite3_bind_text(upsert, 3, utf8z.FromSpan("\0"u8));
            else raw.sqlite3_bind_text16(upsert, 3, entry.Text.AsSpan());
            failure = Run(upsert);
            if (failure != null) break;
        }
        failure ??= Run(_commit!);
        if (failure != null && raw.sqlite3_get_autocommit(_connection!.Handle) == 0) Run(_rollback!);
        return failure;
    }

    /// <summary>Runs a prepared statement that returns no rows and readies it for the next run.</summary>
    private string? Run(sqlite3_stmt statement)
    {
        var code = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (code == raw.SQLITE_DONE) return null;
        return "SQLite Error " + code + ": '" + raw.sqlite3_errmsg(_connection!.Handle).utf8_to_string() + "'";
    }

    private void OpenReadOnly(string reason)
    {
        var failure = TryOpen(writable: false, asUnchanging: false);
        // A plain read still needs the shared-memory side file, which a full disk or a read-only folder refuses. With
        // nothing waiting in the write-ahead log, reading the file as unchanging needs no side file at all.
        var wal = new FileInfo(_path + "-wal");
        if (failure != null && (!wal.Exists || wal.Length == 0)) failure = TryOpen(writable: false, asUnchanging: true);
        Close();
        _writeRefusal = reason;
        if (failure == null)
            _log.Warning("Settings: cannot write to '" + _path + "' (" + reason + "); loaded " + _cache.Count +
                         " stored setting(s) read-only, and this session's changes are kept in memory only");
        else
            _log.Warning("Settings: cannot open '" + _path + "' (" + reason + "; reading it: " + Describe(failure) +
                         "); the file is left as it is and this session keeps its settings in memory only");
    }

    /// <summary>Opens and loads; answers what went wrong, with nothing loaded and nothing open, or null.</summary>
    private Exception? TryOpen(bool writable, bool asUnchanging)
    {
        try
        {
            Open(writable, asUnchanging);
            return null;
        }
        catch (Exception e)
        {
            Close();
            _cache.Clear();
            return e;
        }
    }

    private void Open(bool writable, bool asUnchanging)
    {
        var folder = Path.GetDirectoryName(_path);
        if (writable && !string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = asUnchanging ? new Uri(_path).AbsoluteUri + "?immutable=1" : _path,
            Mode = writable ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
            // A pooled connection would keep the file open after Close and stop it being moved aside.
            Pooling = false,
            // Another copy of the game may be writing: wait briefly rather than fail, but never hold up start-up long.
            DefaultTimeout = 1,
        }.ToString();
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        // SQLite opens a file it may not write to read-only without a word; say so now rather than at every write.
        if (writable && raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            throw new IOException("the file is read-only for this user");
        Execute("PRAGMA busy_timeout=" + BusyTimeoutMilliseconds);

        var integrity = Scalar("PRAGMA quick_check") as string;
        if (integrity != "ok") throw new InvalidDataException("integrity check failed: " + integrity);
        if (writable)
        {
            var journal = Scalar("PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                _log.Warning("Settings: '" + _path + "' runs in journal mode '" + journal + "' instead of WAL");
            // Commits reach the operating system at once and its disk through WriteAheadLogSync: a commit that waited
            // for the disk (full sync) held up its frame for as long as the disk took.
            Execute("PRAGMA synchronous=NORMAL");
        }

        var version = Convert.ToInt32(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version == 0)
        {
            if (Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) != 0)
                throw new InvalidDataException("it holds tables of another program");
            if (writable) CreateSchema();
            _log.Info("Settings: no stored settings in '" + _path + "' yet; starting with default settings");
        }
        else
        {
            if (version != SchemaVersion) throw new InvalidDataException("unknown layout version " + version);
            CheckSchema();
            Load();
        }
        if (writable)
        {
            PrepareUpsert();
            _sync = new WriteAheadLogSync(_path + "-wal");
        }
    }

    private void CreateSchema()
    {
        using var transaction = _connection!.BeginTransaction();
        // No declared type on value: ints and text are kept as given, never converted.
        Execute("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID", transaction);
        Execute("PRAGMA user_version=" + SchemaVersion, transaction);
        transaction.Commit();
    }

    private void CheckSchema()
    {
        var columns = new List<string>();
        using (var command = _connection!.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('settings')";
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (columns.Count != 3 || !columns.Contains("key") || !columns.Contains("kind") || !columns.Contains("value"))
            throw new InvalidDataException("the settings table is missing or has other columns");
    }

    private void Load()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (Kind)reader.GetInt32(1);
            var isText = reader.GetFieldType(2) == typeof(string);
            var isNumber = reader.GetFieldType(2) == typeof(long);
            if ((kind == Kind.String && isText) || ((kind == Kind.Int || kind == Kind.Float) && isNumber))
                _cache[key] = kind == Kind.String ? new Entry(kind, 0, reader.GetString(2)) : new Entry(kind, unchecked((int)reader.GetInt64(2)), null);
            else
                // One odd row is no reason to drop every other setting.
                _log.Warning("Settings: ignoring unreadable value of '" + key + "' in '" + _path + "'");
        }
    }

    private void PrepareUpsert()
    {
        _upsert = Prepare(
            "INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var db = _connection!.Handle;
        var code = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (code != raw.SQLITE_OK) throw new SqliteException("SQLite Error " + code + ": '" + raw.sqlite3_errmsg(db).utf8_to_string() + "'", code);
        return statement;
    }

    /// <summary>Moves the damaged file (and its write-ahead log) aside; answers whether the path is free now.</summary>
    private bool SetAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = _path + ".damaged-" + stamp;
        for (var n = 2; File.Exists(aside); n++) aside = _path + ".damaged-" + stamp + "-" + n;
        try
        {
            File.Move(_path, aside);
            if (File.Exists(_path + "-wal")) File.Move(_path + "-wal", aside + "-wal");
            if (File.Exists(_path + "-shm")) File.Delete(_path + "-shm");
        }
        catch (Exception e)
        {
            _log.Error("Settings: '" + _path + "' is damaged (" + reason + ") and could not be moved aside (" + e.Message + ")");
            return false;
        }
        _log.Error("Settings: '" + _path + "' was damaged (" + reason + "); moved it to '" + aside +
                   "' and started with default settings");
        return true;
    }

    private void Close()
    {
        if (_sync != null)
        {
            _sync.Dispose();
            LogSyncFailure();
            _sync = null;
        }
        // Statements go before their connection, which refuses to close while any is open.
        foreach (var statement in new[] { _upsert, _begin, _commit, _rollback }) statement?.Dispose();
        _upsert = _begin = _commit = _rollback = null;
        _connection?.Dispose();
        _connection = null;
    }

    private object? Scalar(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql, SqliteTransaction? transaction = null)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    /// <summary>Whether the file itself is bad, as against a disk or a lock that refuses it for now.</summary>
    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    private static string Describe(Exception e) => e is SqliteException s ? s.Message : e.GetType().Name + ": " + e.Message;
}
