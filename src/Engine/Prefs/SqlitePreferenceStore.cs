using Microsoft.Data.Sqlite;

namespace Quirvel.Engine;

/// <summary>
/// The store on disk: one SQLite file in WAL mode with synchronous=NORMAL. A write is in the WAL file
/// when the call returns, so a killed process loses nothing (the system holds the pages); only a power
/// loss or a system crash can lose the last writes, and never corrupt the file. A full sync on every
/// write cost milliseconds on the frame for that. Values are cached in memory; reads never touch the
/// disk. Only a damaged database is renamed aside (never deleted); what else can be wrong with the file
/// is told at the constructor.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const int TypeInt = 0, TypeFloat = 1, TypeString = 2;

    private readonly SqliteConnection _db;
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;

    public event Action<string, object?>? Written;

    public string FilePath { get; }

    /// <summary>Where the file was moved if it could not be read at start, else null.</summary>
    public string? QuarantinedPath { get; private set; }

    /// <summary>The file can be read but not written: the game plays on from it, and nothing is saved.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>. Only a damaged database is moved aside (renamed, never
    /// deleted) for a fresh one. A file that can be read but not written is played from without saving, and
    /// the log says so. A folder, a device, an empty path or a place that cannot be written or read throws a
    /// <see cref="PreferenceStoreException"/> with one line that says why, and touches nothing.
    /// </summary>
    public SqlitePreferenceStore(string path, Log? log = null)
    {
        FilePath = UsablePath(path);
        var folder = Path.GetDirectoryName(FilePath)!;
        bool exists = File.Exists(FilePath);
        if (exists && !FileChecks.MayRead(FilePath))
            throw new PreferenceStoreException($"The preference store '{FilePath}' cannot be read (no permission).");
        // The journal lives beside the file, so writing needs the folder as well.
        IsReadOnly = !FileChecks.MayWrite(folder) || (exists && !FileChecks.MayWrite(FilePath));
        if (IsReadOnly && !exists)
            throw new PreferenceStoreException($"The preference store '{FilePath}' cannot be made: its folder '{folder}' cannot be written.");

        if (IsReadOnly)
        {
            _db = OpenReadOnly();
            log?.Warning($"The preference store '{FilePath}' can be read but not written: playing on from it, without saving progress.");
        }
        else
        {
            _db = OpenWritable(log);
        }
        _upsert = _db.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, type, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$t", SqliteType.Integer);
        _upsert.Parameters.Add("$v", SqliteType.Blob);
        _delete = _db.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        _delete.Parameters.Add("$k", SqliteType.Text);
    }

    /// <summary>The default place: the user's data folder, or QUIRVEL_PREFS when set.</summary>
    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable("QUIRVEL_PREFS");
        if (!string.IsNullOrEmpty(env)) return env;
        return Path.Combine(UserData.Folder, "preferences.db");
    }

    /// <summary>The full path, once it is known to name a file that is, or can become, a store.</summary>
    private static string UsablePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new PreferenceStoreException("No preference store was given: the path is empty.");
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new PreferenceStoreException($"The preference store '{path}' is no usable path ({e.Message}).");
        }
        if (Directory.Exists(full))
            throw new PreferenceStoreException(
                $"The preference store '{full}' is a folder; give a file in it instead, such as '{Path.Combine(full, "preferences.db")}'.");
        if (File.Exists(full) && !FileChecks.IsRegularFile(full))
            throw new PreferenceStoreException($"The preference store '{full}' is not a regular file (a device, pipe or socket); give the path of a file.");
        if (FileChecks.NameTooLong(full))
            throw new PreferenceStoreException(
                $"The preference store's file name is longer than {FileChecks.MaxNameBytes} bytes: '{Path.GetFileName(full)}'.");
        var folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException($"The folder of the preference store '{full}' cannot be made: {WhyNoFolder(folder, e)}.");
        }
        return full;
    }

    private static string WhyNoFolder(string folder, Exception e)
    {
        for (string? d = folder; d != null; d = Path.GetDirectoryName(d))
        {
            if (File.Exists(d)) return $"'{d}' is a file, not a folder";
            if (Directory.Exists(d)) return FileChecks.MayWrite(d) ? e.Message : $"'{d}' cannot be written";
        }
        return e.Message;
    }

    private SqliteConnection OpenWritable(Log? log)
    {
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (IsDamage(e))
        {
            QuarantinedPath = Quarantine();
            log?.Warning($"Preference store '{FilePath}' could not be read ({e.Message}); moved to '{QuarantinedPath}', starting from defaults.");
            _cache.Clear();
            return OpenAndLoad();
        }
        catch (SqliteException e)
        {
            // Locked by another copy of the game, a full disk, an I/O fault: the file may be fine, so it stays.
            throw new PreferenceStoreException($"The preference store '{FilePath}' could not be opened: {e.Message}");
        }
    }

    /// <summary>What says the file is no database of ours, as opposed to one we may not reach right now.</summary>
    private static bool IsDamage(Exception e) => e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SqliteGeneric or SqliteCorrupt or SqliteMismatch or SqliteFormat or SqliteNotADatabase };

    private const int SqliteGeneric = 1, SqliteCorrupt = 11, SqliteMismatch = 20, SqliteFormat = 24, SqliteNotADatabase = 26;

    /// <summary>
    /// Reads a file that may not be written, as a file nothing else changes, so no side files are made beside
    /// it; but when a journal is there (the game was killed), through it, so no write is missed.
    /// </summary>
    private SqliteConnection OpenReadOnly()
    {
        var plain = new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        var asIs = new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(FilePath).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        Exception? last = null;
        var order = File.Exists(FilePath + "-wal") ? new[] { plain, asIs } : new[] { asIs, plain };
        foreach (var connection in order)
        {
            var db = new SqliteConnection(connection);
            try
            {
                db.Open();
                Load(db, tableMayBeMissing: true);
                return db;
            }
            catch (SqliteException e)
            {
                db.Dispose();
                _cache.Clear();
                last = e;
            }
        }
        throw IsDamage(last!)
            ? new PreferenceStoreException($"The preference store '{FilePath}' is damaged, and as it cannot be written it cannot be moved aside either.")
            : new PreferenceStoreException($"The preference store '{FilePath}' could not be read: {last!.Message}");
    }

    private void Load(SqliteConnection db, bool tableMayBeMissing)
    {
        if (tableMayBeMissing)
        {
            using var has = db.CreateCommand();
            has.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
            if (Convert.ToInt64(has.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0) return;
        }
        using var read = db.CreateCommand();
        read.CommandText = "SELECT key, type, value FROM prefs";
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            if (ReadRow(r) is var (key, value)) _cache[key] = value;
        }
    }

    private SqliteConnection OpenAndLoad()
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            db.Open();
            Exec(db, "PRAGMA journal_mode=WAL;");
            Exec(db, "PRAGMA synchronous=NORMAL;");
            Exec(db, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value BLOB)");
            using var check = db.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() as string != "ok") throw new InvalidDataException("integrity check failed");
            Load(db, tableMayBeMissing: false);
            return db;
        }
        catch
        {
            db.Dispose();
            SqliteConnection.ClearAllPools();
            throw;
        }
    }

    /// <summary>
    /// One stored row, or null for a row no build of the game writes (a NULL, an unknown type, a value not of
    /// its type, an integer beyond 32 bits): it reads as absent, so the game takes its default, and the row stays until overwritten.
    /// </summary>
    private static (string, object)? ReadRow(SqliteDataReader r)
    {
        if (r.IsDBNull(0) || r.IsDBNull(1) || r.IsDBNull(2)) return null;
        try
        {
            var key = r.GetString(0);
            // What SQLite holds in the cell, so a text written under the integer type is no 0.
            var held = r.GetFieldType(2);
            object? value = r.GetInt64(1) switch
            {
                TypeInt when held == typeof(long) => r.GetInt64(2) is var l && l is >= int.MinValue and <= int.MaxValue ? (int)l : null,
                TypeFloat when held == typeof(double) || held == typeof(long) => (float)r.GetDouble(2),
                TypeString when held == typeof(string) => r.GetString(2),
                _ => null,
            };
            return value == null ? null : (key, value);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return null;
        }
    }

    private static void Exec(SqliteConnection db, string sql)
    {
        using var c = db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private string Quarantine()
    {
        var aside = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        int n = 1;
        while (File.Exists(aside)) aside = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}-{n++}";
        try
        {
            File.Move(FilePath, aside);
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(FilePath + side)) File.Move(FilePath + side, aside + side);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException($"The preference store '{FilePath}' is damaged and could not be moved aside: {e.Message}");
        }
        return aside;
    }

    public int GetInt(string key, int defaultValue = 0) => _cache.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => _cache.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, TypeInt, (long)value, value);
    public void SetFloat(string key, float value) => Write(key, TypeFloat, (double)value, value);
    public void SetString(string key, string value) => Write(key, TypeString, value ?? "", value ?? "");

    private void Write(string key, int type, object stored, object cached)
    {
        if (IsReadOnly)
        {
            _cache[key] = cached;
            Written?.Invoke(key, cached);
            return;
        }
        _upsert.Parameters["$k"].Value = key;
        _upsert.Parameters["$t"].Value = type;
        _upsert.Parameters["$v"].Value = stored;
        _upsert.ExecuteNonQuery();
        _cache[key] = cached;
        Written?.Invoke(key, cached);
    }

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_cache.Remove(key)) return;
        if (!IsReadOnly)
        {
            _delete.Parameters["$k"].Value = key;
            _delete.ExecuteNonQuery();
        }
        Written?.Invoke(key, null);
    }

    public void DeleteAll()
    {
        if (!IsReadOnly) Exec(_db, "DELETE FROM prefs");
        var keys = _cache.Keys.ToList();
        _cache.Clear();
        foreach (var k in keys) Written?.Invoke(k, null);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _db.Dispose();
    }
}
