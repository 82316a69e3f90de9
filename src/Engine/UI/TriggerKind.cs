/*
 * Tells a TriggerEntry which pointer or drag event its action belongs to.
 */
namespace Quirvel.Engine;

public enum TriggerKind { PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit, DragStart, DragMove, DragEnd }
