/*
 * Measures one unbroken hold on the child and, past the threshold, reveals a Copy button whose
 * first press fades in the twin and then finishes the level.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A lonely child: held long enough, a Copy button appears, and the copy makes twins.</summary>
public sealed class Level155 : LevelScript
{
    public const float HoldSeconds = 0.75f;

    public HoldTouch Child = null!;
    public GameObject CopyButton = null!;
    public Image ChildCopy = null!;

    public float Timer;
    public bool isButtonActive, isCopied;

    protected override void OnUpdate()
    {
        if (!Child.isTouched)
        {
            // Letting go starts the count again, so two touches of 0.5 seconds do not add up to a
            // hold.
            Timer = 0;
            return;
        }
        Timer += World.Time.DeltaTime;
        // isButtonActive lets the scale-up start once, not on each later frame of the hold.
        if (Timer <= HoldSeconds || isButtonActive) return;
        isButtonActive = true;
        CopyButton.SetActive(true);
        CopyButton.Transform.ScaleTo(1, 0.3f);
    }

    public void CopyChild()
    {
        if (isCopied) return;
        isCopied = true;
        StartSequence(Copy());
    }

    private IEnumerator Copy()
    {
        ChildCopy.GameObject.SetActive(true);
        yield return ChildCopy.FadeTo(1, 0.3f).WaitForCompletion();
        Hub.ShowCorrectionAlert(Child.GameObject, true);
        Hub.ShowCorrectionAlert(ChildCopy.GameObject, true);
        Finish();
    }

    public void RateApp() => Hub.RateUs();
}
