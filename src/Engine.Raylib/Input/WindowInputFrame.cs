using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>A mouse button going down or up, where the cursor was then, in window pixels.</summary>
public readonly record struct ButtonEvent(int Button, bool Down, Vector2 At);

/// <summary>
/// What the window received during one display frame: every mouse button press and release in order
/// (a quick click brings both), the keys pressed in order, and the state the frame ends in.
/// </summary>
public sealed class WindowInputFrame
{
    public const int LeftButton = 0, RightButton = 1;

    public List<ButtonEvent> Buttons { get; } = new();

    /// <summary>Raylib key codes, in the order they went down (a key pressed and let go within the frame too).</summary>
    public List<int> KeysPressed { get; } = new();

    /// <summary>Raylib key codes held at the frame's end.</summary>
    public HashSet<int> KeysDown { get; } = new();

    /// <summary>Keys that went up this frame after being down at its start.</summary>
    public HashSet<int> KeysReleased { get; } = new();

    /// <summary>Keys held long enough for the system to repeat them.</summary>
    public HashSet<int> KeysRepeated { get; } = new();

    public Vector2 Cursor { get; set; }
    public bool LeftDown { get; set; }
    public float Wheel { get; set; }
    public List<int> Typed { get; } = new();

    public void Clear()
    {
        Buttons.Clear();
        KeysPressed.Clear();
        KeysDown.Clear();
        KeysReleased.Clear();
        KeysRepeated.Clear();
        Typed.Clear();
        Wheel = 0;
    }

    public bool Held(int key) => KeysDown.Contains(key);
}
