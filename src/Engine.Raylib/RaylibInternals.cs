using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Functions of the windowing library that raylib carries inside itself without exporting them. Two things
/// raylib cannot do for us need them: make sure the display really opens before raylib builds its window
/// on it (raylib goes on after a failed open and crashes), and see every mouse press and release rather
/// than the button's state once a frame. They are found in the library file's own symbol table, so only
/// where that table is there (the Linux build we ship); elsewhere every member reports it is missing and
/// the window works as raylib alone does.
/// </summary>
internal static unsafe class RaylibInternals
{
    private static bool _resolved;
    private static nint _glfwInit, _glfwTerminate, _glfwGetCurrentContext, _glfwSetMouseButtonCallback;

    /// <summary>Whether the functions below can be called.</summary>
    public static bool Available
    {
        get
        {
            Resolve();
            return _glfwInit != 0 && _glfwTerminate != 0 && _glfwGetCurrentContext != 0 && _glfwSetMouseButtonCallback != 0;
        }
    }

    /// <summary>Opens the windowing library (and with it the display); raylib's own start then finds it open.</summary>
    public static bool GlfwInit() => ((delegate* unmanaged<int>)_glfwInit)() != 0;

    public static void GlfwTerminate() => ((delegate* unmanaged<void>)_glfwTerminate)();

    /// <summary>The window whose drawing context is current on this thread: raylib's, once it is open.</summary>
    public static nint GlfwGetCurrentContext() => ((delegate* unmanaged<nint>)_glfwGetCurrentContext)();

    /// <summary>Puts a mouse button handler on a window; returns the handler it replaces (raylib's own).</summary>
    public static nint GlfwSetMouseButtonCallback(nint window, delegate* unmanaged[Cdecl]<nint, int, int, int, void> callback) =>
        ((delegate* unmanaged<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)_glfwSetMouseButtonCallback)(window, callback);

    private static void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var handle = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            nint initWindow = NativeLibrary.GetExport(handle, "InitWindow");
            var path = LoadedFileOf(initWindow);
            if (path == null) return;
            var symbols = ElfSymbols.Read(path, "InitWindow", "glfwInit", "glfwTerminate", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue("InitWindow", out ulong initWindowAt)) return;
            nint bias = initWindow - (nint)initWindowAt;
            nint At(string name) => symbols.TryGetValue(name, out ulong v) && v != 0 ? bias + (nint)v : 0;
            _glfwInit = At("glfwInit");
            _glfwTerminate = At("glfwTerminate");
            _glfwGetCurrentContext = At("glfwGetCurrentContext");
            _glfwSetMouseButtonCallback = At("glfwSetMouseButtonCallback");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException or InvalidDataException or BadImageFormatException)
        {
            _glfwInit = _glfwTerminate = _glfwGetCurrentContext = _glfwSetMouseButtonCallback = 0;
        }
    }

    /// <summary>The file mapped at an address of this process.</summary>
    private static string? LoadedFileOf(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            ulong start = Convert.ToUInt64(line[..dash], 16), end = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if ((ulong)address < start || (ulong)address >= end) continue;
            int slash = line.IndexOf('/');
            return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }
}
