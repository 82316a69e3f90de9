namespace Quirvel.Engine;

/// <summary>Clips what its children draw, and which of them take the pointer, to its rect.</summary>
public sealed class RectMask : Behaviour
{
}
