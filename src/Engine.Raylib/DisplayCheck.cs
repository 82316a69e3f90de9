using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Raylib crashes instead of failing when it cannot reach an X server, so on Linux we try one first
/// and stop with a message that says what to do.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>How often a display that does not answer is asked again: a busy X server refuses a few opens.</summary>
    public const int Attempts = 5;

    /// <summary>
    /// Whether a window can open here; if not, why, in one line for the person who started us. Where raylib's
    /// windowing library can be reached, it is opened here too, so raylib's own start finds the display open:
    /// raylib does not stop when its open fails, it crashes.
    /// </summary>
    public static bool Available(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "No display to open a window on: DISPLAY is not set. Run on a desktop, or under Xvfb " +
                      "(apt-get install -y xvfb; xvfb-run dotnet run --project src/Quirvel.Desktop).";
            return false;
        }
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (Opens()) return true;
            if (attempt < Attempts) Thread.Sleep(200);
        }
        problem = $"Cannot open the display '{name}' (tried {Attempts} times): is the X server (or Xvfb) running, and not out of connections?";
        return false;
    }

    private static bool Opens()
    {
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            display = IntPtr.Zero - 1; // no Xlib to ask (a Wayland desktop, say): the windowing library decides
        }
        if (display == IntPtr.Zero) return false;
        if (display != IntPtr.Zero - 1) XCloseDisplay(display);
        return !RaylibInternals.Available || RaylibInternals.GlfwInit();
    }

    public static void EnsureDisplay()
    {
        if (!Available(out var problem)) throw new InvalidOperationException(problem);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
