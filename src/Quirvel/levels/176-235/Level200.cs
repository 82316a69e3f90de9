using Quirvel.Engine;

namespace Quirvel;

/// <summary>Every lane the baby crawls ends in a loss: the answer is to hold all three panels at once.</summary>
public sealed class Level200 : CrawlingBabyLanes
{
    public HoldTouch[] options = [];
    public GameObject leftPanel = null!, midPanel = null!, rightPanel = null!;
    public bool isLevelFinished;

    protected override void OnUpdate()
    {
        // A baby already judged at a lane's end is not won afterwards, nor a won level lost on the way.
        if (isLevelFinished || isVerdictGiven) return;
        foreach (var option in options)
            if (!option.isTouched) return;
        isLevelFinished = true;
        isVerdictGiven = true;
        StopTheBaby();
        foreach (var option in options) Hub.ShowCorrectionAlert(option.GameObject, true);
        Finish();
    }

    protected override void OnLeftRouteEnd() => Fail(leftPanel);
    protected override void OnRightRouteEnd() => Fail(rightPanel);
    protected override void OnMiddleReached() => Fail(midPanel);
}
