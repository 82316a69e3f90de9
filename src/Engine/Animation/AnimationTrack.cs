using System.Numerics;

namespace Quirvel.Engine;

internal enum TrackKind { AnchoredPosition, LocalPosition, Scale, Rotation, Sprite, Color, Alpha, Active }

/// <summary>
/// Keys of one property of one object of the animated tree. Numbers are kept as four floats whatever the
/// property; positions, scales, rotations and colours are read by straight lines between keys, sprites and
/// the active flag step (the last key at or before the time holds).
/// </summary>
internal sealed class AnimationTrack
{
    public readonly TrackKind Kind;
    public readonly string Path;
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Sprite?[]? _sprites;

    public AnimationTrack(TrackKind kind, string path, float[] times, Vector4[] values, Sprite?[]? sprites = null)
    {
        if (times.Length == 0) throw new ArgumentException($"A {kind} track of '{path}' needs at least one key.");
        Kind = kind;
        Path = path ?? "";
        // Keys sorted once, stable, so a template may list them in any order.
        var order = Enumerable.Range(0, times.Length).OrderBy(i => times[i]).ToArray();
        _times = order.Select(i => times[i]).ToArray();
        _values = order.Select(i => values[i]).ToArray();
        _sprites = sprites == null ? null : order.Select(i => sprites[i]).ToArray();
    }

    public bool NeedsImage => Kind == TrackKind.Sprite;
    public bool NeedsGraphic => Kind is TrackKind.Color or TrackKind.Alpha;

    public void Apply(in AnimatorBinding b, float time)
    {
        var t = b.Transform!;
        switch (Kind)
        {
            case TrackKind.AnchoredPosition: { var v = Sample(time); t.AnchoredPosition = new Vector2(v.X, v.Y); break; }
            case TrackKind.LocalPosition: { var v = Sample(time); t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break; }
            case TrackKind.Scale: { var v = Sample(time); t.LocalScale = new Vector3(v.X, v.Y, v.Z); break; }
            case TrackKind.Rotation: t.LocalRotation = QuaternionMath.AroundZ(Sample(time).X); break;
            case TrackKind.Color: { var v = Sample(time); b.Graphic!.Color = new Color(v.X, v.Y, v.Z, v.W); break; }
            case TrackKind.Alpha: b.Graphic!.Color = b.Graphic.Color with { A = Sample(time).X }; break;
            case TrackKind.Sprite:
            {
                var s = _sprites![StepIndex(time)];
                if (!ReferenceEquals(b.Image!.Sprite, s)) b.Image.Sprite = s;
                break;
            }
            case TrackKind.Active:
            {
                bool on = _values[StepIndex(time)].X != 0;
                if (t.GameObject.ActiveSelf != on) t.GameObject.SetActive(on);
                break;
            }
        }
    }

    private Vector4 Sample(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < time) i++;
        float t0 = _times[i - 1], t1 = _times[i];
        float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        return _values[i - 1] * (1f - f) + _values[i] * f;
    }

    private int StepIndex(float time)
    {
        int i = 0;
        while (i + 1 < _times.Length && _times[i + 1] <= time) i++;
        return i;
    }
}

/// <summary>The objects one track of a clip drives on one animator's tree, found once.</summary>
internal struct AnimatorBinding
{
    public Transform? Transform;
    public Graphic? Graphic;
    public Image? Image;
}
