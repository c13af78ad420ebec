using System.Globalization;
using Microsoft.Data.Sqlite;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Engine.Storage;

/// <summary>
/// The stored settings on disk: one SQLite file in WAL mode with full sync, so a write is on disk when it
/// returns and a process killed at any moment loses nothing already written. Every value is also kept in memory,
/// loaded once at open, so reads never touch the disk.
/// <para>A file that is not a database, is corrupt or has a foreign layout is moved aside (next to it, named
/// "…damaged-yyyyMMdd-HHmmss") with a log line, and the store starts empty. A write that fails (disk full, read-only)
/// is logged and the value is kept in memory for the rest of the session. Nothing here throws at the game.</para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int SchemaVersion = 1;

    private enum Kind { Int = 0, Float = 1, String = 2 }

    /// <summary>Ints and floats share <see cref="Bits"/>: a float is kept as its bit pattern, so it comes back
    /// exactly (SQLite would turn a NaN into NULL).</summary>
    private readonly record struct Entry(Kind Kind, int Bits, string? Text);

    private readonly Dictionary<string, Entry> _cache = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private readonly string _path;
    private readonly GameLog _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _keyParameter;
    private SqliteParameter? _kindParameter;
    private SqliteParameter? _valueParameter;
    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>, creating its folder when missing.</summary>
    public SqliteKeyValueStore(string filePath, GameLog log)
    {
        _path = Path.GetFullPath(filePath);
        _log = log;
        try
        {
            Open();
        }
        catch (Exception e) when (IsLockedByAnother(e))
        {
            Close();
            _log.Error("Settings: '" + _path + "' is in use by another program (" + e.Message +
                       "); this session keeps its settings in memory only");
        }
        catch (Exception e)
        {
            Close();
            _cache.Clear();
            if (File.Exists(_path) && SetAside(Describe(e)))
            {
                try { Open(); return; }
                catch (Exception again) { e = again; }
                Close();
                _cache.Clear();
            }
            _log.Error("Settings: cannot open '" + _path + "' (" + Describe(e) +
                       "); this session keeps its settings in memory only");
        }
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

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            Close();
        }
    }

    private void Write(string key, Entry entry)
    {
        lock (_lock)
        {
            // The cache takes the value first, so play goes on with it even when the disk refuses it.
            _cache[key] = entry;
            if (_upsert == null)
            {
                if (_disposed) _log.Warning("Settings: the store is closed; '" + key + "' is kept in memory only");
                return;
            }
            try
            {
                _keyParameter!.Value = key;
                _kindParameter!.Value = (int)entry.Kind;
                _valueParameter!.Value = entry.Kind == Kind.String ? entry.Text! : entry.Bits;
                _upsert.ExecuteNonQuery();
            }
            catch (Exception e)
            {
                _log.Error("Settings: could not save '" + key + "' to '" + _path + "' (" + Describe(e) +
                           "); it is kept for this session");
            }
        }
    }

    private void Open()
    {
        var folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Close and stop it being moved aside.
            Pooling = false,
            // Another copy of the game may be writing: wait briefly rather than fail, but never hold up start-up long.
            DefaultTimeout = 2,
        }.ToString();
        _connection = new SqliteConnection(connectionString);
        _connection.Open();

        var integrity = Scalar("PRAGMA quick_check") as string;
        if (integrity != "ok") throw new InvalidDataException("integrity check failed: " + integrity);
        var journal = Scalar("PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            _log.Warning("Settings: '" + _path + "' runs in journal mode '" + journal + "' instead of WAL");
        Execute("PRAGMA synchronous=FULL");

        var version = Convert.ToInt32(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version == 0) CreateSchema();
        else if (version != SchemaVersion) throw new InvalidDataException("unknown layout version " + version);
        else CheckSchema();

        Load();
        PrepareUpsert();
    }

    private void CreateSchema()
    {
        if (Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) != 0)
            throw new InvalidDataException("it holds tables of another program");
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
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _keyParameter = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kindParameter = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // Typed by each value bound: an integer or text.
        _valueParameter = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();
    }

    /// <summary>Moves the unreadable file (and its write-ahead log) aside; answers whether the path is free now.</summary>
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
            _log.Error("Settings: '" + _path + "' is unreadable (" + reason + ") and could not be moved aside (" + e.Message + ")");
            return false;
        }
        _log.Error("Settings: '" + _path + "' was unreadable (" + reason + "); moved it to '" + aside +
                   "' and started with default settings");
        return true;
    }

    private void Close()
    {
        _upsert?.Dispose();
        _upsert = null;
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

    private static bool IsLockedByAnother(Exception e) =>
        e is SqliteException { SqliteErrorCode: 5 or 6 }; // SQLITE_BUSY, SQLITE_LOCKED

    private static string Describe(Exception e) => e is SqliteException s ? s.Message : e.GetType().Name + ": " + e.Message;
}
