namespace Quirvel.Engine;

/// <summary>The finger went down on this object.</summary>
public interface IPointerDown { void OnPointerDown(PointerEvent e); }
