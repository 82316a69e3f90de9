using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Turns through Euler angles. The rotation is rebuilt from the angle reached each frame, so a turn past
/// 360° keeps the quaternion sign that angle composes to.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform _t;
    private readonly bool _local;
    private readonly Vector3 _target;
    private readonly RotateMode _mode;
    private Vector3 _from, _to;

    public RotationTween(Transform t, bool local, Vector3 euler, RotateMode mode)
    {
        _t = t;
        _local = local;
        _target = euler;
        _mode = mode;
    }

    internal override void Capture()
    {
        _from = _local ? _t.LocalEulerAngles : _t.EulerAngles;
        _to = _mode == RotateMode.FastBeyond360
            ? _target
            : _from + new Vector3(
                QuaternionMath.DeltaAngle(_from.X, _target.X),
                QuaternionMath.DeltaAngle(_from.Y, _target.Y),
                QuaternionMath.DeltaAngle(_from.Z, _target.Z));
    }

    internal override void Render(float p, int cycle)
    {
        var q = QuaternionMath.FromEuler(TweenMath.Lerp(_from, _to, Progress(p, cycle)));
        if (_local) _t.LocalRotation = q; else _t.Rotation = q;
    }
}
