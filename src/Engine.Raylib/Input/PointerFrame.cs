using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>The mouse and modifier keys as one display frame saw them, the cursor in phone-screen pixels.</summary>
public readonly record struct PointerFrame(
    Vector2 Position,
    bool LeftDown,
    bool RightPressed,
    float Wheel,
    bool Ctrl,
    bool Shift,
    bool Alt);
