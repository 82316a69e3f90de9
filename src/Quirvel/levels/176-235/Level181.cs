using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The dog on one mountain, its bone on the other. Jumping fails. Held down with one finger, the right mountain
/// lets the other finger slide the left one over to it, and the dog has its bone.
/// </summary>
public sealed class Level181 : LevelScript
{
    public const float MergeSeconds = 1;

    public Transform jumpButton = null!;
    public Sprite dogWithBoneSprite = null!;
    public GameObject dog = null!;
    public GameObject bone = null!;
    public GameObject patch = null!;
    public Transform content = null!;
    public Animator leftAnimator = null!;
    public GameObject correctionArea = null!;
    public GameObject leftMountain = null!;
    public GameObject rightMountain = null!;

    public bool isLevelFinished;
    public bool isMountainsMerged;
    public Transform leftRect = null!;
    public float initialLeftYPos;

    // The first verdict stands: a failed jump takes no merge after it, a merge no failed jump.
    private bool _isFailing;
    private HoldTouch _leftHold = null!, _rightHold = null!;
    private DraggableObject _leftDrag = null!;

    protected override void OnCreate()
    {
        float r = ScreenRatio;
        ScaledTo(content, r < 1.5f ? 0.9f : r > 1.5f && r < 1.7f ? 0.9f : 1);
    }

    protected override void OnStart()
    {
        leftRect = leftMountain.Transform;
        initialLeftYPos = leftRect.LocalPosition.Y;
        _leftHold = leftMountain.GetComponent<HoldTouch>()!;
        _rightHold = rightMountain.GetComponent<HoldTouch>()!;
        _leftDrag = leftMountain.GetComponent<DraggableObject>()!;
    }

    protected override void OnUpdate()
    {
        if (isMountainsMerged) return;
        var p = leftRect.LocalPosition;
        if (p.Y != initialLeftYPos) leftRect.LocalPosition = new Vector3(p.X, initialLeftYPos, p.Z);
        _leftDrag.isDraggable = _leftHold.isTouched && _rightHold.isTouched;
    }

    public void DogJump() => leftAnimator.SetTrigger("jump");

    public void OnAnimThresholdPass()
    {
        patch.SetActive(false);
        var button = jumpButton.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = false;
        jumpButton.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack).OnComplete(() => jumpButton.GameObject.SetActive(false));
    }

    public void OnLevelFailRoutine()
    {
        if (isMountainsMerged || _isFailing) return;
        _isFailing = true;
        StartSequence(Fail());
    }

    private IEnumerator Fail()
    {
        Hub.ShowCorrectionAlert(correctionArea, false);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    /// <summary>The left mountain has met the right one (its contact); an earlier contact is another's.</summary>
    public void LeftMountainOnTriggerEnter()
    {
        if (leftMountain.GetComponent<CollidableObject>()?.CollidedObject == rightMountain) MergeMountains();
    }

    public void MergeMountains()
    {
        if (isMountainsMerged || _isFailing) return;
        _leftDrag.isDraggable = false;
        isMountainsMerged = true;
        // Its height stays its own to the end, whatever this frame's drag did.
        var p = leftRect.LocalPosition;
        leftRect.LocalPosition = new Vector3(p.X, initialLeftYPos, p.Z);
        // No jump now: the dog waits on its mountain for the ride.
        var button = jumpButton.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = false;
        leftAnimator.Play("Idle");
        leftRect.LocalMoveTo(rightMountain.Transform.LocalPosition, MergeSeconds).OnComplete(Win);
    }

    private void Win()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        bone.SetActive(false);
        leftAnimator.Enabled = false;
        var box = dog.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        dog.GetComponent<Image>()!.Sprite = dogWithBoneSprite;
        TickAndFinish(correctionArea);
    }
}
