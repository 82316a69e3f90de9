/*
 * Runs the balloon level in two stages: taps swap the calm hedgehog for the scared one, whose
 * contacts then remove balloons until the list is empty and the level finishes.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tap the hedgehog twice to scare it; its spines then pop every balloon it touches.</summary>
public sealed class Level25 : LevelScript
{
    public List<Transform> Balloons = new();
    public AudioClip? popSound;
    public GameObject tickArea = null!;
    public Transform content = null!;
    public GameObject NormalHedgehog = null!, ScaredHedgeHog = null!;
    public CollidableObject ScaredHedgeHogColliderScript = null!;

    private int TapOnHegehog;
    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }

    public void ScareTheHedgeHog()
    {
        TapOnHegehog += 1;
        // Only the second tap makes the swap; the first just raises the count.
        if (TapOnHegehog != 2) return;
        NormalHedgehog.SetActive(false);
        ScaredHedgeHog.SetActive(true);
    }

    public void PopTheBallons()
    {
        var touched = ScaredHedgeHogColliderScript.CollidedObject;
        if (touched == null) return;
        Hub.PlaySoundEffect(popSound);
        // The list holds the balloons still to pop, so it must contain them all before play
        // starts.
        Balloons.Remove(touched.Transform);
        touched.SetActive(false);
        if (Balloons.Count > 0 || isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }
}
