/*
 * Sorts the keys by time once, then blends between the two keys around t; before the first key and
 * after the last, the end values hold.
 */
namespace Quirvel.Engine;

/// <summary>A custom ease: keys of (time, value) in [0, 1], read by straight lines between them.</summary>
public sealed class Curve
{
    private readonly (float t, float v)[] _keys;

    public Curve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.");
        // The sort is stable, so keys sharing a time keep their given order and form a step: the
        // first applies at that time, the last just after.
        _keys = keys.OrderBy(k => k.time).ToArray();
    }

    public float Evaluate(float t)
    {
        if (t <= _keys[0].t) return _keys[0].v;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].t)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                return t1 == t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return _keys[^1].v;
    }
}
