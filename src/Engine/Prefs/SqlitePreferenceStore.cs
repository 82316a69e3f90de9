using Microsoft.Data.Sqlite;

namespace Quirvel.Engine;

/// <summary>
/// The store on disk: one SQLite file in WAL mode with synchronous=NORMAL. A write is in the WAL file
/// when the call returns, so a killed process loses nothing (the system holds the pages); only a power
/// loss or a system crash can lose the last writes, and never corrupt the file. A full sync on every
/// write cost milliseconds on the frame for that. Values are cached in memory; reads never touch the
/// disk. A file that cannot be opened is renamed aside (never deleted) and the game starts from defaults.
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
    public string? QuarantinedPath { get; }

    public SqlitePreferenceStore(string path, Log? log = null)
    {
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        try
        {
            _db = OpenAndLoad();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            QuarantinedPath = Quarantine();
            log?.Warning($"Preference store '{FilePath}' could not be read ({e.Message}); moved to '{QuarantinedPath}', starting from defaults.");
            _cache.Clear();
            _db = OpenAndLoad();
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
            using var read = db.CreateCommand();
            read.CommandText = "SELECT key, type, value FROM prefs";
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                var key = r.GetString(0);
                object? value = r.GetInt32(1) switch
                {
                    TypeInt => (int)r.GetInt64(2),
                    TypeFloat => (float)r.GetDouble(2),
                    TypeString => r.GetString(2),
                    _ => null,
                };
                if (value != null) _cache[key] = value;
            }
            return db;
        }
        catch
        {
            db.Dispose();
            SqliteConnection.ClearAllPools();
            throw;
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
        File.Move(FilePath, aside);
        foreach (var side in new[] { "-wal", "-shm" })
            if (File.Exists(FilePath + side)) File.Move(FilePath + side, aside + side);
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
        _delete.Parameters["$k"].Value = key;
        _delete.ExecuteNonQuery();
        Written?.Invoke(key, null);
    }

    public void DeleteAll()
    {
        Exec(_db, "DELETE FROM prefs");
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
