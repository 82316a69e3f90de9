/*
 * Exercises the SQLite preference store against real files, and the in-memory store's write
 * events. Each test case gets its own folder under the temp path, which Dispose removes
 * afterwards; tests that place files there themselves create it first. Stores are closed and
 * reopened to prove that values come from disk. The refusal tests go through Refused and compare
 * folder listings, and the tests that lock a file or folder return early when Unwritable.Make
 * gives null, so there they check nothing.
 */
using System.Diagnostics;
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The first test opens a store with no such folder present, so the
    /// store has to create it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quirvel-prefs-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose()
    {
        // A test that never created the folder lands in the catch too, since
        // DirectoryNotFoundException is an IOException.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_reopening_and_wrong_types_read_as_defaults()
    {
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            s.SetInt("UserLastLevel", 12);
            s.SetFloat("LAST_PROGRESS_AMOUNT", 0.35f);
            s.SetString("PlayerLanguage", "Türkçe ✓");
            s.SetInt("gone", 1);
            s.DeleteKey("gone");
        }
        using var again = new SqlitePreferenceStore(DbPath);
        Assert.Equal(12, again.GetInt("UserLastLevel"));
        Assert.Equal(0.35f, again.GetFloat("LAST_PROGRESS_AMOUNT"));
        Assert.Equal("Türkçe ✓", again.GetString("PlayerLanguage"));
        Assert.False(again.HasKey("gone"));
        // The key exists but holds a string, so the int getter returns the caller's default; the
        // next line checks the opposite case.
        Assert.Equal(7, again.GetInt("PlayerLanguage", 7));
        Assert.Equal("d", again.GetString("UserLastLevel", "d"));
    }

    [Fact]
    public void Rows_no_build_writes_read_as_absent_and_the_rest_is_kept()
    {
        Directory.CreateDirectory(_dir);
        // Pooling is off so that disposing the connection really closes the file before the store
        // opens it.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            db.Open();
            using var c = db.CreateCommand();
            // The last two rows are well formed and show type 0 read as an int and type 2 as a
            // string. The others each break that: a NULL, text under a number type, 1099511627776
            // (2 to the power 40, too large for a 32-bit int), a blob in place of text, and a type
            // of 9.
            c.CommandText = "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value BLOB);" +
                "INSERT INTO prefs VALUES('UserLastLevel', 0, NULL);" +
                "INSERT INTO prefs VALUES('UserTotalHint', 0, 'lots');" +
                "INSERT INTO prefs VALUES('UserTotalSkip', 0, 1099511627776);" +
                "INSERT INTO prefs VALUES('PlayerLanguage', 2, x'00ff');" +
                "INSERT INTO prefs VALUES('LAST_PROGRESS_AMOUNT', 1, 'half');" +
                "INSERT INTO prefs VALUES('Odd', 9, 3);" +
                "INSERT INTO prefs VALUES('PlayerMusic', 0, 0);" +
                "INSERT INTO prefs VALUES('FirstTimePlayed', 2, 'false');";
            c.ExecuteNonQuery();
        }
        var log = new Log();
        using var s = new SqlitePreferenceStore(DbPath, log);
        // Bad rows do not condemn the file: it stays in place, and only the rows themselves read
        // as absent.
        Assert.Null(s.QuarantinedPath);
        foreach (var key in new[] { "UserLastLevel", "UserTotalHint", "UserTotalSkip", "PlayerLanguage", "LAST_PROGRESS_AMOUNT", "Odd" })
            Assert.False(s.HasKey(key), key);
        Assert.Equal(1, s.GetInt("UserLastLevel", 1));
        // The default passed is 1, so a result of 0 can only be the stored value.
        Assert.Equal(0, s.GetInt("PlayerMusic", 1));
        Assert.Equal("false", s.GetString("FirstTimePlayed"));
        // The unreadable row still occupies the primary key, so this write has to replace it and
        // not just insert.
        s.SetInt("UserLastLevel", 4);
        Assert.Equal(4, s.GetInt("UserLastLevel"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_and_the_game_starts_from_defaults()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(DbPath, "this is not a database, just some bytes that used to be progress");
        var log = new Log();
        using var s = new SqlitePreferenceStore(DbPath, log);
        Assert.NotNull(s.QuarantinedPath);
        Assert.True(File.Exists(s.QuarantinedPath));
        Assert.StartsWith("this is not a database", File.ReadAllText(s.QuarantinedPath!));
        Assert.False(s.HasKey("UserLastLevel"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("moved to"));
        // After the move, the original path must hold a working, empty store.
        s.SetInt("UserLastLevel", 3);
        Assert.Equal(3, s.GetInt("UserLastLevel"));
    }

    // ---- where the store cannot be -------------------------------------------------------------

    private static string[] Listing(string dir) =>
        Directory.Exists(dir) ? Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order().ToArray() : [];

    /// <summary>
    /// Expects the constructor to throw exactly PreferenceStoreException with a message of one
    /// line. The Dispose call matters only if the constructor wrongly succeeds: it closes the store
    /// before the assertion fails.
    /// </summary>
    private static PreferenceStoreException Refused(string path)
    {
        var e = Assert.Throws<PreferenceStoreException>(() => new SqlitePreferenceStore(path).Dispose());
        Assert.DoesNotContain('\n', e.Message);
        return e;
    }

    public enum Place { Folder, Pipe, UnderAFile, Empty, Blank, LongName }

    [Theory]
    [InlineData(Place.Folder, "is a folder")]
    [InlineData(Place.Pipe, "not a regular file")]
    [InlineData(Place.UnderAFile, "is a file, not a folder")]
    [InlineData(Place.Empty, "empty")]
    [InlineData(Place.Blank, "empty")]
    [InlineData(Place.LongName, "longer than 255 bytes")]
    public void A_place_that_is_no_store_is_refused_in_one_line_and_nothing_is_touched(Place place, string says)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "keep.txt"), "progress");
        // The long name has 131 characters but 259 bytes in UTF-8, as each é takes two, so it
        // passes the limit only when bytes are counted.
        string path = place switch
        {
            Place.Folder => _dir,
            Place.Pipe => Path.Combine(_dir, "pipe"),
            Place.UnderAFile => Path.Combine(_dir, "keep.txt", "prefs.db"),
            Place.Empty => "",
            Place.Blank => "  ",
            _ => Path.Combine(_dir, new string('é', 128) + ".db"),
        };
        // The pipe must exist before the listing below is taken, or it would show up as a change.
        if (place == Place.Pipe) Process.Start("mkfifo", [path]).WaitForExit();
        var before = Listing(_dir);

        var e = Refused(path);

        Assert.Contains(says, e.Message);
        Assert.Equal(before, Listing(_dir));
        Assert.Equal("progress", File.ReadAllText(Path.Combine(_dir, "keep.txt")));
    }

    [Fact]
    public void A_new_store_in_a_folder_that_cannot_be_written_is_refused()
    {
        Directory.CreateDirectory(_dir);
        // Released when the method ends, which is before the class's Dispose deletes the folder.
        using var locked = Unwritable.Make(_dir);
        if (locked == null) return; // nothing here can make a folder unwritable for this process
        var e = Refused(DbPath);
        Assert.Contains("cannot be written", e.Message);
        // A refusal must not leave a half-made database behind.
        Assert.Empty(Listing(_dir));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_that_can_be_read_but_not_written_plays_on_from_it_without_saving(bool lockTheFolder)
    {
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            s.SetInt("UserLastLevel", 14);
            s.SetString("PlayerLanguage", "German");
        }
        var bytes = File.ReadAllBytes(DbPath);
        var before = Listing(_dir);
        // The store inside is declared after the lock and so is disposed first; closing it is
        // thereby also tested without write access.
        using (var locked = Unwritable.Make(lockTheFolder ? _dir : DbPath))
        {
            if (locked == null) return;
            var log = new Log();
            using var s = new SqlitePreferenceStore(DbPath, log);
            Assert.True(s.IsReadOnly);
            Assert.Null(s.QuarantinedPath);
            Assert.Equal(14, s.GetInt("UserLastLevel"));
            Assert.Equal("German", s.GetString("PlayerLanguage"));
            var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
            Assert.Contains("without saving", warning.Message);

            // The game plays on: what it sets it reads back, and nothing reaches the disk.
            s.SetInt("UserLastLevel", 15);
            // The key is still in the file, so the deletion has to hide the stored value for the
            // rest of the session.
            s.DeleteKey("PlayerLanguage");
            Assert.Equal(15, s.GetInt("UserLastLevel"));
            Assert.False(s.HasKey("PlayerLanguage"));
        }
        Assert.Equal(before, Listing(_dir));
        Assert.Equal(bytes, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void A_damaged_store_that_cannot_be_moved_aside_is_refused_and_left_as_it_is()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(DbPath, "this is not a database, just some bytes that used to be progress");
        // Moving the file aside means changing its folder, so with the folder locked the store can
        // neither read the file nor replace it.
        using var locked = Unwritable.Make(_dir);
        if (locked == null) return;
        var e = Refused(DbPath);
        Assert.Contains("damaged", e.Message);
        Assert.Equal([DbPath], Listing(_dir));
        Assert.StartsWith("this is not a database", File.ReadAllText(DbPath));
    }

    [Fact]
    public void Every_write_reported_before_a_kill_is_on_disk()
    {
        Directory.CreateDirectory(_dir);
        // Looks for the writer beside the tests first, then in its own project's build output;
        // First throws if it is in neither.
        var writer = Path.Combine(AppContext.BaseDirectory, "PrefsKillWriter.dll");
        if (!File.Exists(writer))
            writer = Directory.GetFiles(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../PrefsKillWriter/bin")),
                "PrefsKillWriter.dll", SearchOption.AllDirectories).First();
        var psi = new ProcessStartInfo("dotnet", $"\"{writer}\" \"{DbPath}\"")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        int lastReported = -1;
        using (var p = Process.Start(psi)!)
        {
            var sw = Stopwatch.StartNew();
            while (lastReported < 200 && sw.Elapsed < TimeSpan.FromSeconds(60))
            {
                var line = p.StandardOutput.ReadLine();
                // A null line means the writer closed its output, so the loop ends early and the
                // count check below fails.
                if (line == null) break;
                lastReported = int.Parse(line);
            }
            // Killed with no chance to close its store. Waiting for the exit ensures that the
            // process is gone before the file is opened again.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        Assert.True(lastReported >= 200, $"the writer reported only {lastReported} writes");
        using var s = new SqlitePreferenceStore(DbPath);
        // The writer may have stored more after the last line read here, so the count may be ahead
        // of the report but not behind it. For the same reason only the prefix of the value is
        // checked, since its key, such as k0 for 200, may have been written again.
        Assert.True(s.GetInt("count", -1) >= lastReported, $"stored {s.GetInt("count", -1)} < reported {lastReported}");
        Assert.StartsWith("v", s.GetString($"k{lastReported % 50}"));
    }

    [Fact]
    public void The_memory_store_reports_writes_and_deletes()
    {
        var s = new MemoryPreferenceStore();
        var seen = new List<(string, object?)>();
        s.Written += (k, v) => seen.Add((k, v));
        s.SetInt("a", 1);
        s.SetString("b", "x");
        s.DeleteKey("a");
        s.DeleteKey("missing");
        // A delete is reported as a null value, and deleting a key that was never set reports
        // nothing.
        Assert.Equal(new (string, object?)[] { ("a", 1), ("b", "x"), ("a", null) }, seen);
    }
}
