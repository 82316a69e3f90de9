namespace Quirvel.Engine;

/// <summary>A pressed finger slid onto the object (a mouse only while its button is held).</summary>
public interface IPointerEnter { void OnPointerEnter(PointerEvent e); }
