namespace Quirvel.Engine;

/// <summary>The finger that pressed this object was lifted, wherever it is now.</summary>
public interface IPointerUp { void OnPointerUp(PointerEvent e); }
