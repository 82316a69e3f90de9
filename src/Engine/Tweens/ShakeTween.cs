using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// A shake of the local position in the plane: vibrato jolts per second (at least two), each one roughly
/// opposite the last, within <c>randomness</c> degrees; weaker each time when it fades out. Ends exactly at the start.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _t;
    private readonly float _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly float[] _angles;
    private Vector3 _start;

    public ShakeTween(Transform t, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        _t = t;
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _angles = new float[Math.Max(2, (int)(vibrato * duration))];
    }

    internal override void Capture()
    {
        _start = _t.LocalPosition;
        var random = Manager.World.Random;
        for (int i = 0; i < _angles.Length - 1; i++)
            _angles[i] = i == 0
                ? random.Range(0f, 360f)
                : _angles[i - 1] - 180f + random.Range(-_randomness, _randomness);
    }

    internal override void Render(float p, int cycle)
    {
        if (p >= 1f) { _t.LocalPosition = _start; return; }
        int n = _angles.Length;
        float x = p * n;
        int i = Math.Min((int)x, n - 1);
        var from = i == 0 ? Vector3.Zero : JoltEnd(i - 1);
        _t.LocalPosition = _start + TweenMath.Lerp(from, JoltEnd(i), Eased(x - i));
    }

    private Vector3 JoltEnd(int i)
    {
        int n = _angles.Length;
        if (i >= n - 1) return Vector3.Zero;
        float s = _fadeOut ? _strength * (1f - (float)i / n) : _strength;
        float a = _angles[i] * (MathF.PI / 180f);
        return new Vector3(MathF.Cos(a) * s, MathF.Sin(a) * s, 0);
    }
}
