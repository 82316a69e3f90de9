/*
 * Decides when a small sunny picture, dragged and pinched, covers the storm in a window. Starting
 * a drag moves the picture under the window, and each release checks its contact and size. When
 * both hold, dragging and pinching are turned off, the picture glides into place, and the happy
 * boy and dog replace the sad ones as the level succeeds.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The storm in the window is covered by the sunny picture from the wall, pinched up to its size.</summary>
public sealed class Level203 : LevelScript
{
    public GameObject unHappyDog = null!, happyDog = null!, unHappyBoy = null!, happyBoy = null!;
    public GameObject tickArea = null!;
    public GameObject niceWheatherPic = null!;
    public GameObject badWheatherPic = null!;
    public Transform window = null!;

    private bool isPicBigEnough;
    private bool isLevelFinished;
    private DynamicPinchableObject pinch = null!;
    private DraggableObject drag = null!;

    protected override void OnStart()
    {
        pinch = niceWheatherPic.GetComponent<DynamicPinchableObject>()!;
        drag = niceWheatherPic.GetComponent<DraggableObject>()!;
        pinch.zoomOutMax = badWheatherPic.Transform.LocalScale.X;
    }

    // The picture only grows: whatever it has reached is its new least size.
    protected override void OnFixedUpdate() => pinch.zoomOutMin = niceWheatherPic.Transform.LocalScale.X;

    /// <summary>
    /// Sharing the storm's parent makes the two local scales comparable; keeping the world position
    /// stops the picture from jumping as the drag begins.
    /// </summary>
    public void PicBeginDrag() => niceWheatherPic.Transform.SetParent(window, worldPositionStays: true);

    public void PicPointerUp()
    {
        var on = niceWheatherPic.GetComponent<CollidableObject>()?.CollidedObject;
        if (on == null)
        {
            KeepInPlayArea(niceWheatherPic.Transform);
            return;
        }
        // With the storm at scale 1 the picture needs about 0.9; at its starting 0.45 the gap is
        // 0.55 and it is left where it was dropped.
        if (badWheatherPic.Transform.LocalScale.X - niceWheatherPic.Transform.LocalScale.X <= 0.1f) isPicBigEnough = true;
        if (on != badWheatherPic || !isPicBigEnough) return;

        drag.isDraggable = false;
        pinch.isPinchable = false;
        var picture = niceWheatherPic.Transform;
        picture.ScaleTo(badWheatherPic.Transform.LocalScale, 0.5f);
        picture.MoveTo(badWheatherPic.Transform.Position, 0.5f).OnComplete(() =>
        {
            happyBoy.SetActive(true);
            happyDog.SetActive(true);
            unHappyBoy.SetActive(false);
            unHappyDog.SetActive(false);
            if (isLevelFinished) return;
            isLevelFinished = true;
            Success(tickArea);
        });
    }
}
