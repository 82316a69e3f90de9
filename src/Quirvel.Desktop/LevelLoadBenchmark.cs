using System.Globalization;
using System.Numerics;
using Quirvel.Engine;
using Quirvel.Engine.Raylib;

namespace Quirvel.Desktop;

/// <summary>
/// The first frame of every registered level in the window, reached one of the two ways a player reaches
/// a level: Next on the success panel of the level before (won through the hub, as a level script wins
/// it), or with --panel menu a pick in the level menu (loaded at once). Each run sees each level for the
/// first time. Progress goes to a scratch folder.
/// </summary>
public static class LevelLoadBenchmark
{
    public static int Run(DesktopOptions options, TextWriter output)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "quirvel-bench-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            var window = options.Window with { DataFolder = scratch, PrefsPath = null };
            return FirstFrameBenchmark.Run(window, w =>
            {
                w.Prefs.SetInt("IS_GDPR_ACCEPTED", 1);
                QuirvelGame.Install(w, new GameOptions { StartLevel = 1 }, GameConfig.LoadShipped());
            }, GameScenes.Game, w => Cases(w, options.Panel == "menu", Only(options)), output);
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The levels to measure: --level's alone, or the list in QUIRVEL_BENCH_LEVELS ("21,46,69"), whose later
    /// levels find what the first one warmed (as a whole pass does); null for every level.
    /// </summary>
    private static HashSet<string>? Only(DesktopOptions options)
    {
        if ((options.LevelName ?? options.Level?.ToString(CultureInfo.InvariantCulture)) is { } one) return [one];
        return Environment.GetEnvironmentVariable("QUIRVEL_BENCH_LEVELS") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet()
            : null;
    }

    /// <summary>How long a quick click or tap holds, in frames at 60 a second.</summary>
    private const int ClickFrames = 6;

    /// <summary>
    /// Every level but the first, each seen for the first time: after Next, or picked in the menu; then each
    /// second version, opened by its name; with <paramref name="only"/>, those levels alone.
    /// </summary>
    private static IEnumerable<FirstFrameBenchmark.Case> Cases(World world, bool fromMenu, HashSet<string>? only)
    {
        var levels = world.Resources.Paths
            .Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal))
            .Select(p => int.TryParse(p[(GameController.LevelFolder.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1)
            .Where(n => n > 1 && (only == null || only.Contains(n.ToString(CultureInfo.InvariantCulture))))
            .Order()
            .ToList();
        static GameController Hub() => GameController.Instance!;

        foreach (int n in levels)
        {
            if (fromMenu)
            {
                // Picked as a player picks it: the menu opens on the level's row, its box is pressed and let
                // go a click's length later; the level loads in the frame that takes the release.
                var at = Vector2.Zero;
                yield return new($"level {n}, from the menu", (w, frame) =>
                {
                    var hub = Hub();
                    if (hub.UserLastLevel < n) hub.UserLastLevel = n;
                    hub.ShowMenuPanel();
                    for (int i = 0; i < 90; i++) frame();
                    var box = hub.LevelBoxOf(n) ?? throw new InvalidOperationException($"The level menu has no box for level {n}.");
                    at = box.Transform.WorldRect.Center;
                    w.Input.Enqueue(new PointerSample(0, at, TouchPhase.Began));
                    for (int i = 0; i < ClickFrames; i++) frame();
                }, w => w.Input.Enqueue(new PointerSample(0, at, TouchPhase.Ended)));
                continue;
            }
            if (!world.Resources.Exists($"{GameController.LevelFolder}/{n - 1}")) continue;
            yield return new($"level {n}, Next after {n - 1}", (_, frame) =>
            {
                // The level before is on screen already (the case before loaded it): it is won as a script wins.
                if (Hub().GetCurrentLevel() != n - 1) Hub().LoadLevel(n - 1);
                for (int i = 0; i < 60; i++) frame();
                Hub().LevelFinished();
                // The panel opens after 0.8 s and its buttons pop in about 2.25 s later.
                for (int i = 0; i < 4 * 60; i++) frame();
            }, _ => Hub().NextLevel());
        }

        // Neither Next nor the menu leads to a second version: it is opened by its name, as --level does.
        foreach (var name in LevelCatalog.SecondVersions)
        {
            if (only != null && !only.Contains(name)) continue;
            if (!world.Resources.Exists($"{GameController.LevelFolder}/{name}")) continue;
            yield return new($"level {name}, opened by its name", (_, frame) =>
            {
                for (int i = 0; i < 60; i++) frame();
            }, _ => Hub().LoadLevel(name));
        }
    }
}
