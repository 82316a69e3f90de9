using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Raylib's own notes pass through here: the console shows them as raylib would (every level with
/// --verbose, errors only otherwise), and a window that cannot be made is caught before raylib crashes on
/// it. Raylib 5.5 does not stop when its windowing library fails to start or to make the window: it goes
/// on to use the window that is not there (or GL functions it never loaded) and the process dies of a
/// segmentation fault, exit 139 (a display that refused the connection, one without GLX). The windowing
/// library reports the failure first, through raylib's notes: then the program ends at once, with one
/// line saying why and exit code 2, as for a display that does not open at all.
/// </summary>
internal static unsafe class RaylibNotes
{
    /// <summary>The exit code of a window that cannot be opened.</summary>
    public const int NoWindowExitCode = 2;

    // Raylib's words, in its desktop platform, for a start it does not stop after.
    private static readonly string[] PlatformFailures = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window"];

    // The windowing library's codes that mean "this cannot be done here" rather than a wrong call:
    // while the window is being made, the window is not coming.
    private const int NotInitialized = 0x10001, OutOfMemory = 0x10005, ApiUnavailable = 0x10006,
        VersionUnavailable = 0x10007, PlatformError = 0x10008, FormatUnavailable = 0x10009, PlatformUnavailable = 0x1000E;

    private static TraceLogLevel _shown = TraceLogLevel.Error;
    private static Func<bool>? _beforeExit;
    private static bool _installed, _opening;

    public static void Install(bool verbose)
    {
        _shown = verbose ? TraceLogLevel.Info : TraceLogLevel.Error;
        // Warnings reach the handler even where they are not shown: the platform's failure is one.
        Raylib_cs.Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        if (_installed) return;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnNote);
        _installed = true;
    }

    /// <summary>
    /// Raylib's InitWindow, ending the program (exit code 2) where the window cannot be made.
    /// <paramref name="beforeExit"/> runs first then: work beside the opening must be out of native code
    /// before the process tears its libraries down under it.
    /// </summary>
    public static void OpenWindow(int width, int height, string title, Func<bool>? beforeExit = null)
    {
        _opening = true;
        _beforeExit = beforeExit;
        try { Raylib_cs.Raylib.InitWindow(width, height, title); }
        finally
        {
            _opening = false;
            _beforeExit = null;
        }
    }

    /// <summary>Whether a note (as raylib formatted it) says the window is not coming.</summary>
    internal static bool MeansNoWindow(string message, bool opening)
    {
        if (Array.IndexOf(PlatformFailures, message) >= 0) return true;
        const string Error = "GLFW: Error: ";
        if (!opening || !message.StartsWith(Error, StringComparison.Ordinal)) return false;
        int end = message.IndexOf(' ', Error.Length);
        if (end < 0 || !int.TryParse(message.AsSpan(Error.Length, end - Error.Length), out int code)) return false;
        return code is NotInitialized or OutOfMemory or ApiUnavailable or VersionUnavailable or PlatformError
            or FormatUnavailable or PlatformUnavailable;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNote(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into raylib's frames.
        try
        {
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            if (level >= (int)_shown) Console.WriteLine($"{Prefix(level)}: {message}");
            if (MeansNoWindow(message, _opening))
            {
                _beforeExit?.Invoke();
                Console.Error.WriteLine(FailureLine(Environment.GetEnvironmentVariable("DISPLAY"), message));
                Environment.Exit(NoWindowExitCode);
            }
            // As raylib's own handler does.
            if (level == (int)TraceLogLevel.Fatal) Environment.Exit(1);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"warning: a note of raylib's could not be read: {e.Message}");
        }
    }

    /// <summary>The one line the program ends with: where, and the windowing library's own words.</summary>
    internal static string FailureLine(string? display, string note)
    {
        const string Description = "Description: ";
        int at = note.IndexOf(Description, StringComparison.Ordinal);
        var why = at >= 0 ? note[(at + Description.Length)..] : note;
        var where = string.IsNullOrEmpty(display) ? "" : $" on the display '{display}'";
        return $"Could not open a window{where} ({why.TrimEnd('.')}).";
    }

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "NOTE",
    };
}
