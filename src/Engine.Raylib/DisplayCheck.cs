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

    private static bool _opened;

    /// <summary>
    /// Whether a window can open here; if not, why, in one line for the person who started us. Where raylib's
    /// windowing library can be reached, it is what opens the display, here, asked again while the display is
    /// busy: raylib's own start then finds it open, and the connection it keeps is the one that was checked.
    /// A separate check of our own would be one more connection to a server that may be short of them, and
    /// closing it leaves a gap in which the server may refuse the next. Once open, the answer stands.
    /// </summary>
    public static bool Available(out string problem)
    {
        problem = "";
        if (_opened || !OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "No display to open a window on: DISPLAY is not set. Run on a desktop, or under Xvfb " +
                      "(apt-get install -y xvfb; xvfb-run dotnet run --project src/Quirvel.Desktop).";
            return false;
        }
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (Opens()) return _opened = true;
            if (attempt < Attempts) Thread.Sleep(200);
        }
        problem = $"Cannot open the display '{name}' (tried {Attempts} times): is the X server (or Xvfb) running, and not out of connections?";
        return false;
    }

    private static bool Opens()
    {
        if (RaylibInternals.Available) return RaylibInternals.GlfwInit();
        // Without the windowing library's own start, Xlib answers for it (where there is an Xlib: on a
        // Wayland desktop, say, there is none, and raylib decides).
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
        if (display == IntPtr.Zero) return false;
        XCloseDisplay(display);
        return true;
    }

    /// <summary>Raylib closed the windowing library with its window: a window after this is checked again.</summary>
    public static void Closed() => _opened = false;

    public static void EnsureDisplay()
    {
        if (!Available(out var problem)) throw new InvalidOperationException(problem);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
