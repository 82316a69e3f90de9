using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class KillDuringPlayTests
{
    // Twenty kills in all by default (QUIRVEL_KILLS for more): five stores side by side, each played and
    // killed over and over.
    private const int Stores = 5;

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("QUIRVEL_KILLS"), out var n) && n > 0 ? n : 20;

    [Fact]
    public async Task The_game_killed_at_random_moments_keeps_a_sound_store_that_holds_every_write_it_reported()
    {
        int each = (Kills + Stores - 1) / Stores;
        var lanes = await Task.WhenAll(Enumerable.Range(0, Stores).Select(lane => Task.Run(() => PlayAndKill(lane, each))));
        var faults = lanes.SelectMany(l => l).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private sealed record Write(string Type, string Value);

    private static List<string> PlayAndKill(int lane, int kills)
    {
        var faults = new List<string>();
        using var folder = new TempFolder();
        var path = folder.File("preferences.db");
        var random = new Random(4711 + lane);
        // The last write each key had when the store returned; a write begun but not reported done may or may not be there.
        var done = new Dictionary<string, Write?>();
        for (int kill = 1; kill <= kills; kill++)
        {
            var inFlight = new Dictionary<string, Write?>();
            int killAfter = random.Next(1, 400);
            int reported = Play(path, lane * 100 + kill, killAfter, done, inFlight);
            var at = $"store {lane}, kill {kill} after {reported} reported writes";
            if (reported < killAfter) faults.Add($"{at}: the game stopped by itself before the kill");

            using (var check = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                check.Open();
                using var c = check.CreateCommand();
                c.CommandText = "PRAGMA integrity_check";
                if (c.ExecuteScalar() as string != "ok") faults.Add($"{at}: the integrity check failed");
            }
            var log = new Log();
            using var store = new SqlitePreferenceStore(path, log);
            if (store.QuarantinedPath != null) faults.Add($"{at}: the store was moved aside");
            foreach (var (key, want) in done)
            {
                var now = Read(store, key, want ?? (inFlight.GetValueOrDefault(key)));
                bool landed = inFlight.TryGetValue(key, out var begun) && now == begun;
                if (now != want && !landed) faults.Add($"{at}: '{key}' holds {now?.Value ?? "nothing"}, the game reported {want?.Value ?? "it deleted"}");
                // What is on disk is what the next run starts from.
                done[key] = now;
            }
            if (faults.Count > 0) break;
        }
        return faults;
    }

    /// <summary>The value as the store holds it, read as the type the game wrote it with.</summary>
    private static Write? Read(SqlitePreferenceStore store, string key, Write? like)
    {
        if (!store.HasKey(key)) return null;
        return like?.Type switch
        {
            "i" => new Write("i", store.GetInt(key).ToString(CultureInfo.InvariantCulture)),
            "f" => new Write("f", store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture)),
            _ => new Write("s", store.GetString(key).Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r")),
        };
    }

    /// <summary>Runs the game on the store and kills it once it has reported that many writes; returns how many it had.</summary>
    private static int Play(string path, int seed, int killAfter, Dictionary<string, Write?> done, Dictionary<string, Write?> inFlight)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(KillDuringPlayTests).Assembly.Location, PlayingUntilKilled.Verb, path,
                     seed.ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        _ = p.StandardError.ReadToEndAsync();
        int reported = 0;
        var limit = Stopwatch.StartNew();
        bool killed = false;
        // Every line the game wrote before it died still counts: read to the end after the kill.
        while (p.StandardOutput.ReadLine() is { } line)
        {
            var f = line.Split('\t');
            if (f.Length != 5 || f[4] != ".") continue; // cut short by the kill
            var write = f[2] == "-" ? null : new Write(f[2], f[3]);
            if (f[0] == "will") inFlight[f[1]] = write;
            else if (f[0] == "did" && f[1] == "*")
            {
                foreach (var key in done.Keys.ToList()) done[key] = null;
                reported++;
            }
            else if (f[0] == "did")
            {
                inFlight.Remove(f[1]);
                done[f[1]] = write;
                reported++;
            }
            if (!killed && (reported >= killAfter || limit.Elapsed > TimeSpan.FromSeconds(60)))
            {
                p.Kill(entireProcessTree: true);
                killed = true;
            }
        }
        p.WaitForExit();
        return reported;
    }
}
