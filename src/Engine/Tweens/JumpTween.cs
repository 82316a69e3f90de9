using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Moves to the end in hops: the straight move plus, for each hop, a parabola of the jump's height
/// (rising as a quadratic ease out, falling as an ease in). The ease shapes the whole jump.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _t;
    private readonly bool _local;
    private readonly Vector3 _to;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _from;

    public JumpTween(Transform t, bool local, Vector3 to, float power, int jumps)
    {
        _t = t;
        _local = local;
        _to = to;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    internal override void Capture() => _from = _local ? _t.LocalPosition : _t.Position;

    internal override void Render(float p, int cycle)
    {
        float k = Progress(p, cycle);
        var v = TweenMath.Lerp(_from, _to, k);
        if (k > 0f && k < 1f)
        {
            float hop = k * _jumps;
            float f = hop - MathF.Floor(hop);
            v.Y += _power * 4f * f * (1f - f);
        }
        if (_local) _t.LocalPosition = v; else _t.Position = v;
    }
}
