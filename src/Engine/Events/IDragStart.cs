namespace Quirvel.Engine;

/// <summary>The pressing finger moved past the drag threshold; the object takes the drag.</summary>
public interface IDragStart { void OnDragStart(PointerEvent e); }
