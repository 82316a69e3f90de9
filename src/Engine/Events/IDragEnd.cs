namespace Quirvel.Engine;

/// <summary>The dragging finger was lifted, after its pointer up and click.</summary>
public interface IDragEnd { void OnDragEnd(PointerEvent e); }
