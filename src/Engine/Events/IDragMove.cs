namespace Quirvel.Engine;

/// <summary>Each move of the finger while this object has the drag.</summary>
public interface IDragMove { void OnDragMove(PointerEvent e); }
