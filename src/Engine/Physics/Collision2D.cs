namespace Quirvel.Engine;

/// <summary>
/// What a solid contact reports to the behaviours of one side: the other side. The physics world keeps one
/// per side of a contact and hands the same instance to its start, every continuation and its end; after the
/// end it may be reused for another contact, so keep what it names, not the instance.
/// </summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; internal set; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The body the other collider belongs to, if any.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}
