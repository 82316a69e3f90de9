using System.Numerics;

namespace Quirvel.Engine;

/// <summary>What a ray met first; the default value (no collider) means it met nothing.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>Where the ray met the collider, in world pixels; the origin for a ray that starts inside.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal there; against the ray for a ray that starts inside, zero for a point query.</summary>
    public Vector2 Normal { get; }

    /// <summary>Pixels from the origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>Distance as a share of the ray's length.</summary>
    public float Fraction { get; }

    public GameObject? GameObject => Collider?.GameObject;
    public Transform? Transform => Collider?.Transform;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
