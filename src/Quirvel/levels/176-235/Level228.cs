using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge that always gives way: the mushroom by the woman's foot, fed to the man, lets him jump
/// across when tapped. Once he jumps the planks stay where they are and nothing can lose the level.
/// </summary>
public sealed class Level228 : WoodenBridgePuzzle
{
    public static Level228? instance;

    public GameObject draggableMushroom = null!;
    public bool isMalePoweredUp;

    private bool _jumping;

    protected override void OnCreate() => instance = this;

    protected override bool WalksWhenPlaced => !isMalePoweredUp;

    protected override void OnWalk()
    {
        if (draggableMushroom.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
    }

    protected override bool BridgeHoldsAtSecondStop => false;

    protected override bool IsWinning => base.IsWinning || _jumping;

    public void MushRoomOnPointerUp(CollidableObject mushroom)
    {
        if (mushroom.CollidedObject != male) return;
        isMalePoweredUp = true;
        maleAnimator.SetTrigger("malePower");
        draggableMushroom.SetActive(false);
    }

    public void MaleOnClick()
    {
        World.Log.Info("CLICKED !");
        if (!isMalePoweredUp || LossUnderWay || isLevelFailed) return;
        if (!_jumping)
        {
            _jumping = true;
            LockPlanks();
        }
        maleAnimator.SetTrigger("maleJump");
    }

    /// <summary>The end of the man's jump.</summary>
    public void LevelSuccess() => WinWithLove(hideCouple: true);

    public override void ShowHintImage()
    {
        hintImage.SetActive(true);
        hintImage.Transform.ScaleTo(new Vector3(1.5f, 1.5f, 1.5f), 0.3f).SetEase(Ease.OutBack);
    }

    public override void CloseHintImage()
    {
        var image = hintImage;
        image.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(() => image.SetActive(false));
    }
}
