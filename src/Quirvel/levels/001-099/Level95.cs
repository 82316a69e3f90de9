using Quirvel.Engine;

namespace Quirvel;

/// <summary>Tilt the phone to drive the truck over the bridge, holding its weak middle together meanwhile.</summary>
public sealed class Level95 : TruckBridgeBreak
{
    public const float ArrivalDistance = 10;

    public HoldTouch brokenAreaHold = null!;

    protected override void OnUpdate()
    {
        TiltDrive();
        if (!brokenAreaHold.isTouched) OnTruckCameBrokenArea();
        if (!isLevelFinished && Distance2D(truck, truckTarget) < ArrivalDistance) Win(truckTarget);
    }
}
