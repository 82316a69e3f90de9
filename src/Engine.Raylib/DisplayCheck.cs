using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Raylib crashes instead of failing when it cannot reach an X server, so on Linux we try one first
/// and stop with a message that says what to do.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Whether a window can open here; if not, why, in words for the person who started us.</summary>
    public static bool Available(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no Xlib to ask: let raylib try
        }
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            return true;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        problem = string.IsNullOrEmpty(name)
            ? "No display to open a window on: DISPLAY is not set. Run on a desktop, or under Xvfb " +
              "(apt-get install -y xvfb; xvfb-run dotnet run --project src/Quirvel.Desktop)."
            : $"Cannot reach the X display '{name}'. Is the X server (or Xvfb) running?";
        return false;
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
