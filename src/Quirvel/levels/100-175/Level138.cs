/*
 * Runs two hammers that rise together and fall at different speeds. While one is dragged, OnUpdate
 * copies its height to the other and keeps both inside the window. Letting go of either sends both
 * through Fall, but only the released one is observed: when it lands after a release at the top
 * line, the left hammer becomes clickable, and tapping it wins.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two hammers in a window: lifting one lifts the other, letting go drops both, and the heavy left one lands
/// first. Once a hammer has been let go from the top line, the left hammer can be tapped.
/// </summary>
public sealed class Level138 : LevelScript
{
    /// <summary>
    /// Divisors of the fall time, so the larger one falls faster. From a world height of 1000 with
    /// movementTime 0.75, the left takes 0.5 seconds and the right 0.75.
    /// </summary>
    public const float LeftDivisor = 1500, RightDivisor = 1000;

    public Ease CustomOutBounce = Ease.OutBounce;
    public GameObject tickArea = null!;
    public GameObject topDropCollider = null!;
    public Transform dropableArea = null!;
    public Transform leftHammer = null!, rightHammer = null!;
    public DraggableObject leftDraggable = null!, rightDraggable = null!;
    public Transform leftHammerTarget = null!, rightHammerTarget = null!;
    public CollidableObject leftHammerCollidable = null!, rightHammerCollidable = null!;
    public bool isLevelfinished, isObserved, isHighEnough;
    public float movementTime = 0.75f;
    public float initialLeftYPos, initialRightYPos;

    protected override void OnStart()
    {
        // World heights of the resting places, taken before the per-frame update starts writing
        // them back.
        initialLeftYPos = leftHammerTarget.Position.Y;
        initialRightYPos = rightHammerTarget.Position.Y;
    }

    protected override void OnUpdate()
    {
        // The order matters: the targets give the clamp its floor, and the height copied to the
        // other hammer must be clamped in the same frame.
        LockYPosOfTargets();
        LiftHammersTogether();
        ClampHammersToWindow();
    }

    private void LockYPosOfTargets()
    {
        // The target follows its hammer sideways but keeps its height, so a fall goes straight
        // down from wherever the hammer was carried.
        leftHammerTarget.Position = new Vector3(leftHammer.Position.X, initialLeftYPos, 0);
        rightHammerTarget.Position = new Vector3(rightHammer.Position.X, initialRightYPos, 0);
    }

    private void LiftHammersTogether()
    {
        // The right hammer is asked first, so it leads if both are being dragged. With neither
        // dragged, nothing is copied and the falls run independently.
        if (rightDraggable.isDragging) SetLocalY(leftHammer, rightHammer.LocalPosition.Y);
        else if (leftDraggable.isDragging) SetLocalY(rightHammer, leftHammer.LocalPosition.Y);
    }

    private static void SetLocalY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private void ClampHammersToWindow()
    {
        var d = LocalRect(dropableArea);
        Vector3 left = Clamped(leftHammer, leftHammerTarget, d), right = Clamped(rightHammer, rightHammerTarget, d);
        leftHammer.LocalPosition = left;
        rightHammer.LocalPosition = right;
    }

    private static Vector3 Clamped(Transform hammer, Transform rest, (Vector2 min, Vector2 max) d)
    {
        var h = LocalRect(hammer);
        var p = hammer.LocalPosition;
        // The hammer's edges, not its pivot, stay inside: a 200-wide hammer in a 760-wide window,
        // both with centred pivots, keeps x between -280 and 280. Math.Clamp throws when its
        // bounds are reversed, so the upper one is never let below the lower.
        float x = Math.Clamp(p.X, d.min.X - h.min.X, MathF.Max(d.min.X - h.min.X, d.max.X - h.max.X));
        // The floor is the resting height rather than the window's bottom edge.
        float low = rest.LocalPosition.Y, high = d.max.Y - h.max.Y;
        float y = Math.Clamp(p.Y, low, MathF.Max(low, high));
        return new Vector3(x, y, p.Z);
    }

    // Corners measured from the rect's pivot.
    private static (Vector2 min, Vector2 max) LocalRect(Transform t)
    {
        // A centred pivot and a size of 200 by 200 give corners (-100, -100) and (100, 100).
        var size = t.SizeDelta;
        var min = -t.Pivot * size;
        return (min, min + size);
    }

    public void LeftHammerPointerUp()
    {
        // Contact with the top line is read at the moment of release, before the fall carries the
        // hammer away. The flag is not cleared afterwards, so a later, lower drop still counts.
        if (leftHammerCollidable.CollidedObject == topDropCollider) isHighEnough = true;
        RightHammerDrop();
        // A hammer that is still falling is not draggable, which keeps a second fall from starting
        // on top of the first.
        if (leftDraggable.isDraggable) Fall(leftHammer, leftHammerTarget, leftDraggable, LeftDivisor, observe: true);
    }

    public void RightHammerPointerUp()
    {
        if (rightHammerCollidable.CollidedObject == topDropCollider) isHighEnough = true;
        LeftHammerDrop();
        if (rightDraggable.isDraggable) Fall(rightHammer, rightHammerTarget, rightDraggable, RightDivisor, observe: true);
    }

    public void LeftHammerDrop()
    {
        if (leftDraggable.isDraggable) Fall(leftHammer, leftHammerTarget, leftDraggable, LeftDivisor, observe: false);
    }

    public void RightHammerDrop()
    {
        if (rightDraggable.isDraggable) Fall(rightHammer, rightHammerTarget, rightDraggable, RightDivisor, observe: false);
    }

    private void Fall(Transform hammer, Transform rest, DraggableObject drag, float divisor, bool observe)
    {
        // Time grows with the world height at release, not with the distance to the target.
        float seconds = hammer.Position.Y / divisor * movementTime;
        drag.isDraggable = false;
        hammer.LocalMoveTo(rest.LocalPosition, seconds).SetEase(CustomOutBounce).OnComplete(() =>
        {
            drag.isDraggable = true;
            // The hammer that merely fell along stops here, having only become draggable again.
            if (!observe || !isHighEnough) return;
            isObserved = true;
            leftDraggable.isClickable = true;
        });
    }

    public void HeavyHammerOnClick()
    {
        if (isLevelfinished) return;
        isLevelfinished = true;
        TickAndFinish(tickArea);
    }

    public void OnObserved()
    {
        if (isObserved) leftDraggable.isClickable = true;
    }
}
