using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The car repair in its order: the fire put out with the extinguisher, the wheel on, then the tool on the engine.</summary>
public sealed class Level211 : CarRepair
{
    public const float TravelSeconds = 1;
    public const float SmokeSeconds = 2;

    public Transform fireBender = null!;
    public Transform fireBenderAnimator = null!;
    public Transform fireBenderTarget = null!;
    public bool isFireBended;

    // The extinguisher goes to work once: a locked item still reports its drops.
    private bool _isSpraying;

    public void FireBenderOnPointerUp(CollidableObject bender)
    {
        if (bender.CollidedObject == null) return;
        if (Touches(bender, carEngineCol) && !_isSpraying)
        {
            _isSpraying = true;
            var drag = fireBender.GameObject.GetComponent<DraggableObject>();
            if (drag != null) drag.isDraggable = false;
            fireBender.ScaleTo(fireBenderTarget.LocalScale, 0.25f);
            fireBender.RotateTo(fireBenderTarget.EulerAngles, TravelSeconds);
            fireBender.LocalMoveTo(fireBenderTarget.LocalPosition, TravelSeconds).OnComplete(Spray);
        }
        LevelSuccessCheck();
    }

    private void Spray()
    {
        fireBender.GameObject.SetActive(false);
        fireBenderAnimator.GameObject.SetActive(true);
        smokeAnim.Transform.ScaleTo(Vector3.Zero, SmokeSeconds).OnComplete(() =>
        {
            isFireBended = true;
            fireBenderAnimator.GameObject.SetActive(false);
            StopShaking();
        });
    }

    public void RepairToolOnPointerUp(CollidableObject repairTool)
    {
        if (repairTool.CollidedObject == null || !isFireBended || !isWheelRepaired) return;
        if (Touches(repairTool, carEngineCol) && !isEngineRepaired) RepairEngine(repairTool.GameObject);
        LevelSuccessCheck();
    }
}
