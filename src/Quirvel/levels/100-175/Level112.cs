using Quirvel.Engine;

namespace Quirvel;

/// <summary>Nothing offered makes the man happy: he himself must be carried up onto the cloud.</summary>
public sealed class Level112 : WishItemBounce
{
    public CollidableObject BoyCol = null!;
    public Image normalMan = null!, happyMan = null!;
    public Transform Cloud = null!;

    // Up on the cloud for good: a second drop there must not finish again.
    private bool isLevelFinished;

    protected override CollidableObject? PersonContact => BoyCol;

    public void Fly()
    {
        if (isLevelFinished) return;
        if (BoyCol.CollidedObject != Cloud.GameObject)
        {
            KeepInPlayArea(BoyCol.Transform);
            return;
        }
        isLevelFinished = true;
        if (BoyCol.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        BoyCol.Transform.Position = Cloud.Position;
        Swap(happyMan, normalMan);
        TickAndFinish(BoyCol.GameObject);
    }
}
