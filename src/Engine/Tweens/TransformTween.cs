/*
 * Animates a transform's position, anchored position or scale, whole or on one axis. Capture
 * stores the start value once, when the tween really starts, so movement during the delay is
 * respected. Render then blends from it to the target and writes the result through the same
 * channel. Both switches must agree on how a channel packs its value into the vector.
 */
using System.Numerics;

namespace Quirvel.Engine;

internal enum TransformChannel
{
    Position, PositionX, PositionY,
    LocalPosition, LocalPositionX, LocalPositionY,
    Anchored,
    Scale, ScaleX, ScaleY,
}

/// <summary>Move, anchored move and scale. A one-axis channel leaves the other axes to whoever else moves them.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _t;
    private readonly TransformChannel _channel;
    /// <summary>
    /// For a one-axis channel the target sits in X, even when the axis is Y, because Render reads
    /// only v.X there.
    /// </summary>
    private readonly Vector3 _to;
    private Vector3 _from;

    public TransformTween(Transform t, TransformChannel channel, Vector3 to)
    {
        _t = t;
        _channel = channel;
        _to = to;
    }

    internal override void Capture()
    {
        _from = _channel switch
        {
            TransformChannel.Position => _t.Position,
            TransformChannel.PositionX => new Vector3(_t.Position.X, 0, 0),
            TransformChannel.PositionY => new Vector3(_t.Position.Y, 0, 0),
            TransformChannel.LocalPosition => _t.LocalPosition,
            TransformChannel.LocalPositionX => new Vector3(_t.LocalPosition.X, 0, 0),
            TransformChannel.LocalPositionY => new Vector3(_t.LocalPosition.Y, 0, 0),
            TransformChannel.Anchored => new Vector3(_t.AnchoredPosition, 0),
            TransformChannel.Scale => _t.LocalScale,
            TransformChannel.ScaleX => new Vector3(_t.LocalScale.X, 0, 0),
            TransformChannel.ScaleY => new Vector3(_t.LocalScale.Y, 0, 0),
            _ => default,
        };
    }

    internal override void Render(float p, int cycle)
    {
        // An incremental loop pushes k past 1, so the blend extrapolates: from 2 to 5, halfway
        // through the second loop k is 1.5 and the value 6.5.
        float k = Progress(p, cycle);
        var v = TweenMath.Lerp(_from, _to, k);
        switch (_channel)
        {
            case TransformChannel.Position: _t.Position = v; break;
            // The vector is read afresh each frame and one component replaced, so two tweens can
            // drive X and Y of one transform together.
            case TransformChannel.PositionX: { var w = _t.Position; w.X = v.X; _t.Position = w; break; }
            case TransformChannel.PositionY: { var w = _t.Position; w.Y = v.X; _t.Position = w; break; }
            case TransformChannel.LocalPosition: _t.LocalPosition = v; break;
            case TransformChannel.LocalPositionX: { var w = _t.LocalPosition; w.X = v.X; _t.LocalPosition = w; break; }
            case TransformChannel.LocalPositionY: { var w = _t.LocalPosition; w.Y = v.X; _t.LocalPosition = w; break; }
            case TransformChannel.Anchored: _t.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TransformChannel.Scale: _t.LocalScale = v; break;
            case TransformChannel.ScaleX: { var w = _t.LocalScale; w.X = v.X; _t.LocalScale = w; break; }
            case TransformChannel.ScaleY: { var w = _t.LocalScale; w.Y = v.X; _t.LocalScale = w; break; }
        }
    }
}
