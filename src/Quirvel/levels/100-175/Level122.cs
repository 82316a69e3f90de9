/*
 * Runs the dragging and dropping of the cuffs. At start it records where each cuff rests, and
 * while one is dragged it is held to its vertical line. Releasing a cuff calls CuffOnPointerUp,
 * which either locks it onto the target ankle and finishes the level or sends it back to its
 * recorded place. The lists of cuffs, rest positions and drag components are matched by index, so
 * they must keep the same order.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Handcuffs that slide only up and down: the one under the thief's right leg, on the player's left, wins.</summary>
public sealed class Level122 : LevelScript
{
    public const float CuffSeconds = 0.5f;

    public GameObject tickArea = null!;
    public Transform rightLegCuffTarget = null!, content = null!;
    public List<Transform> draggableCuffs = new();
    public List<Vector2> initalPositons = new();
    public bool isLevelFinished;

    private readonly List<DraggableObject> _drags = new();

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnStart() => SetInitialPoses();

    /// <summary>
    /// Records world positions, which PanthOnPointerUp later writes back. Entries already in the
    /// list are overwritten and missing ones appended, so a second call refreshes the lists and
    /// does not lengthen them.
    /// </summary>
    public void SetInitialPoses()
    {
        _drags.Clear();
        for (int k = 0; k < draggableCuffs.Count; k++)
        {
            var p = draggableCuffs[k].Position;
            if (k < initalPositons.Count) initalPositons[k] = new Vector2(p.X, p.Y);
            else initalPositons.Add(new Vector2(p.X, p.Y));
            _drags.Add(draggableCuffs[k].GameObject.GetComponent<DraggableObject>()!);
        }
    }

    protected override void OnUpdate() => ClampToWindow();

    public void ClampToWindow()
    {
        for (int k = 0; k < _drags.Count; k++)
        {
            // A cuff that is not being dragged is left alone, so the closing move in
            // RightCuffOnPointerUp is not disturbed.
            if (!_drags[k].isDragging) continue;
            var t = draggableCuffs[k];
            var p = t.LocalPosition;
            // X is local to the cuff's parent slot, so 0 is the slot's centre line; Y stays with
            // the finger.
            if (p.X != 0) t.LocalPosition = new Vector3(0, p.Y, p.Z);
        }
    }

    /// <summary>The drop of a cuff: onto the right leg's ankle it closes there, anywhere else it goes back.</summary>
    public void CuffOnPointerUp(Transform cuff)
    {
        var on = cuff.GameObject.GetComponent<CollidableObject>()?.CollidedObject;
        // Touching something is not enough: the left ankle also gives a contact, but its transform
        // is not the target, so the cuff goes back.
        if (on != null && on.Transform == rightLegCuffTarget) RightCuffOnPointerUp(cuff);
        else PanthOnPointerUp(cuff);
    }

    public void PanthOnPointerUp(Transform cuff)
    {
        int k = draggableCuffs.IndexOf(cuff);
        // IndexOf gives -1 for a transform that is not in the list; such a cuff stays where it was
        // dropped.
        if (k < 0 || k >= initalPositons.Count) return;
        cuff.Position = new Vector3(initalPositons[k].X, initalPositons[k].Y, 0);
    }

    public void RightCuffOnPointerUp(Transform cuff)
    {
        // The flag is set before the move begins, so a second drop during the half second cannot
        // finish the level twice.
        if (isLevelFinished) return;
        isLevelFinished = true;
        // Closed on the ankle for good.
        var drag = cuff.GameObject.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        cuff.MoveTo(rightLegCuffTarget.Position, CuffSeconds).OnComplete(() => TickAndFinish(tickArea));
    }
}
