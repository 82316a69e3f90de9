using System.Diagnostics;
using System.Globalization;

namespace Quirvel.Desktop;

/// <summary>
/// Start-up against a bare raylib-cs window: process start to the first drawn frame and exit, and
/// peak memory, for the game as a player starts it (its splash), straight into a level, and the bare
/// window, each as a process of its own, taking turns so a machine whose load changes treats all
/// alike. Exit code 0 when the game as a player starts it is within <see cref="TargetRatio"/> of the
/// bare window in time and in memory.
/// </summary>
public static class StartupBenchmark
{
    public const double TargetRatio = 1.5;
    public const int DefaultRounds = 12;

    // The child writes its peak resident memory here at exit.
    private const string PeakFileVariable = "QUIRVEL_BENCH_PEAK_FILE";

    /// <param name="Judged">Held to the target: the start a player makes. Straight into a level (--level, a
    /// developer's start, which skips the splash) is shown beside it.</param>
    private sealed record Kind(string Name, string[] Arguments, bool Judged = true)
    {
        public readonly List<double> Seconds = new();
        public readonly List<long> PeakBytes = new();
    }

    public static int Run(int? rounds, TextWriter output)
    {
        int n = Math.Max(2, rounds ?? DefaultRounds);
        var exe = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var dll = typeof(StartupBenchmark).Assembly.Location;
        // Run by "dotnet Quirvel.Desktop.dll" the process path is dotnet itself.
        string[] prefix = Path.GetFileNameWithoutExtension(exe) == "dotnet" ? [dll] : [];

        var scratch = Path.Combine(Path.GetTempPath(), "quirvel-bench-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            string[] game = ["--frames", "1", "--language", "English", "--data", scratch];
            var kinds = new[]
            {
                new Kind("bare raylib-cs window", [BareWindow.Argument]),
                new Kind("game, as started (splash)", game),
                new Kind("game, straight into level 1", [.. game, "--level", "1"], Judged: false),
            };
            int crashes = 0;
            // One round first, not counted: the disk cache and the data folder's first run.
            for (int round = -1; round < n; round++)
            {
                foreach (var kind in kinds)
                {
                    var (seconds, peak) = RunOnce(exe, [.. prefix, .. kind.Arguments], scratch, ref crashes);
                    if (round < 0) continue;
                    kind.Seconds.Add(seconds);
                    kind.PeakBytes.Add(peak);
                }
            }

            var bare = kinds[0];
            double bareTime = Median(bare.Seconds), bareMemory = Median(bare.PeakBytes.Select(b => (double)b).ToList());
            output.WriteLine($"start-up benchmark: process start to the first drawn frame and exit, {n} rounds taking turns (medians)");
            bool met = true;
            foreach (var kind in kinds)
            {
                double t = Median(kind.Seconds), m = Median(kind.PeakBytes.Select(b => (double)b).ToList());
                if (kind == bare)
                {
                    output.WriteLine($"  {kind.Name,-30} {t * 1000,7:0} ms  peak {m / 1048576,6:0.0} MiB");
                    continue;
                }
                double tr = t / bareTime, mr = m / bareMemory;
                if (kind.Judged) met &= tr <= TargetRatio && mr <= TargetRatio;
                output.WriteLine($"  {kind.Name,-30} {t * 1000,7:0} ms  peak {m / 1048576,6:0.0} MiB  time x{tr:0.00}  memory x{mr:0.00}{(kind.Judged ? "" : "  (not held to the target)")}");
            }
            if (crashes > 0) output.WriteLine($"  {crashes} run(s) crashed on the way out and were run again");
            output.WriteLine($"  target: the game as started within x{TargetRatio:0.00} of the bare window in time and memory: {(met ? "met" : "NOT MET")}");
            return met ? 0 : 3;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
    }

    private static (double Seconds, long PeakBytes) RunOnce(string exe, string[] args, string scratch, ref int crashes)
    {
        for (int attempt = 0; ; attempt++)
        {
            var (seconds, peak, exit) = RunOnce(exe, args, scratch);
            if (exit == 0) return (seconds, peak);
            // A native crash on the way out (SIGSEGV) happens now and then; the run is taken again.
            if (attempt == 3) throw new InvalidOperationException($"'{string.Join(' ', args)}' exited with {exit}.");
            crashes++;
        }
    }

    private static (double Seconds, long PeakBytes, int Exit) RunOnce(string exe, string[] args, string scratch)
    {
        var peakFile = Path.Combine(scratch, "peak.txt");
        File.Delete(peakFile);
        var psi = new ProcessStartInfo(exe)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[PeakFileVariable] = peakFile;
        long start = Stopwatch.GetTimestamp();
        using var p = Process.Start(psi)!;
        // Drained as they come, so a chatty child never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long peak = File.Exists(peakFile) ? long.Parse(File.ReadAllText(peakFile).Trim(), CultureInfo.InvariantCulture) : 0;
        return (seconds, peak, p.ExitCode);
    }

    /// <summary>Called by the child as it ends: writes its peak memory where the benchmark asked.</summary>
    public static void ReportPeak()
    {
        var file = Environment.GetEnvironmentVariable(PeakFileVariable);
        if (string.IsNullOrEmpty(file)) return;
        File.WriteAllText(file, PeakResidentBytes().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The most memory this process has held resident (VmHWM on Linux, the peak working set elsewhere).</summary>
    public static long PeakResidentBytes()
    {
        if (OperatingSystem.IsLinux())
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return long.Parse(kb, CultureInfo.InvariantCulture) * 1024;
            }
        }
        return Process.GetCurrentProcess().PeakWorkingSet64;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int m = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[m] : (sorted[m - 1] + sorted[m]) / 2;
    }
}
