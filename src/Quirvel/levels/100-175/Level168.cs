/*
 * Runs three rounds of a cup game as a chain of clicks and animation events. START triggers the
 * row's shuffle, whose closing event calls EnableAllInterAction to unlock the cups; a click locks
 * them again and lifts one cup, and the event at the top of the lift calls RightChoice or
 * WrongChoiceRoutine. A right pick in the first two rounds leads through NextStep to a faster
 * round, while the third turns on isErasedZero.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Cups and ball over three shuffles at x1, x4 and x10. The last is too fast to follow, and fair only once the
/// zero of its x10 sign is rubbed out: then it runs at x1 with the ball in sight.
/// </summary>
public sealed class Level168 : LevelScript
{
    public Animator allGlassesAnimator = null!;
    public Animator[] allAnimators = [];
    public List<Button> allButtons = new();
    public Button startButton = null!;
    public Image ballImage = null!;
    public GameObject speedTextObj = null!;
    public TextLabel? speedText;
    public GameObject x10Speed = null!;
    public GameObject erasableNumberZero = null!;
    public Transform? content;

    /// <summary>
    /// Rounds won so far: 0 plays at speed 1, 1 at speed 4, and 2 at speed 10 or, with the zero
    /// gone, at 1.
    /// </summary>
    public int stateCounter;
    public bool isErasedZero;
    // One verdict per load: a finish or a restart, never both, never twice.
    private bool isJudged;

    protected override void OnCreate()
    {
        OptimizeRatiosForThisLevel();
        speedText = speedTextObj.GetComponent<TextLabel>();
    }

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnStart()
    {
        if (erasableNumberZero.GetComponent<ErasableText>() is { } zero) zero.Enabled = true;
        DisableAllInteraction();
    }

    public void StartButtonOnClick()
    {
        World.Log.Info("CLICKED!!");
        startButton.Interactable = false;
        // Only a zero erased before START is pressed gives the see-through mix; one erased during
        // the third shuffle just slows the clip already running.
        allGlassesAnimator.SetTrigger(stateCounter <= 1 || !isErasedZero ? "mix" : "finalMix");
    }

    public void EnableAllInterAction()
    {
        // With the zero still there the ball is hidden, so no cup has it, and erasing is closed:
        // the round can no longer be rescued once the shuffle is over.
        if (stateCounter == 2)
        {
            ballImage.GameObject.SetActive(isErasedZero);
            if (!isErasedZero) OnFinalMixFinished();
        }
        foreach (var b in allButtons) b.Interactable = true;
    }

    public void DisableAllInteraction()
    {
        foreach (var b in allButtons) b.Interactable = false;
    }

    public void GlassOnClick(GameObject clickedGlass)
    {
        DisableAllInteraction();
        // The animator sits on the cup, which is the parent of the clicked picture.
        var animator = clickedGlass.Transform.Parent?.GameObject.GetComponent<Animator>();
        if (animator == null) return;
        switch (clickedGlass.Name)
        {
            case "CorrectGlassImage": animator.SetTrigger("correctGlassClick"); break;
            case "RightGlassImage": animator.SetTrigger("rightGlassClick"); break;
            case "LeftGlassImage": animator.SetTrigger("leftGlassClick"); break;
        }
    }

    public void RightChoice(GameObject tickArea)
    {
        if (isJudged) return;
        if (stateCounter == 2)
        {
            // While the zero stands, even the ball's own cup loses the third round.
            if (!isErasedZero)
            {
                WrongChoice(tickArea);
                return;
            }
            isJudged = true;
            TickAndFinish(tickArea);
            return;
        }
        Hub.ShowCorrectionAlert(tickArea, true);
        NextStepRoutine();
    }

    public void WrongChoiceRoutine(GameObject tickArea) => WrongChoice(tickArea);

    private void WrongChoice(GameObject tickArea)
    {
        if (isJudged) return;
        isJudged = true;
        CrossAndRestart(tickArea, 0.75f);
    }

    public void NextStepRoutine() => StartSequence(NextStep());

    private IEnumerator NextStep()
    {
        // The tick stays up for a second; START is unlocked last, after the lifted cup is told to
        // come down and the next speed is set.
        yield return Wait.Seconds(1);
        var tick = FindInterface("Tick(Clone)");
        if (tick != null) World.Destroy(tick);
        foreach (var a in allAnimators) a.SetTrigger("backToIdle");
        SetMixAnimSpeed();
        startButton.Interactable = true;
    }

    public void SetMixAnimSpeed()
    {
        int before = stateCounter;
        stateCounter += 1;
        if (before == 0)
        {
            if (speedText != null) speedText.Text = "x4";
            allGlassesAnimator.Speed = 4;
        }
        else if (before == 1)
        {
            if (isErasedZero)
            {
                allGlassesAnimator.Speed = 1;
                return;
            }
            x10Speed.SetActive(true);
            speedTextObj.SetActive(false);
            allGlassesAnimator.Speed = 10;
        }
    }

    public void OnZeroErased()
    {
        isErasedZero = true;
        allGlassesAnimator.Speed = 1;
    }

    public void OnFinalMixFinished()
    {
        if (erasableNumberZero.GetComponent<ErasableText>() is { } zero) zero.Enabled = false;
    }
}
