using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Charge the phone: hold both cable ends at once and the battery fills.</summary>
public sealed class Level6 : LevelScript
{
    public HoldTouch? TouchA, TouchB;
    public GameObject? Battery;
    public Transform? content;
    public GameObject? tickArea;

    // The design's once-guard keeps its name; it hides the script's Success(target) inside this level only.
    private new bool Success;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnUpdate()
    {
        if (TouchA == null || TouchB == null) return;
        if (TouchA.isTouched && TouchB.isTouched && !Success)
        {
            StartSequence(PowerUp());
            Success = true;
        }
    }

    public IEnumerator PowerUp()
    {
        Battery?.SetActive(true);
        yield return Wait.RealSeconds(1f);
        if (tickArea != null) TickAndFinish(tickArea);
    }
}
