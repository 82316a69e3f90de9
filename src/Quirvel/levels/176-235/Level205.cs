/*
 * Ends the level when the movable robot is let go with its antennae crossed against the other
 * robot's. RightRobotPointerUp tests the contacts at each release. A match locks dragging and
 * turning and moves the robot to the target pose; HearthsAppearAnim then grows the hearts and
 * reports success.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Turn one robot over and touch its antennae to the other's, each plug in the ear across from it.</summary>
public sealed class Level205 : LevelScript
{
    public GameObject[] allHearths = [];
    public CollidableObject leftPlug = null!, rightPlug = null!;
    public GameObject rotatingRobot = null!;
    public GameObject pointerUpTarget = null!;
    public GameObject leftEarRotatingCol = null!, rightEarRotatingCol = null!;
    public GameObject tickArea = null!;

    private bool isLevelFinished;

    public void RightRobotPointerUp()
    {
        // Turned half round, the robot has its left side over the other's right, so each plug must
        // touch the opposite ear; one contact alone is not enough.
        bool connected = leftPlug.CollidedObject == rightEarRotatingCol && rightPlug.CollidedObject == leftEarRotatingCol;
        if (!connected || isLevelFinished)
        {
            if (!isLevelFinished) KeepInPlayArea(rotatingRobot.Transform);
            return;
        }
        isLevelFinished = true;
        if (rotatingRobot.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        if (rotatingRobot.GetComponent<RotatableObjWithTwoFinger>() is { } turn) turn.isRotatable = false;
        var robot = rotatingRobot.Transform;
        robot.MoveTo(pointerUpTarget.Transform.Position, 0.5f);
        robot.RotateTo(pointerUpTarget.Transform.EulerAngles, 0.5f).OnComplete(() => StartSequence(HearthsAppearAnim()));
    }

    private IEnumerator HearthsAppearAnim()
    {
        foreach (var heart in allHearths)
        {
            heart.Transform.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
            yield return Wait.Seconds(0.125f);
        }
        // The last of five hearts is still growing here for another 0.125 seconds, so this pause
        // also lets it finish before success.
        yield return Wait.Seconds(1);
        Success(tickArea);
    }
}
