using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two robots, each missing what the other has. Nothing moves until the right robot is shaken apart; its head,
/// arm and leg then come free, and fitted onto the left robot they make one whole robot.
/// </summary>
public sealed class Level184 : LevelScript
{
    public const int PartCount = 3;
    public const float TickDelay = 0.5f;

    public Image leftRobot = null!;
    public Transform content = null!;
    public GameObject tickArea = null!;
    public Transform afterShake = null!;
    public Color repairedRobotColor;
    public Animator rightRobotAnimator = null!;
    public Transform rightRobot = null!;
    public GameObject shakeArea = null!;
    public WrongClickChecker thisChecker = null!;
    public int fittedPartCount;

    /// <summary>The right robot's parts, and the faint outlines on the left robot they fill, in the same order.</summary>
    public GameObject[] parts = [];
    public Image[] fittings = [];

    public bool isBroken, isLevelFinished;
    private CollidableObject _leftContact = null!;

    protected override void OnCreate() => ScaledTo(content, IsWideScreen ? 0.9f : 1);

    protected override void OnStart()
    {
        _leftContact = leftRobot.GetComponent<CollidableObject>()!;
        SetDraggable(false);
    }

    private void SetDraggable(bool on)
    {
        foreach (var d in World.FindAll<DraggableObject>()) d.isDraggable = on;
    }

    /// <summary>A shake fires every frame it lasts: the robot breaks on the first.</summary>
    public void BrakeTheRobot()
    {
        if (isBroken) return;
        isBroken = true;
        shakeArea.SetActive(false);
        rightRobot.LocalPosition = afterShake.LocalPosition;
        rightRobotAnimator.SetTrigger("brakeTheRobot");
    }

    public void DisableAnimator()
    {
        rightRobotAnimator.Enabled = false;
        SetDraggable(true);
    }

    public void RepairPartOnPointerUp(GameObject self)
    {
        if (isLevelFinished || _leftContact.CollidedObject != self) return;
        int i = Array.IndexOf(parts, self);
        if (i < 0) return;
        self.SetActive(false);
        fittings[i].Color = fittings[i].Color with { A = 1 };
        fittedPartCount++;
        if (fittedPartCount < PartCount) return;
        isLevelFinished = true;
        thisChecker.Enabled = false;
        leftRobot.Color = repairedRobotColor;
        StartSequence(Finished());
    }

    private IEnumerator Finished()
    {
        yield return Wait.Seconds(TickDelay);
        TickAndFinish(tickArea);
    }
}
