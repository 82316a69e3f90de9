using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quirvel.Engine;

namespace Quirvel.Bench;

/// <summary>
/// A level's load (as Next or the menu loads it: the template copied in, translated, fonts applied) and
/// its first frame, headless, for every level the catalog registers, so each wave of levels shows what
/// it costs. Parameters come from the catalog itself: new levels need no edit here. The whole catalog
/// takes about 40 minutes; QUIRVEL_BENCH_LEVELS ("214,192,108") measures those levels alone.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class LevelLoadBench
{
    private HeadlessHost _host = null!;
    private GameController _hub = null!;
    private string _notifications = "";

    [ParamsSource(nameof(Levels))]
    public int Level;

    public static IEnumerable<int> Levels()
    {
        var world = new World();
        LevelCatalog.Register(world.Resources);
        return world.Resources.Paths
            .Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal))
            .Select(p => int.TryParse(p[(GameController.LevelFolder.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1)
            .Where(n => n > 0 && (Only == null || Only.Contains(n)))
            .Order()
            .ToList();
    }

    private static readonly HashSet<int>? Only =
        Environment.GetEnvironmentVariable("QUIRVEL_BENCH_LEVELS") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(n => int.Parse(n, NumberStyles.None, CultureInfo.InvariantCulture)).ToHashSet()
            : null;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Reminders go to a scratch file, never to the player's data folder.
        _notifications = Path.Combine(Path.GetTempPath(), "quirvel-bench-" + Guid.NewGuid().ToString("N") + ".json");
        _host.World.SetService<ILocalNotifications>(new FileLocalNotifications(_host.World.Clock, _notifications, log: _host.World.Log));
        QuirvelGame.Install(_host.World, events: new EventLog(_host.World.Log, null));
        _host.World.Prefs.SetInt("UserLastLevel", Level);
        _host.World.LoadSceneNow(GameScenes.Game);
        _host.Step(10);
        _hub = GameController.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_notifications);

    [Benchmark(Description = "load + first frame")]
    public void LoadAndFirstFrame()
    {
        _hub.LoadLevel(Level);
        _host.Step();
    }
}
