using Quirvel.Engine;

namespace Quirvel;

/// <summary>A present for the boy: it lies on the game's own watch-video button, on the level's copy of it.</summary>
public sealed class Level159 : WishItemBounce
{
    public const string VideoButtonName = "WatchVideo&GetHint";

    public CollidableObject BoyCol = null!;
    public Image normalMan = null!, happyMan = null!;
    public GameObject present = null!;
    public Transform videoArea = null!;

    private bool isLevelFinished;

    protected override CollidableObject? PersonContact => BoyCol;

    protected override void OnCreate() => LayTheButton();

    protected override void OnStart() => LayTheButton();

    private void LayTheButton()
    {
        // Without the button the copy stays in the picture where the template put it, so the present can still be given.
        var button = FindOnInterface(VideoButtonName);
        if (button != null) InterfaceKey.LayOver(videoArea, button.Transform);
    }

    public void TakePresent() => InterfaceKey.TakeIntoLevel(present.Transform, Transform);

    /// <summary>Let go on the boy, it is given too: its contact may come a step after the last move of the drag.</summary>
    public void PresentLetGo()
    {
        PresentOnDrag();
        if (!isLevelFinished) InterfaceKey.Dropped(present.Transform, this);
    }

    public void PresentOnDrag()
    {
        if (isLevelFinished || BoyCol.CollidedObject != present) return;
        isLevelFinished = true;
        World.Destroy(present);
        Swap(happyMan, normalMan);
        TickAndFinish(BoyCol.GameObject);
    }

    public void VideoButtonOnClick() => Hub.WatchVideoAndGiveHint();

    protected override void OnDestroyed() => InterfaceKey.Release(videoArea);
}
