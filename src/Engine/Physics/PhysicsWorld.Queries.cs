using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Quirvel.Engine;

// Rays and point queries. Each first brings colliders up to date with their transforms, so a query made in a
// frame sees the objects where that frame put them. Triggers are hit like any collider; ties go to the
// collider created first.
public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray of unbounded distance reaches: a hundred screens.</summary>
    public const float MaxRayDistance = 192_000f;

    private const float PointBox = 1e-4f; // metres

    private readonly QueryReportFixtureDelegate _pointQuery;
    private readonly RayCastReportFixtureDelegate _rayQuery;
    private AVec _queryPoint;
    private int _queryMask;
    private ColliderState? _best;
    private float _bestFraction;
    private AVec _bestPoint, _bestNormal;
    private List<Collider2D>? _pointResults;

    /// <summary>
    /// The first collider along a ray, as a hit with its point, normal and distance; the default hit when none.
    /// A ray that starts inside a collider hits it at distance 0; a ray of zero direction is a point query.
    /// The hit's fraction is of the distance cast: <paramref name="distance"/>, or <see cref="MaxRayDistance"/>.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        SyncAll();
        var inside = PointQuery(origin, layerMask, null);
        if (direction.LengthSquared() < 1e-12f)
            return inside is null ? default : new RaycastHit2D(inside, origin, Vector2.Zero, 0, 0);
        var dir = Vector2.Normalize(direction);
        if (inside != null) return new RaycastHit2D(inside, origin, -dir, 0, 0);
        if (!(distance > 0)) return default;

        float length = MathF.Min(distance, MaxRayDistance);
        _queryMask = layerMask;
        _best = null;
        _bestFraction = float.MaxValue;
        var end = origin + dir * length;
        _aether.RayCast(_rayQuery, ToMetres(origin), ToMetres(end));
        if (_best is null) return default;
        var hit = new RaycastHit2D(_best.Collider, new Vector2(_bestPoint.X * Ppm, _bestPoint.Y * Ppm),
            new Vector2(_bestNormal.X, _bestNormal.Y), _bestFraction * length, _bestFraction);
        _best = null;
        return hit;
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        var st = ((FixtureInfo)fixture.Tag).Owner;
        if (!st.Participating || !InMask(st.Layer, _queryMask)) return -1;
        if (fraction < _bestFraction || (fraction == _bestFraction && st.Id < _best!.Id))
        {
            _best = st;
            _bestFraction = fraction;
            _bestPoint = point;
            _bestNormal = normal;
        }
        return fraction;
    }

    /// <summary>The collider (created first, if several) whose shape contains the point; null when none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        SyncAll();
        return PointQuery(point, layerMask, null);
    }

    /// <summary>Every collider whose shape contains the point, in creation order.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = ~0)
    {
        var list = new List<Collider2D>();
        OverlapPointAll(point, list, layerMask);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) and returns the count; allocates nothing.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        SyncAll();
        PointQuery(point, layerMask, results);
        results.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return results.Count;
    }

    private Collider2D? PointQuery(Vector2 point, int layerMask, List<Collider2D>? all)
    {
        _queryPoint = ToMetres(point);
        _queryMask = layerMask;
        _best = null;
        _pointResults = all;
        var box = new AAabb(_queryPoint - new AVec(PointBox), _queryPoint + new AVec(PointBox));
        _aether.QueryAABB(_pointQuery, ref box);
        var found = _best?.Collider;
        _best = null;
        _pointResults = null;
        return found;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        var st = ((FixtureInfo)fixture.Tag).Owner;
        if (!st.Participating || !InMask(st.Layer, _queryMask)) return true;
        if (!fixture.TestPoint(ref _queryPoint)) return true;
        if (_pointResults != null && !_pointResults.Contains(st.Collider)) _pointResults.Add(st.Collider);
        if (_best is null || st.Id < _best.Id) _best = st;
        return true;
    }

    /// <summary>Whether the collider's own shape contains a world point.</summary>
    internal bool ColliderContains(Collider2D c, Vector2 point)
    {
        SyncAll();
        var st = c._state;
        if (st is null || !st.Participating) return false;
        var p = ToMetres(point);
        foreach (var f in st.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal Rect BoundsOf(Collider2D c)
    {
        SyncAll();
        var st = c._state;
        if (st is null || st.Fixtures.Count == 0) return default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var f in st.Fixtures)
        {
            f.Body.GetTransform(out AXf xf);
            f.Shape.ComputeAABB(out AAabb box, ref xf, 0);
            // The library's boxes include the solver's skin around polygons and edges; bounds are of the shape.
            var info = (FixtureInfo)f.Tag;
            float skin = info.SkinRadius - info.CoreRadius;
            minX = MathF.Min(minX, box.LowerBound.X + skin);
            minY = MathF.Min(minY, box.LowerBound.Y + skin);
            maxX = MathF.Max(maxX, box.UpperBound.X - skin);
            maxY = MathF.Max(maxY, box.UpperBound.Y - skin);
        }
        return new Rect(minX * Ppm, minY * Ppm, (maxX - minX) * Ppm, (maxY - minY) * Ppm);
    }
}
