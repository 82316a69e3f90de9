using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Rock, paper, scissors: the places decide the throws, so the boy wins only by taking the girl's place. Swap the
/// players, then ask for the check.
/// </summary>
public sealed class Level41 : LevelScript
{
    public string snappedLeft = "", snappedRight = "";
    public Image[] draggableHands = [], rightAndLeftAreaHands = [];
    public GameObject TickArea = null!;
    public GameObject[] humanSnapAreas = [], handsSnapAreas = [];
    public Transform content = null!;

    private bool isSwapped;
    private bool islevelFinished;
    // Mended: after a wrong check the restart is coming; a swap in that second must not win as well.
    private bool isRestarting;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnStart()
    {
        snappedLeft = "Girl";
        snappedRight = "Boy";
    }

    protected override void OnUpdate()
    {
        snappedLeft = NameOn(humanSnapAreas[0]);
        snappedRight = NameOn(humanSnapAreas[1]);
    }

    private static string NameOn(GameObject place) => place.GetComponent<CollidableObject>()?.CollidedObject?.Name ?? "";

    public void SnapHumansToArea(GameObject human)
    {
        foreach (var place in humanSnapAreas)
            if (place.GetComponent<CollidableObject>()?.CollidedObject == human)
                human.Transform.Position = place.Transform.Position;
        SwapCheck();
    }

    public void SwapCheck() => isSwapped = snappedLeft == "Boy" && snappedRight == "Girl";

    public void SnapHandToArea(GameObject hand)
    {
        foreach (var place in handsSnapAreas)
            if (place.GetComponent<CollidableObject>()?.CollidedObject == hand)
                hand.Transform.Position = place.Transform.Position;
    }

    public void LevelFinishCheck()
    {
        // Mended: the game is won; a second check can neither cross it nor restart it.
        if (islevelFinished) return;
        foreach (var hand in draggableHands) hand.Enabled = false;
        foreach (var hand in rightAndLeftAreaHands) hand.Enabled = true;
        if (!isSwapped || isRestarting)
        {
            Cross(TickArea);
            isRestarting = true;
            Invoke(nameof(RestartLevel), 1f);
            return;
        }
        islevelFinished = true;
        TickAndFinish(TickArea);
    }

    public void RestartLevel() => Hub.RestartLevel();
}
