/*
 * Turns taps on the cloud into one chain of tweens that ends the level. ShrinkEarth counts the
 * taps and, on the fifth, starts the greying and the delayed shrinking of the earth together. Rain
 * begins when the grey is complete and stops when the earth is gone, and only then does
 * MakeCowWalk send the cow across.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Five taps on the cloud: it greys and rains, the earth between the cow and the hay washes away, the cow walks over.</summary>
public sealed class Level65 : LevelScript
{
    public const int TapsToRain = 5;
    private static readonly Color RainGrey = new(0.5f, 0.5f, 0.5f, 1);

    public Image Cloud = null!;
    public GameObject Rain = null!;
    public Transform Earth = null!;
    public Transform Cow = null!, CowTarget = null!;
    public Sprite CowEating = null!;
    public AudioClip? cowSound;

    private int cloudCounter;
    private bool isSeqenceStarted;

    public void ShrinkEarth()
    {
        cloudCounter += 1;
        // The counter returns to 0 once it rains, so five more taps would reach 5 again; the flag
        // is what prevents a second chain.
        if (cloudCounter != TapsToRain || isSeqenceStarted) return;
        isSeqenceStarted = true;

        Cloud.ColorTo(RainGrey, 1f).OnComplete(() =>
        {
            Rain.SetActive(true);
            Fall(Rain.Transform);
            cloudCounter = 0;
        });
        // The delay equals the cloud's 1 s fade, so the earth starts to shrink as the rain appears
        // and is gone 6 s after the fifth tap.
        Earth.ScaleTo(Vector3.Zero, 5f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Endless loops do not complete by themselves, so each drop's tween is stopped here.
            for (int i = 0; i < Rain.Transform.ChildCount; i++) Rain.Transform.GetChild(i).KillTweens();
            Rain.SetActive(false);
            MakeCowWalk();
        });
    }

    /// <summary>The drops fall on a loop for as long as it rains.</summary>
    private static void Fall(Transform rain)
    {
        for (int i = 0; i < rain.ChildCount; i++)
        {
            var drop = rain.GetChild(i);
            // Durations cycle through 0.5, 0.6 and 0.7 s by index, so neighbouring drops fall out
            // of step.
            drop.LocalMoveYTo(drop.LocalPosition.Y - 140, 0.5f + (i % 3) * 0.1f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    public void MakeCowWalk()
    {
        Cow.MoveTo(CowTarget.Position, 1f).SetDelay(0.5f).OnComplete(() =>
        {
            Hub.PlaySoundEffect(cowSound);
            var image = Cow.GameObject.GetComponent<Image>();
            if (image != null) image.Sprite = CowEating;
            TickAndFinish(Cow.GameObject);
        });
    }
}
