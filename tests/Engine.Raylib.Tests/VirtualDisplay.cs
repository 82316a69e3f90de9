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

        // The server picks a free number itself and says which once it takes connections: a number we
        // chose could be taken by another test's server at the same moment, whose socket we would then
        // mistake for ours, and which its owner stops under us.
        var p = Process.Start(new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp {string.Join(' ', serverOptions)}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? number = null;
        try
        {
            number = p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
        }
        if (int.TryParse(number, out int n)) return new VirtualDisplay($":{n}", p);
        if (!p.HasExited) { kill(p.Id, SigTerm); p.WaitForExit(2000); }
        p.Dispose();
        throw new InvalidOperationException($"Xvfb did not start{(number == null ? "" : $" (it said '{number}')")}.");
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
