using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Every mouse button press and release the window gets, in order, with the cursor's place at that moment.
/// Raylib keeps only the button's state, read once a frame, so a click whose press and release arrive
/// within one frame (a quick click, a touchpad tap) would never reach the game; this handler sits in
/// front of raylib's own and passes each event on to it. Static because the windowing library calls a
/// plain function, and there is one window.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private static readonly List<ButtonEvent> Events = new();
    private static nint _raylibHandler;
    private static bool _installed;

    /// <summary>Puts the handler on the open window; false where raylib's windowing library cannot be reached.</summary>
    public static bool Install()
    {
        if (_installed) return true;
        if (!RaylibInternals.Available) return false;
        nint window = RaylibInternals.GlfwGetCurrentContext();
        if (window == 0) return false;
        _raylibHandler = RaylibInternals.GlfwSetMouseButtonCallback(window, &OnButton);
        _installed = true;
        return true;
    }

    /// <summary>Moves the events since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        into.AddRange(Events);
        Events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // The cursor callback for any move before this event has already run, so this is where it happened.
        var at = Raylib_cs.Raylib.GetMousePosition();
        Events.Add(new ButtonEvent(button, action != 0, new Vector2(at.X, at.Y)));
        if (_raylibHandler != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_raylibHandler)(window, button, action, mods);
    }
}
