/*
 * Runs the arm-wrestling level as a few flags that the drag callbacks, the push button and
 * OnUpdate share. OnUpdate retriggers the sweat animation and, after a push, counts the idle time
 * that ends in LevelFail. Dropping the sweat on the eye sets isBlackBlind, and the next push then
 * starts LevelSuccesss instead of the countdown. Either ending sets isDecided, swaps the picture
 * and reports the result a second later.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Arm wrestling that pushing alone loses: his own sweat drop in the opponent's eye blinds him, then push.</summary>
public sealed class Level208 : LevelScript
{
    public const string SweatTrigger = "blackSweat";
    public const float IdleSeconds = 3;

    public Button pushButton = null!;
    public Animator mensAnimator = null!;
    public Image forcedMens = null!;
    public Image dropImg = null!;
    public GameObject catchedDrop = null!;
    public GameObject dropParent = null!;
    public GameObject blackGuyEye = null!;
    public GameObject tickArea = null!;
    public GameObject arms = null!;
    public Sprite bloodEyeSprite = null!, blondWinSprite = null!, blackWinSprite = null!;

    // The sweat's own clock rather than a sequence started anew every 1.5 s: steady frames allocate nothing.
    private bool isSweating;
    private float sweatClock;
    /// <summary>
    /// Seconds since the last push; it advances only while countIdleTime is true.
    /// </summary>
    private float timer;
    private bool countIdleTime;
    private bool isBlackBlind;
    // Once either wrestler has won, a drop in the eye must not change the picture of the outcome.
    private bool isDecided;

    protected override void OnStart()
    {
        isSweating = true;
        mensAnimator.SetTrigger(SweatTrigger);
        if (ArmsAnimation() is { } wrestle) wrestle.Enabled = false;
    }

    /// <summary>
    /// The animator sits on the parent of arms, not on arms itself; the result is null when either
    /// the parent or the component is missing, so callers test it.
    /// </summary>
    private Animator? ArmsAnimation() => arms.Transform.Parent?.GameObject.GetComponent<Animator>();

    private void SweatBlackGuy()
    {
        if (!isSweating) return;
        sweatClock += World.Time.DeltaTime;
        if (sweatClock < 1.5f) return;
        // Subtracting keeps the overshoot: at 1.52 the clock goes on from 0.02, so the rhythm
        // doesn't drift with the frame rate.
        sweatClock -= 1.5f;
        mensAnimator.SetTrigger(SweatTrigger);
    }

    public void OnDropBeginDrag()
    {
        dropImg.Enabled = false;
        mensAnimator.Enabled = false;
        // Keeping the world position stops the drop from jumping as it changes parent; from here
        // it moves with dropParent.
        catchedDrop.Transform.SetParent(dropParent.Transform, worldPositionStays: true);
        catchedDrop.SetActive(true);
        // Only OnStart turns this on, so the forehead stays dry after the first drag, even if the
        // drop misses the eye.
        isSweating = false;
    }

    public void OnDropPointerUp(CollidableObject self)
    {
        if (self.CollidedObject == null || self.CollidedObject != blackGuyEye)
        {
            KeepInPlayArea(self.Transform);
            return;
        }
        if (isDecided) return;
        // A push made before the drop landed may still be counting; left running, it would end in
        // LevelFail although the opponent is blinded. Winning takes another push.
        countIdleTime = false;
        isBlackBlind = true;
        dropParent.SetActive(false);
        self.GameObject.SetActive(false);
        forcedMens.Sprite = bloodEyeSprite;
    }

    public void PushButtonOnClick()
    {
        var t = pushButton.Transform;
        t.KillTweens();
        // A punch cut short leaves the button at an in-between scale; without the reset, quick
        // pushes would build on it.
        t.LocalScale = Vector3.One;
        t.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.25f, 10, 1);
        if (arms.ActiveSelf && ArmsAnimation() is { } wrestle) wrestle.Enabled = true;
        if (isBlackBlind)
        {
            pushButton.Interactable = false;
            StartSequence(LevelSuccesss());
        }
        else
        {
            countIdleTime = true;
            // Each push restarts the count: pushing every 2 seconds puts off the loss but doesn't
            // win.
            timer = 0;
        }
    }

    protected override void OnUpdate()
    {
        SweatBlackGuy();
        if (!countIdleTime) return;
        timer += World.Time.DeltaTime;
        if (timer <= IdleSeconds) return;
        // Cleared before the sequence starts, or the next frame would start a second LevelFail.
        countIdleTime = false;
        StartSequence(LevelFail());
        pushButton.Interactable = false;
    }

    private IEnumerator LevelFail()
    {
        isDecided = true;
        arms.SetActive(false);
        forcedMens.Sprite = blackWinSprite;
        yield return Wait.Seconds(1);
        Fail(tickArea);
    }

    private IEnumerator LevelSuccesss()
    {
        isDecided = true;
        arms.SetActive(false);
        forcedMens.Sprite = blondWinSprite;
        yield return Wait.Seconds(1);
        Success(tickArea);
    }
}
