using System.Numerics;

namespace Quirvel.Engine;

/// <summary>A 2D shape that reports contacts; sizes follow the object's scale and rotation.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports contacts but pushes nothing.</summary>
    public bool IsTrigger;

    public Vector2 Offset;
}
