using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// The typed animation helpers. Each returns the running animation with its target set to the transform
/// or graphic it moves, so <see cref="TweenManager.Kill"/> finds it by that target.
/// </summary>
public static partial class Tweening
{
    // ---- move ------------------------------------------------------------------------

    /// <summary>World position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) =>
        Move(t, TransformChannel.Position, to, duration);

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Move(t, TransformChannel.PositionX, new Vector3(x, 0, 0), duration);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Move(t, TransformChannel.PositionY, new Vector3(y, 0, 0), duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Move(t, TransformChannel.LocalPosition, to, duration);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Move(t, TransformChannel.LocalPositionX, new Vector3(x, 0, 0), duration);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Move(t, TransformChannel.LocalPositionY, new Vector3(y, 0, 0), duration);

    /// <summary>The rect's anchored position.</summary>
    public static Tween AnchorTo(this Transform t, Vector2 to, float duration) =>
        Move(t, TransformChannel.Anchored, new Vector3(to, 0), duration);

    // ---- scale -----------------------------------------------------------------------

    /// <summary>All three axes to the same scale.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) =>
        Move(t, TransformChannel.Scale, new Vector3(scale), duration);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Move(t, TransformChannel.Scale, scale, duration);

    public static Tween ScaleXTo(this Transform t, float x, float duration) =>
        Move(t, TransformChannel.ScaleX, new Vector3(x, 0, 0), duration);

    public static Tween ScaleYTo(this Transform t, float y, float duration) =>
        Move(t, TransformChannel.ScaleY, new Vector3(y, 0, 0), duration);

    // ---- rotate ------------------------------------------------------------------------

    /// <summary>World rotation to Euler angles in degrees: the shortest way, or the whole difference past 360°.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        t.World.Tweens.Add(new RotationTween(t, local: false, euler, mode), t, duration);

    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        t.World.Tweens.Add(new RotationTween(t, local: true, euler, mode), t, duration);

    // ---- punch, shake, jump ---------------------------------------------------------------

    /// <summary>Swings the local scale by <paramref name="punch"/> and back; ends exactly where it began.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        t.World.Tweens.Add(new PunchTween(t, PunchChannel.Scale, punch, vibrato, elasticity), t, duration);

    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        t.World.Tweens.Add(new PunchTween(t, PunchChannel.Position, punch, vibrato, elasticity), t, duration);

    /// <summary>Punch of the local rotation by Euler angles in degrees.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        t.World.Tweens.Add(new PunchTween(t, PunchChannel.Rotation, punch, vibrato, elasticity), t, duration);

    /// <summary>Shakes the local position in the plane (random directions from <see cref="World.Random"/>); ends exactly at the start.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.World.Tweens.Add(new ShakeTween(t, duration, strength, vibrato, randomness, fadeOut), t, duration);

    /// <summary>Hops to a world position; ends exactly on it.</summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        t.World.Tweens.Add(new JumpTween(t, local: false, end, jumpPower, numJumps), t, duration);

    public static Tween LocalJumpTo(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        t.World.Tweens.Add(new JumpTween(t, local: true, end, jumpPower, numJumps), t, duration);

    // ---- stopping ------------------------------------------------------------------------

    /// <summary>Stops this component's animations (see <see cref="TweenManager.Kill"/>).</summary>
    public static int KillTweens(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);

    private static Tween Move(Transform t, TransformChannel channel, Vector3 to, float duration) =>
        t.World.Tweens.Add(new TransformTween(t, channel, to), t, duration);
}
