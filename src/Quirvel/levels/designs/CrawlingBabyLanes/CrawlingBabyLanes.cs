using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A baby crawls up one of three lanes. The first press of either arrow starts it; each press moves it one lane
/// (the lane counts once the 0.25 s move is done). At the end of the way it follows its lane's route, the left
/// or the right one or straight on to the middle, and the level judges it there (<see cref="OnLeftRouteEnd"/>,
/// <see cref="OnRightRouteEnd"/>, <see cref="OnMiddleReached"/>). One verdict only: the first win or loss stands.
/// </summary>
public abstract class CrawlingBabyLanes : LevelScript
{
    public const float ShiftSeconds = 0.25f;
    public const float RouteStepSeconds = 1;
    public const float MidSeconds = 3;
    public const float ContentDelay = 0.2f;

    public GameObject baby = null!;
    public GameObject[] shiftTargets = [];
    public GameObject[] endRightTargets = [], endLeftTargets = [];
    public GameObject endMidTarget = null!;
    public Button[] movementButtons = [];
    public Animator babyParentAnimator = null!;
    public CollidableObject endOfWay = null!;
    public float babyCrawlingSpeed;
    public GameObject? content1, content2;

    public int shiftIndex = 1;
    public int pathTargetIndex;
    public bool isStartCrawling;
    public Rigidbody2D rb = null!;

    /// <summary>The baby has met the end of the way: no more lane moves, no new crawl.</summary>
    public bool isAtEndOfWay;

    /// <summary>A win or a loss has been given; nothing judges again.</summary>
    public bool isVerdictGiven;

    // The body is looked up at once: a contact can come in a fixed step before the first frame.
    protected override void OnCreate() => rb = baby.Transform.Parent!.GameObject.GetComponent<Rigidbody2D>()!;

    protected override void OnStart()
    {
        StartSequence(StartDelay());
        baby.Transform.LocalPosition = shiftTargets[shiftIndex].Transform.LocalPosition;
    }

    private IEnumerator StartDelay()
    {
        yield return Wait.Seconds(ContentDelay);
        content1?.SetActive(true);
        content2?.SetActive(true);
    }

    public void LeftOnClick()
    {
        StartOnFirstPress();
        if (shiftIndex > 0) Shift(shiftIndex - 1);
    }

    public void RightOnClick()
    {
        StartOnFirstPress();
        if (shiftIndex < 2) Shift(shiftIndex + 1);
    }

    private void StartOnFirstPress()
    {
        if (!isStartCrawling) StartCrawling();
    }

    /// <summary>The crawl up the lanes, unless the baby has already reached the end of the way.</summary>
    protected void StartCrawling()
    {
        if (isAtEndOfWay || isVerdictGiven) return;
        isStartCrawling = true;
        babyParentAnimator.Enabled = true;
        rb.Velocity = new Vector2(0, babyCrawlingSpeed);
    }

    private void Shift(int lane)
    {
        DisableButtons();
        baby.Transform.LocalMoveTo(shiftTargets[lane].Transform.LocalPosition, ShiftSeconds).OnComplete(() =>
        {
            shiftIndex = lane;
            EnableButtons();
        });
    }

    public void EndOfWayColliderOnTrigger()
    {
        // Only the baby's body ends the way: in a restart's first step the line meets the old level's own.
        if (isAtEndOfWay || endOfWay.CollidedObject != babyParentAnimator.GameObject) return;
        isAtEndOfWay = true;
        DisableButtons();
        foreach (var b in movementButtons) b.Transform.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        var box = babyParentAnimator.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        rb.Velocity = Vector2.Zero;
        switch (shiftIndex)
        {
            case 0: MoveOnPath(endLeftTargets); break;
            case 1: MoveToMid(); break;
            default: MoveOnPath(endRightTargets); break;
        }
    }

    private void MoveOnPath(GameObject[] path)
    {
        if (pathTargetIndex >= path.Length)
        {
            babyParentAnimator.Enabled = false;
            if (isVerdictGiven) return;
            isVerdictGiven = true;
            if (path == endRightTargets) OnRightRouteEnd();
            else OnLeftRouteEnd();
            return;
        }
        babyParentAnimator.Speed = 2;
        var to = path[pathTargetIndex].Transform;
        baby.Transform.RotateTo(to.LocalEulerAngles, RouteStepSeconds).SetEase(Ease.Linear);
        baby.Transform.MoveTo(to.Position, RouteStepSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            pathTargetIndex += 1;
            MoveOnPath(path);
        });
    }

    private void MoveToMid()
    {
        babyParentAnimator.Speed = 2;
        baby.Transform.MoveTo(endMidTarget.Transform.Position, MidSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            babyParentAnimator.Enabled = false;
            if (isVerdictGiven) return;
            isVerdictGiven = true;
            OnMiddleReached();
        });
    }

    protected abstract void OnLeftRouteEnd();
    protected abstract void OnRightRouteEnd();
    protected abstract void OnMiddleReached();

    /// <summary>The baby stops where it is, for a level won on its way.</summary>
    protected void StopTheBaby()
    {
        rb.Velocity = Vector2.Zero;
        babyParentAnimator.Enabled = false;
        World.Tweens.Kill(baby.Transform);
        DisableButtons();
    }

    private void EnableButtons()
    {
        // Nothing moves the baby once the level is decided.
        if (isVerdictGiven) return;
        foreach (var b in movementButtons) b.Interactable = true;
    }

    private void DisableButtons()
    {
        foreach (var b in movementButtons) b.Interactable = false;
    }
}
