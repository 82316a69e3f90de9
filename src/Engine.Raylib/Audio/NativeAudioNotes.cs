using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Linux's sound library writes a few dozen lines to the console while the audio device is looked for and
/// not found; the game already says in one line that it runs silent. This hands that library a handler
/// that writes nothing. Elsewhere, or without the library, nothing is done.
/// </summary>
internal static unsafe class NativeAudioNotes
{
    private static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Nothing);
        _silenced = true;
    }

    // The library's handler also takes printf-style arguments after these; a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Nothing(nint file, int line, nint function, int error, nint format) { }
}
