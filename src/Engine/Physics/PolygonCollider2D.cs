/*
 * Caches a polygon outline as convex pieces and hands them to a ShapeSink. ShapeChanged compares
 * the current points and offset with those last built; BuildShapes records them and cuts again
 * only when the points differ. Pieces are stored without Offset, which is added on the way out, so
 * shifting the collider costs no new cut.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quirvel.Engine;

/// <summary>
/// A closed outline through <see cref="Points"/> (object space, pixels), in either winding. A concave outline
/// or one with many corners is cut into convex pieces by the physics library, once per change of the points.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = { new(-50, -50), new(50, -50), new(50, 50), new(-50, 50) };

    private Vector2[] _builtPoints = Array.Empty<Vector2>();
    private Vector2 _builtOffset;
    private List<Vector2[]> _pieces = new();

    internal override bool ShapeChanged(bool moved) =>
        Offset != _builtOffset || !PointList.SameAs(Points, _builtPoints);

    internal override void BuildShapes(ShapeSink sink)
    {
        _builtOffset = Offset;
        if (!PointList.SameAs(Points, _builtPoints))
        {
            // A copy, since sharing the array would hide in-place edits from the next comparison.
            _builtPoints = PointList.Copy(Points);
            CutIntoPieces();
        }
        // Allocated once outside the loop, as stack memory is freed only on return; each piece
        // must fit in MaxPolygonVertices.
        Span<Vector2> moved = stackalloc Vector2[AetherSettings.MaxPolygonVertices];
        foreach (var piece in _pieces)
        {
            // With Offset (10, 0), the default corner (-50, -50) goes out as (-40, -50).
            for (int i = 0; i < piece.Length; i++) moved[i] = piece[i] + Offset;
            sink.Polygon(moved[..piece.Length]);
        }
    }

    private void CutIntoPieces()
    {
        _pieces.Clear();
        if (_builtPoints.Length < 3)
        {
            World.Log.Warning($"PolygonCollider2D on '{Name}' has fewer than 3 points; give it Points.");
            return;
        }
        var outline = new AVertices(_builtPoints.Length);
        foreach (var p in _builtPoints) outline.Add(new AVec(p.X, p.Y));
        // The partition expects counter-clockwise order, while Points may have either winding.
        outline.ForceCounterClockWise();
        if (outline.Count <= AetherSettings.MaxPolygonVertices && outline.IsConvex())
        {
            _pieces.Add(ToPoints(outline));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
            _pieces.Add(ToPoints(piece));
        if (_pieces.Count == 0)
            World.Log.Warning($"PolygonCollider2D on '{Name}': its outline crosses itself; give it a simple outline.");
    }

    private static Vector2[] ToPoints(AVertices v)
    {
        var points = new Vector2[v.Count];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(v[i].X, v[i].Y);
        return points;
    }

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        // Empty built points make the copy cut its own pieces at its next build. The list is
        // replaced, not cleared, so a list shared with the source would keep its contents.
        _builtPoints = Array.Empty<Vector2>();
        _pieces = new List<Vector2[]>();
    }
}
