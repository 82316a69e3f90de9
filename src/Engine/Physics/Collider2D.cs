using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A 2D shape that reports contacts; sizes follow the object's scale and rotation. It belongs to the body on
/// its own object or, failing that, on the nearest parent; with no body anywhere it is a fixed shape that
/// follows its transform (interface objects moved by drags and value animations).
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports contacts but pushes nothing.</summary>
    public bool IsTrigger;

    /// <summary>Moves the shape in the object's own space (pixels, before scale).</summary>
    public Vector2 Offset;

    internal ColliderState? _state;

    /// <summary>The body this collider moves with: on its own object or the nearest parent; null when none.</summary>
    public Rigidbody2D? AttachedRigidbody => PhysicsWorld.FindBody(this);

    /// <summary>The world box around the shape, where its transform puts it now; empty when it has no shape.</summary>
    public Rect Bounds => World.Physics.BoundsOf(this);

    /// <summary>Whether a world point lies inside this collider's shape (edges contain nothing).</summary>
    public bool OverlapPoint(Vector2 point) => World.Physics.ColliderContains(this, point);

    protected override void OnEnabled() => World.Physics.AddCollider(this);

    protected override void OnDisabled() => World.Physics.RemoveCollider(this);

    /// <summary>Hands the shape to <paramref name="sink"/> in the object's own space, in pixels, offset applied.</summary>
    internal abstract void BuildShapes(ShapeSink sink);

    /// <summary>Whether the shape's own settings changed since it was last built; <paramref name="moved"/> when the transform changed.</summary>
    internal abstract bool ShapeChanged(bool moved);

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        _state = null;
    }
}
