using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>A finger the desktop holds down for the player, for drawing its marker (phone pixels).</summary>
public readonly record struct HeldFinger(int Id, Vector2 Position, FingerRole Role);
