using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>
/// An X display for window tests: the session's own when DISPLAY is set, else an Xvfb we start on a
/// free display number and stop again when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _xvfb;

    /// <summary>As a test class fixture: one display for the class's tests.</summary>
    public VirtualDisplay()
    {
        var acquired = Acquire();
        Name = acquired.Name;
        _xvfb = acquired._xvfb;
    }

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The value for DISPLAY (":93").</summary>
    public string Name { get; }

    public static VirtualDisplay Acquire()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        return !string.IsNullOrEmpty(existing) ? new VirtualDisplay(existing, null) : Start();
    }

    /// <summary>An Xvfb of the test's own, whatever DISPLAY says, with extra server options ("-extension", "GLX").</summary>
    public static VirtualDisplay Start(params string[] serverOptions)
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "The window test needs an X server and Xvfb is missing: apt-get install -y xvfb (or set DISPLAY).");

        for (int n = 90; n < 190; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp {string.Join(' ', serverOptions)}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return new VirtualDisplay($":{n}", p);
                Thread.Sleep(50);
            }
            // Another server took the number first, or this one failed: try the next.
            if (!p.HasExited) { kill(p.Id, SigTerm); p.WaitForExit(2000); }
            p.Dispose();
        }
        throw new InvalidOperationException("Could not start Xvfb on any display from :90 to :189.");
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (_xvfb == null) return;
        try
        {
            if (_xvfb.HasExited) return;
            // A terminated Xvfb removes its lock and socket; a killed one leaves them behind.
            kill(_xvfb.Id, SigTerm);
            if (!_xvfb.WaitForExit(5000)) _xvfb.Kill();
        }
        finally
        {
            _xvfb.Dispose();
        }
    }
}
