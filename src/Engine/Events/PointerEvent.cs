using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// One finger's interface event: where it is, where it was pressed, and what it pressed. Each finger has one
/// instance that every event of its gestures reuses, so copy what you need rather than keeping the object.
/// </summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the finger's last report.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The object that took the press (the handler of the down event, else the hit object).</summary>
    public GameObject? PressTarget { get; internal set; }
    /// <summary>The topmost object under the finger now.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the drag, once one began.</summary>
    public GameObject? DragTarget { get; internal set; }
    public bool Dragging { get; internal set; }
}
