using System.Numerics;

namespace Quirvel.Engine;

/// <summary>One finger's interface event: where it is, where it was pressed, and what it pressed.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the finger's last event.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The object that took the press (the handler of the down event, else the hit object).</summary>
    public GameObject? PressTarget { get; internal set; }
    /// <summary>The topmost object under the finger now.</summary>
    public GameObject? Hovered { get; internal set; }
    public bool Dragging { get; internal set; }
}

/// <summary>The finger went down on this object.</summary>
public interface IPointerDown { void OnPointerDown(PointerEvent e); }

/// <summary>The finger that pressed this object was lifted, wherever it is now.</summary>
public interface IPointerUp { void OnPointerUp(PointerEvent e); }

/// <summary>Released on the pressed object without having dragged.</summary>
public interface IPointerClick { void OnPointerClick(PointerEvent e); }

/// <summary>A finger slid onto the object (a mouse only while its button is held).</summary>
public interface IPointerEnter { void OnPointerEnter(PointerEvent e); }

public interface IPointerExit { void OnPointerExit(PointerEvent e); }

/// <summary>The pressing finger moved past the drag threshold.</summary>
public interface IDragStart { void OnDragStart(PointerEvent e); }

public interface IDragMove { void OnDragMove(PointerEvent e); }

public interface IDragEnd { void OnDragEnd(PointerEvent e); }
