namespace Quirvel.Engine;

/// <summary>A pressed finger left the object, or was lifted over it.</summary>
public interface IPointerExit { void OnPointerExit(PointerEvent e); }
