/*
 * Drives the man through a small state machine kept in flags: what he carries, how many throws are
 * done and whether the right door is passable. A tap on a door first opens it and later sends him
 * walking, to fill, to throw or to go through, depending on those flags. Doors stop taking taps
 * while he walks or throws, and the end of each walk or routine decides whether they take them
 * again. The second throw needs no further tap: its routine sends him through the right door and
 * on to the win.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Out of the room through the right door, which a fire blocks: the bucket, filled at the left door, puts it out
/// in two throws. Any other walk through a door loses.
/// </summary>
public sealed class Level197_2 : LevelScript
{
    /// <summary>
    /// The throw routine indexes fireStates by the number of throws already made, so that array
    /// needs at least this many sprites.
    /// </summary>
    public const int ThrowsToPutOut = 2;
    public const float WalkSeconds = 0.5f;

    public Sprite[] fireStates = [];
    public Sprite doorOpen = null!, doorClosed = null!;
    public Image[] allDoors = [];
    public Image leftDoor = null!, rightDoor = null!, fire = null!;
    public GameObject tickArea = null!, crossArea = null!;
    public GameObject bucket = null!;
    public GameObject bucketEmpty = null!, bucketFull = null!, bucketThrow = null!, intoDoor = null!;
    public GameObject intoMid1 = null!, intoMid2 = null!, intoLeft1 = null!, intoLeft2 = null!;
    public GameObject man = null!;
    public GameObject bucketOnClickTarget = null!;
    public GameObject items = null!;
    public GameObject intoRight1 = null!, intoRight2 = null!;
    public GameObject throwBucketTarget = null!;

    private int throwCount;
    /// <summary>
    /// Set only after the last throw. Until then GoToDoor ends in a loss for whichever door it is
    /// given, the burning right one included.
    /// </summary>
    private bool isRightDoor;
    /// <summary>
    /// The empty flag is never cleared once the bucket is picked up, which is what lets the left
    /// door fill it again after a throw. The full flag goes back to false with each throw.
    /// </summary>
    private bool isManWithFullBucket, isManWithEmptyBucket;
    private bool isLevelFinished;

    public void DoorOnClick(GameObject clickedDoor)
    {
        var door = clickedDoor.GetComponent<Image>()!;
        var parent = clickedDoor.Transform.Parent!;
        // The sprite itself is the door's open or closed state, so doorClosed must be the very
        // sprite the door was built with.
        if (door.Sprite == doorClosed)
        {
            door.Sprite = doorOpen;
            // Child 1 of the frame is the glow, child 0 the door; adding the frame's children in
            // another order would break this.
            if (parent.GetChild(1).GameObject.GetComponent<Image>() is { } glow) glow.Enabled = true;
            return;
        }
        DisableAllDoors();
        // The bucket stops taking taps too, or the man could be sent to fetch it in the middle of
        // a walk to a door.
        if (bucket.GetComponent<Image>() is { } bucketImage) bucketImage.RaycastTarget = false;
        // The frame's name picks the route, so renaming a frame leaves its door open but leading
        // nowhere, with the doors switched off.
        switch (parent.GameObject.Name)
        {
            case "LEFT":
                if (isManWithEmptyBucket) GoForFillTheBucket(man);
                else GoToDoor(man, intoLeft1, intoLeft2);
                break;
            case "MID":
                GoToDoor(man, intoMid1, intoMid2);
                break;
            case "RIGHT":
                if (isManWithFullBucket) GoForThrowTheBucket();
                else GoToDoor(man, intoRight1, intoRight2);
                break;
        }
    }

    private void GoToDoor(GameObject man, GameObject goTarget, GameObject toInsideTarget)
    {
        // First leg, to the spot in front of the door. A wrong door ends here, and the second leg,
        // into the doorway, is walked only when the fire is out.
        man.Transform.MoveTo(goTarget.Transform.Position, WalkSeconds).OnComplete(() =>
        {
            if (!isRightDoor)
            {
                Fail(crossArea);
                return;
            }
            intoDoor.SetActive(true);
            bucketEmpty.SetActive(false);
            ManShown(false);
            var inside = toInsideTarget.Transform;
            man.Transform.MoveTo(inside.Position, WalkSeconds);
            // Move and scale take the same time, so the scale's completion stands for the end of
            // both.
            man.Transform.ScaleTo(inside.LocalScale, WalkSeconds).OnComplete(() =>
            {
                fire.Enabled = false;
                // Index 1 is just above the floor and below the doors, so the closed right door
                // covers him.
                man.Transform.SetSiblingIndex(1);
                intoDoor.SetActive(false);
                StartSequence(LevelFinishedRoutine());
            });
        });
    }

    private IEnumerator LevelFinishedRoutine()
    {
        if (!isLevelFinished) yield break;
        rightDoor.Sprite = doorClosed;
        yield return Wait.Seconds(0.5f);
        Success(tickArea);
    }

    public void BucketOnClick(GameObject bucket)
    {
        DisableAllDoors();
        if (bucket.GetComponent<Button>() is { } button) button.Interactable = false;
        man.Transform.MoveTo(bucketOnClickTarget.Transform.Position, WalkSeconds).OnComplete(() =>
        {
            EnableAllDoors();
            bucket.SetActive(false);
            bucketEmpty.SetActive(true);
            isManWithEmptyBucket = true;
            // The bucket pose has a figure of its own; with the man's own picture left on, he
            // would be seen twice.
            ManShown(false);
        });
    }

    private void GoForFillTheBucket(GameObject man) =>
        man.Transform.MoveTo(intoLeft1.Transform.Position, WalkSeconds).OnComplete(() =>
        {
            EnableAllDoors();
            isManWithFullBucket = true;
            // Has to follow EnableAllDoors, which would switch the left door back on. With a full
            // bucket he can then try only the other two doors.
            leftDoor.RaycastTarget = false;
            bucketEmpty.SetActive(false);
            bucketFull.SetActive(true);
        });

    private void GoForThrowTheBucket() =>
        man.Transform.MoveTo(throwBucketTarget.Transform.Position, WalkSeconds).OnComplete(() => StartSequence(ThrowBucketRoutine()));

    private IEnumerator ThrowBucketRoutine()
    {
        bucketFull.SetActive(false);
        bucketThrow.SetActive(true);
        isManWithFullBucket = false;
        // Read before the count goes up: the first throw shows state 0 and makes the count 1, the
        // second shows state 1 and makes it 2, which ends the puzzle.
        fire.Sprite = fireStates[throwCount];
        throwCount++;
        yield return Wait.Seconds(0.5f);
        EnableAllDoors();
        bucketThrow.SetActive(false);
        bucketEmpty.SetActive(true);
        if (throwCount != ThrowsToPutOut) yield break;
        isLevelFinished = true;
        isRightDoor = true;
        // Undoes the EnableAllDoors above with no yield in between on this path, so no tap gets in
        // before the walk out begins.
        DisableAllDoors();
        DisableAllDraggables();
        yield return Wait.Seconds(0.5f);
        GoToDoor(man, intoRight1, intoRight2);
    }

    private void ManShown(bool shown)
    {
        if (man.GetComponent<Image>() is { } own) own.Enabled = shown;
    }

    private void DisableAllDoors()
    {
        foreach (var door in allDoors) door.RaycastTarget = false;
    }

    private void EnableAllDoors()
    {
        foreach (var door in allDoors) door.RaycastTarget = true;
    }

    private void DisableAllDraggables()
    {
        var parent = items.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            // The bucket is skipped, and a child without a DraggableObject is simply passed over.
            if (child != bucket && child.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        }
    }
}
