using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Turn the drawbridge down by its lever; once it is below 175° the truck drives across, faster the lower it is.</summary>
public sealed class Level32 : LevelScript
{
    public Transform truck = null!, truckTarget = null!, bridge = null!;
    public Transform bridgeRotateTarget = null!, snapToBridgeTarget = null!;
    public float lowerBound, upperBound;

    private bool isLevelFinished;
    private RotatableObjectWithTarget bridgeRotateControl = null!;

    public const float DriveBelow = 175;

    protected override void OnCreate() =>
        bridgeRotateControl = bridge.GameObject.GetComponent<RotatableObjectWithTarget>()
            ?? throw new InvalidOperationException("Level 32's bridge needs a RotatableObjectWithTarget in the template.");

    protected override void OnStart()
    {
        upperBound = bridge.Position.X;
        lowerBound = bridgeRotateTarget.Position.Y;
    }

    protected override void OnUpdate()
    {
        float z = bridge.EulerAngles.Z;
        if (z < DriveBelow) DriveTruck(180 / z);
        bridgeRotateControl.isRotatable = MayTurn(z);

        var d = new Vector2(truck.Position.X - truckTarget.Position.X, truck.Position.Y - truckTarget.Position.Y);
        if (d.Length() < 1 && !isLevelFinished)
        {
            TickAndFinish(truckTarget.GameObject);
            isLevelFinished = true;
        }
    }

    // Straight at the goal, never past it; a fixed step a frame, as the bridge's angle gives it.
    private void DriveTruck(float step)
    {
        var from = truck.Position;
        var to = truckTarget.Position;
        var d = to - from;
        float left = d.Length();
        truck.Position = left <= step ? to : from + d / left * step;
    }

    private bool MayTurn(float z)
    {
        var handle = bridgeRotateTarget.Position;
        if (z > 180 && handle.Y < lowerBound) return false;
        if (z < 135 && handle.X > upperBound) return false;
        // The turn holds only while the bridge's z quaternion part is at most -0.92: between about 134° and 226°.
        if (bridge.Rotation.Z <= -0.92f) return true;
        // Mended: raised past the window the bridge would stay stuck up for good; it may still turn back down.
        return z > 180 && QuaternionMath.DeltaAngle(z, AimAngle(handle)) < 0;
    }

    private float AimAngle(Vector3 handle)
    {
        var own = bridge.Position;
        return MathF.Atan2(handle.Y - own.Y, handle.X - own.X) * 57.29578f;
    }

    public void PointerUp()
    {
        bridgeRotateTarget.Position = snapToBridgeTarget.Position;
        bridgeRotateTarget.Rotation = snapToBridgeTarget.Rotation;
    }
}
