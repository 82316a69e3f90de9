using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A circle. A <see cref="Radius"/> of zero (the default) fits the object's rect: centred in it, half its
/// smaller side. The radius scales with the larger of the object's x and y scale.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Pixels before scale; zero means half the smaller side of the object's rect.</summary>
    public float Radius;

    private float _builtRadius;
    private Vector2 _builtOffset;
    private Rect _builtRect;

    internal override bool ShapeChanged(bool moved)
    {
        if (Radius != _builtRadius || Offset != _builtOffset) return true;
        return moved && Radius == 0 && Transform.LocalRect != _builtRect;
    }

    internal override void BuildShapes(ShapeSink sink)
    {
        _builtRadius = Radius;
        _builtOffset = Offset;
        _builtRect = Transform.LocalRect;
        if (Radius != 0)
        {
            sink.Circle(Offset, Radius);
            return;
        }
        var r = _builtRect;
        sink.Circle(r.Center + Offset, MathF.Min(r.Width, r.Height) / 2);
    }
}
