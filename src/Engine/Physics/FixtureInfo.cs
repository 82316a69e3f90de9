using nkast.Aether.Physics2D.Collision;

namespace Quirvel.Engine;

/// <summary>
/// Hung on each library fixture: its collider, and the distance proxy built once per fixture so the contact
/// test does not rebuild it every step.
/// </summary>
internal sealed class FixtureInfo
{
    public FixtureInfo(ColliderState owner, DistanceProxy proxy, float coreRadius, float skinRadius)
    {
        Owner = owner;
        Proxy = proxy;
        CoreRadius = coreRadius;
        SkinRadius = skinRadius;
    }

    public readonly ColliderState Owner;
    public readonly DistanceProxy Proxy;

    /// <summary>The shape's true radius: a circle's, zero for polygons and edges.</summary>
    public readonly float CoreRadius;

    /// <summary>The radius the solver keeps between solid shapes (polygons carry a thin skin).</summary>
    public readonly float SkinRadius;
}
