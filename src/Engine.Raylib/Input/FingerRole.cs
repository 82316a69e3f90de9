namespace Quirvel.Engine.Raylib;

/// <summary>Why the desktop holds a finger down: a pin, a pinch or twist, or the extra fingers of a pan.</summary>
public enum FingerRole { Mouse, Pinned, Pinch, Pan }
