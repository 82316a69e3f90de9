using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A rectangle. A <see cref="Size"/> of zero (the default) takes the object's own rect, pivot respected, so an
/// interface object's collider covers exactly what it draws; any other size is a box centred on the pivot.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Pixels before scale; zero means the object's rect.</summary>
    public Vector2 Size;

    private Vector2 _builtSize;
    private Vector2 _builtOffset;
    private Rect _builtRect;

    /// <summary>The rectangle in the object's own space, before scale, offset applied.</summary>
    public Rect LocalBox
    {
        get
        {
            var r = Size == Vector2.Zero ? Transform.LocalRect : new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
            return new Rect(r.X + Offset.X, r.Y + Offset.Y, r.Width, r.Height);
        }
    }

    internal override bool ShapeChanged(bool moved)
    {
        if (Size != _builtSize || Offset != _builtOffset) return true;
        return moved && Size == Vector2.Zero && Transform.LocalRect != _builtRect;
    }

    internal override void BuildShapes(ShapeSink sink)
    {
        _builtSize = Size;
        _builtOffset = Offset;
        _builtRect = Transform.LocalRect;
        var r = LocalBox;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(r.XMin, r.YMin);
        corners[1] = new Vector2(r.XMax, r.YMin);
        corners[2] = new Vector2(r.XMax, r.YMax);
        corners[3] = new Vector2(r.XMin, r.YMax);
        sink.Polygon(corners);
    }
}
