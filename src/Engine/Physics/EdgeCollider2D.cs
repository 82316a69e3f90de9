/*
 * Feeds an open line to the physics world as separate edges, remembering the points and offset
 * last built so that a later edit shows as a change.
 */
using System.Numerics;

namespace Quirvel.Engine;

/// <summary>An open line through <see cref="Points"/> (object space, pixels): one segment per pair of neighbours.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] Points = { new(-50, 0), new(50, 0) };

    private Vector2[] _builtPoints = Array.Empty<Vector2>();
    private Vector2 _builtOffset;

    /// <summary>
    /// The transform's movement is ignored, since nothing here derives from the object's rect.
    /// </summary>
    internal override bool ShapeChanged(bool moved) =>
        Offset != _builtOffset || !PointList.SameAs(Points, _builtPoints);

    internal override void BuildShapes(ShapeSink sink)
    {
        // Recorded before the length check, so a too-short list does not keep reading as changed.
        _builtPoints = PointList.Copy(Points);
        _builtOffset = Offset;
        if (_builtPoints.Length < 2)
        {
            World.Log.Warning($"EdgeCollider2D on '{Name}' has fewer than 2 points; give it Points.");
            return;
        }
        // Three points give two edges; the last never joins the first.
        for (int i = 0; i + 1 < _builtPoints.Length; i++)
            sink.Edge(_builtPoints[i] + Offset, _builtPoints[i + 1] + Offset);
    }

    internal override void ResetAfterCopy(GameObject owner)
    {
        base.ResetAfterCopy(owner);
        _builtPoints = Array.Empty<Vector2>();
    }
}
