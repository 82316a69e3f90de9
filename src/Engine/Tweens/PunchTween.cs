using System.Numerics;

namespace Quirvel.Engine;

internal enum PunchChannel { Scale, Position, Rotation }

/// <summary>
/// A push by the punch vector that swings back and forth around the start, weaker each swing, and ends
/// exactly at the start. Swings: vibrato per second (at least two: out and back); each swing is longer
/// than the one before; the ease shapes each swing. Elasticity scales the swings past the start.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _t;
    private readonly PunchChannel _channel;
    private readonly Vector3 _punch;
    private readonly float _elasticity;
    private readonly int _vibrato;
    private int _swings;
    private Vector3 _start;
    private Quaternion _startRotation;

    public PunchTween(Transform t, PunchChannel channel, Vector3 punch, int vibrato, float elasticity)
    {
        _t = t;
        _channel = channel;
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    internal override void Capture()
    {
        _swings = Math.Max(2, (int)(_vibrato * Duration));
        switch (_channel)
        {
            case PunchChannel.Scale: _start = _t.LocalScale; break;
            case PunchChannel.Position: _start = _t.LocalPosition; break;
            case PunchChannel.Rotation: _startRotation = _t.LocalRotation; break;
        }
    }

    internal override void Render(float p, int cycle)
    {
        var offset = Offset(p);
        switch (_channel)
        {
            case PunchChannel.Scale: _t.LocalScale = _start + offset; break;
            case PunchChannel.Position: _t.LocalPosition = _start + offset; break;
            case PunchChannel.Rotation:
                _t.LocalRotation = p >= 1f ? _startRotation : _startRotation * QuaternionMath.FromEuler(offset);
                break;
        }
    }

    private Vector3 Offset(float p)
    {
        if (p >= 1f) return Vector3.Zero;
        // Swing i lasts i + 1 parts of n(n + 1) / 2.
        int n = _swings;
        float x = p * (n * (n + 1) / 2f);
        int i = 0;
        float begin = 0;
        while (i < n - 1 && x >= begin + i + 1) { begin += i + 1; i++; }
        float f = (x - begin) / (i + 1);
        var from = i == 0 ? Vector3.Zero : SwingEnd(i - 1);
        return TweenMath.Lerp(from, SwingEnd(i), Eased(f));
    }

    private Vector3 SwingEnd(int i)
    {
        if (i >= _swings - 1) return Vector3.Zero;
        if (i == 0) return _punch;
        float strength = 1f - (float)i / _swings;
        return (i & 1) == 1 ? -_punch * (strength * _elasticity) : _punch * strength;
    }
}
