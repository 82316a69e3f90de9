using System.Diagnostics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The first frame that shows a newly loaded level, against the same level's frames once settled, in
/// the window. For each case the game sets the stage (<see cref="Case.Before"/>, for example winning
/// the level before and letting its success panel show), the level loads between two frames
/// (<see cref="Case.Load"/>), the next display frame is timed whole (logic steps, drawing, showing),
/// and so are <see cref="SettledFrames"/> frames 2 s later. Exit code 0 when every first frame is
/// within <see cref="TargetRatio"/> times its level's settled median.
/// </summary>
public static class FirstFrameBenchmark
{
    public const double TargetRatio = 2;
    public const int SettledFrames = 30;
    public const double SettleSeconds = 2;

    /// <param name="Before">Runs frames of its own through <c>frame</c> to set the stage.</param>
    public sealed record Case(string Name, Action<World, Func<bool>> Before, Action<World> Load);

    public static int Run(WindowOptions options, Action<World> install, string scene, Func<World, IEnumerable<Case>> cases,
        TextWriter output)
    {
        if (!DisplayCheck.Available(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        // Set up as the game starts: beside the window's opening, its first scene warmed up.
        using var host = new WindowHost(options with { Frames = int.MaxValue, ScreenshotPath = null }, w =>
        {
            install(w);
            w.LoadSceneNow(scene);
        });
        var world = host.World;
        for (int i = 0; i < SettleSeconds * 60; i++) host.Frame();

        output.WriteLine($"first frame of a loaded level against its settled frames, window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}");
        var results = new List<(string Name, double First, double Settled, double WorstBefore)>();
        var times = new List<double>();
        foreach (var c in cases(world))
        {
            // The stage's own frames are timed too: warming up ahead must not move the hitch there.
            double worstBefore = 0;
            int frames = 0, worstAt = 0, worstCollections = 0;
            c.Before(world, () =>
            {
                int collections = GC.CollectionCount(0);
                long s = Stopwatch.GetTimestamp();
                bool go = host.Frame();
                double ms = Stopwatch.GetElapsedTime(s).TotalMilliseconds;
                if (ms > worstBefore) (worstBefore, worstAt, worstCollections) = (ms, frames, GC.CollectionCount(0) - collections);
                frames++;
                return go;
            });
            // A player's click loads the level inside the frame that then shows it: both are timed.
            int pictures = host.Pictures.Count, texts = host.Texts.Count, firstCollections = GC.CollectionCount(0);
            int partBefore = GC.CollectionCount(1), fullBefore = GC.CollectionCount(2);
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            long start = Stopwatch.GetTimestamp();
            c.Load(world);
            host.Frame();
            double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // What the runtime compiled on the drawing thread in it: code met for the first time in the run.
            double compiled = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
            firstCollections = GC.CollectionCount(0) - firstCollections;
            int deepest = GC.CollectionCount(2) > fullBefore ? 2 : GC.CollectionCount(1) > partBefore ? 1 : 0;
            // The last collection's own figures: how long it stopped the game, and what it kept.
            var collection = GC.GetGCMemoryInfo(GCKind.Any);
            string collected = firstCollections == 0 ? "" :
                $", a garbage collection of generation {deepest} ({collection.PauseDurations[0].TotalMilliseconds:0.0} ms paused" +
                $"{(collection.Concurrent ? ", in the background" : "")}{(collection.Compacted ? ", compacting" : "")}, " +
                $"{collection.PromotedBytes / 1048576.0:0.0} MiB kept)";
            pictures = host.Pictures.Count - pictures;
            texts = host.Texts.Count - texts;

            for (int i = 0; i < SettleSeconds * 60; i++) host.Frame();
            times.Clear();
            for (int i = 0; i < SettledFrames; i++)
            {
                long s = Stopwatch.GetTimestamp();
                host.Frame();
                times.Add(Stopwatch.GetElapsedTime(s).TotalMilliseconds);
            }
            times.Sort();
            double settled = times[times.Count / 2];
            results.Add((c.Name, first, settled, worstBefore));
            output.WriteLine($"  {c.Name,-28} first {first,7:0.0} ms ({pictures,2} pictures, {texts,2} texts made, {compiled,4:0.0} ms compiling{collected})  settled {settled,6:0.0} ms  x{first / settled,5:0.00}  (slowest frame before it {worstBefore,6:0.0} ms, x{worstBefore / settled:0.00}, its frame {worstAt}{(worstCollections > 0 ? ", a garbage collection in it" : "")})");
        }
        if (results.Count == 0) return 0;
        var worst = results.MaxBy(r => r.First / r.Settled);
        double median = results.Select(r => r.First / r.Settled).Order().ElementAt(results.Count / 2);
        bool met = worst.First / worst.Settled <= TargetRatio;
        output.WriteLine($"  median x{median:0.00}, worst x{worst.First / worst.Settled:0.00} ({worst.Name}); target: every first frame within x{TargetRatio:0.00} of settled: {(met ? "met" : "NOT MET")}");
        return met ? 0 : 3;
    }
}
