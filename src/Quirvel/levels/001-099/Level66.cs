/*
 * Judges what is dropped on two children, where winning takes a mask on each. OnUpdate times the
 * hold on the mask and reveals the copy button, whose click runs DuplicateMask. Each release comes
 * to ItemPointerUp, which ignores it, fails the level or puts a mask on. A child's sprite is the
 * record of who is masked: PutOn sets it, and Wears and the win check read it.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two sick children and one mask: held long enough, the mask can be copied, and each child gets one.</summary>
public sealed class Level66 : LevelScript
{
    public const float HoldToCopy = 0.75f;
    /// <summary>
    /// The original and the copy both carry this name, so ItemPointerUp treats them alike; any
    /// other name is a wrong item.
    /// </summary>
    public const string MaskName = "Mask";

    public GameObject leftChild = null!, rightChild = null!;
    public GameObject leftMouth = null!, rightMouth = null!;
    public Sprite leftHealthySprite = null!, rightHealthySprite = null!;
    public GameObject mask = null!, duplicateMask = null!, copyButton = null!;
    public DraggableObject[] draggables = [];
    public Transform[] viruses = [];
    public GameObject tickArea = null!;

    private HoldTouch maskHold = null!;
    private DroppedItemFail failure = null!;
    private float holdTime;
    private bool isCopyButtonAppeared, isMaskCopied, isLevelFinished;

    protected override void OnCreate() => failure = new DroppedItemFail(this);

    /// <summary>
    /// Stops at the start with a clear message, since OnUpdate uses maskHold without a null check.
    /// </summary>
    protected override void OnStart() => maskHold = mask.GetComponent<HoldTouch>()
        ?? throw new InvalidOperationException("Level 66's mask needs a HoldTouch; add one in the template.");

    protected override void OnUpdate()
    {
        if (isCopyButtonAppeared) return;
        if (!maskHold.isTouched)
        {
            // The hold must be unbroken: 0.5 s, a release, then 0.5 s more shows no button.
            holdTime = 0;
            return;
        }
        holdTime += World.Time.DeltaTime;
        if (holdTime < HoldToCopy) return;
        // Ends the timing for good, so the button pops in once and stays after the finger lifts.
        isCopyButtonAppeared = true;
        PopIn(copyButton.Transform);
    }

    private static Tween PopIn(Transform t)
    {
        t.GameObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        return t.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    public void DuplicateMask()
    {
        // Set before the copy has finished growing, so a mask dropped during the animation already
        // counts as copied.
        isMaskCopied = true;
        var button = copyButton;
        PopIn(duplicateMask.Transform).OnComplete(() => button.SetActive(false));
    }

    public void ItemPointerUp(GameObject draggedObj)
    {
        var on = draggedObj.GetComponent<CollidableObject>()?.CollidedObject;
        if (on == null) return;
        World.Log.Info(on.Name);
        // The first verdict stands: nothing dropped after a win or a failure counts.
        if (isLevelFinished || failure.isLevelRestarted) return;

        // Face and mouth both count for a wrong item, but a mask must be on a mouth: on the face
        // it is ignored and can be dropped again.
        bool onLeft = on == leftMouth || on == leftChild;
        bool onRight = on == rightMouth || on == rightChild;
        if (draggedObj.Name != MaskName)
        {
            if (onLeft || onRight) OnFail(draggedObj);
            return;
        }
        if (on != leftMouth && on != rightMouth) return;

        bool left = on == leftMouth;
        if (isMaskCopied)
        {
            // A child who wears a mask takes no second one, so both masks on one mouth cannot strand the level.
            if (Wears(left)) return;
            PutOn(draggedObj, left);
            LevelFinishedCheck();
        }
        else
        {
            // The only mask is now used up, so the level fails at the child left without one: a
            // mask on the left mouth marks the right mouth.
            PutOn(mask, left);
            OnFail(left ? rightMouth : leftMouth);
        }
    }

    /// <summary>
    /// Compares sprites by side, so it holds only after PutOn has changed that child's picture.
    /// </summary>
    private bool Wears(bool left)
    {
        var child = (left ? leftChild : rightChild).GetComponent<Image>();
        return child != null && child.Sprite == (left ? leftHealthySprite : rightHealthySprite);
    }

    private void PutOn(GameObject wornMask, bool left)
    {
        // Only the image is hidden, as the healthy sprite already shows the mask; the object
        // itself stays active.
        var image = wornMask.GetComponent<Image>();
        if (image != null) image.Enabled = false;
        // Worn, it is out of play: no longer in the way of what is dropped on that mouth next.
        foreach (var c in wornMask.GetComponents<Collider2D>()) c.Enabled = false;
        var child = (left ? leftChild : rightChild).GetComponent<Image>();
        if (child != null) child.Sprite = left ? leftHealthySprite : rightHealthySprite;
    }

    public void LevelFinishedCheck()
    {
        // After the first of two masks one child is still sick, so nothing happens until the
        // second.
        if (!IsTwoMaskWeared()) return;
        foreach (var v in viruses) v.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        if (isLevelFinished) return;
        isLevelFinished = true;
        // Dragging stops before the half-second wait, so nothing can be moved while the viruses
        // shrink and the tick is pending.
        DisableDraggables();
        StartSequence(LevelFinished());
    }

    public bool IsTwoMaskWeared() => Wears(left: true) && Wears(left: false);

    public void DisableDraggables()
    {
        foreach (var d in draggables) d.isDraggable = false;
    }

    public void OnFail(GameObject area) => failure.OnFail(area, draggables);

    public IEnumerator LevelFinished()
    {
        yield return Wait.Seconds(0.5f);
        TickAndFinish(tickArea);
    }
}
