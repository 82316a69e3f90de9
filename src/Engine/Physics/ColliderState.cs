using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Quirvel.Engine;

/// <summary>What the physics world keeps for one registered collider: its fixtures and what they were built from.</summary>
internal sealed class ColliderState
{
    public ColliderState(Collider2D collider) => Collider = collider;

    public readonly Collider2D Collider;
    public readonly List<AFixture> Fixtures = new(1);

    public bool Registered;

    /// <summary>The body whose fixtures these are; null for a fixed shape on <see cref="OwnBody"/>.</summary>
    public Rigidbody2D? Body;

    /// <summary>The library body a collider with no body of its own sits on, placed at its transform.</summary>
    public ABody? OwnBody;

    // What the fixtures were built from; a difference means a rebuild.
    public bool Synced;
    public int TransformVersion;
    public int BodiesVersion = -1;
    public bool NeedsRebuild = true;
    public Vector2 Scale;
    public Vector2 RelativePosition;
    public float RelativeAngle;

    public bool Sensor;
    public int Layer = -1;

    // Marks a pair already found touching in this contact pass, so a second fixture does not add it again.
    public long PairStamp;
    public ColliderState? PairedWith;

    public long Id => Collider.InstanceId;

    public bool Participating => Registered && Fixtures.Count > 0 && (Body is null || Body.Simulated);
}
