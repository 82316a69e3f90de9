using System.Diagnostics;
using System.Globalization;

namespace Quirvel.Tests.levels;

/// <summary>
/// Random play over every registered level, spread over worker processes (the game keeps its singletons and
/// the levels their statics in the process, so each worker plays its share one level at a time, as the game
/// does). <c>QUIRVEL_RANDOM_PLAY=SEEDSxFRAMES</c> sets the run (<c>20x10000</c> for a long one), optionally
/// with <c>:LEVELS</c> (<c>3x5000:5,12</c>) to play only those, in this process.
/// </summary>
internal static class RandomPlayCatalog
{
    public const string Variable = "QUIRVEL_RANDOM_PLAY";

    // Sized for the whole catalog of about 240 levels to stay well inside a minute on a few cores.
    public const int DefaultSeeds = 2;
    public const int DefaultFrames = 1500;

    public sealed record Plan(int Seeds, int Frames, IReadOnlyList<string> Levels, bool InProcess);

    /// <summary>Every registered template by its name, second versions ("196_2") after their levels.</summary>
    public static IReadOnlyList<string> RegisteredLevels()
    {
        var registered = new GameHarness().World.Resources.Paths
            .Where(p => p.StartsWith(GameController.LevelFolder + "/", StringComparison.Ordinal))
            .Select(p => p[(GameController.LevelFolder.Length + 1)..]);
        return LevelCatalog.InLevelOrder(registered).ToList();
    }

    public static Plan PlanFromEnvironment()
    {
        int seeds = DefaultSeeds, frames = DefaultFrames;
        IReadOnlyList<string>? only = null;
        var text = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(text))
        {
            var parts = text.Split(':', 2);
            var size = parts[0].Split('x');
            if (size.Length != 2 || !int.TryParse(size[0], out seeds) || !int.TryParse(size[1], out frames) || seeds < 1 || frames < 1)
                throw new ArgumentException($"{Variable} takes SEEDSxFRAMES[:LEVEL,LEVEL...], like 20x10000 or 3x5000:5,12 (got '{text}').");
            if (parts.Length == 2)
                only = parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .ToList();
        }
        var levels = only ?? RegisteredLevels();
        return new Plan(seeds, frames, levels, InProcess: only != null || Environment.ProcessorCount == 1);
    }

    /// <summary>Plays the levels one after another in this process, each with every seed.</summary>
    public static IEnumerable<RandomPlayResult> PlayHere(IEnumerable<string> levels, int seeds, int frames, Action<string, int>? starting = null)
    {
        foreach (var level in levels)
        {
            var win = LevelWins.For(level);
            for (int seed = 1; seed <= seeds; seed++)
            {
                starting?.Invoke(level, seed);
                yield return new RandomPlayer(level, seed).Run(frames, win);
            }
        }
    }

    /// <summary>Plays the plan, in worker processes unless it says otherwise.</summary>
    public static List<RandomPlayResult> Play(Plan plan)
    {
        if (plan.InProcess) return PlayHere(plan.Levels, plan.Seeds, plan.Frames).ToList();

        int workers = Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, plan.Levels.Count));
        // Dealt round-robin, so neighbouring levels of one design (alike in cost) spread over the workers.
        var shares = Enumerable.Range(0, workers)
            .Select(w => plan.Levels.Where((_, i) => i % workers == w).ToList())
            .Where(s => s.Count > 0).ToList();
        var runs = shares.Select(s => Task.Run(() => PlayInWorker(s, plan.Seeds, plan.Frames))).ToArray();
        Task.WaitAll(runs);
        return runs.SelectMany(r => r.Result).OrderBy(r => r.Level, StringComparer.Ordinal).ThenBy(r => r.Seed).ToList();
    }

    private static List<RandomPlayResult> PlayInWorker(List<string> levels, int seeds, int frames)
    {
        var self = typeof(RandomPlayCatalog).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", self, RandomPlayWorker.Verb, seeds.ToString(CultureInfo.InvariantCulture),
                     frames.ToString(CultureInfo.InvariantCulture), string.Join(',', levels) })
            psi.ArgumentList.Add(a);

        var results = new List<RandomPlayResult>();
        string playing = "starting";
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        // A level that hangs its frame for good must not hang the suite: the whole share gets a generous bound.
        var deadline = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(60 + levels.Count * seeds * (frames / 1000.0 + 2) * 2);
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (RandomPlayWorker.ParseStart(line) is { } start) playing = start;
            else if (RandomPlayWorker.ParseResult(line) is { } r) results.Add(r);
            if (deadline.Elapsed > limit)
            {
                p.Kill(entireProcessTree: true);
                results.Add(new RandomPlayResult("", 0, 0, $"the worker took longer than {limit.TotalSeconds:0} s, on {playing}", false));
                break;
            }
        }
        p.WaitForExit();
        var expected = levels.Count * seeds;
        if (results.Count < expected && !results.Any(r => r.Level == ""))
            results.Add(new RandomPlayResult("", 0, 0,
                $"the worker ended (exit code {p.ExitCode}) during {playing}: {errors.Result.Trim()}", false));
        return results;
    }
}
