/*
 * Runs the hidden heart from its fall to the girl's acceptance, on top of the gift handling in
 * WishItemBounce. ManOnShake reveals the heart and drops it, and HeartOnPointerUp then checks each
 * release of it. Two flags keep the drop and the win from happening twice.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The girl wants none of the gifts: shaken long enough, the boy lets fall the heart he hides, and she takes that.</summary>
public sealed class Level162 : WishItemBounce
{
    public const float DropSeconds = 0.5f;

    public CollidableObject womanCol = null!;
    public Image normalMan = null!, happyMan = null!, normalWoman = null!, happyWoman = null!;
    public GameObject hearth = null!;
    public Transform hearthDropTarget = null!;
    public bool isHearthDropped, isLevelFinished;

    protected override CollidableObject? PersonContact => womanCol;

    public void ManOnShake()
    {
        if (isHearthDropped) return;
        isHearthDropped = true;
        if (hearth.GetComponent<Image>() is { } image) image.Enabled = true;
        // Keeping the world position lets the fall start where the boy is at that moment. Under
        // its new parent the heart no longer follows him, and local zero is the landing spot.
        hearth.Transform.SetParent(hearthDropTarget, worldPositionStays: true);
        hearth.Transform.LocalMoveTo(Vector3.Zero, DropSeconds).SetEase(Ease.InBack);
    }

    public void HeartOnPointerUp()
    {
        var c = hearth.GetComponent<CollidableObject>()?.CollidedObject;
        if (c != null && c == normalWoman.GameObject) FallInLove();
        else if (!isLevelFinished) KeepInPlayArea(hearth.Transform);
    }

    private void FallInLove()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        Swap(happyWoman, normalWoman);
        Swap(happyMan, normalMan);
        // Once she has the heart it can no longer be dragged away.
        if (hearth.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        TickAndFinish(womanCol.GameObject);
    }
}
