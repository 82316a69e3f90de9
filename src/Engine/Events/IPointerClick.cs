namespace Quirvel.Engine;

/// <summary>Released on the pressed object without having dragged.</summary>
public interface IPointerClick { void OnPointerClick(PointerEvent e); }
