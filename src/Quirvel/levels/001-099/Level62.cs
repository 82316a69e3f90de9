using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Of the things on the desk only one pencil turns, under a second finger; at the slot's angle it drops into its place.</summary>
public sealed class Level62 : LevelScript
{
    public const float FitAngle = 315;

    public HoldTouch Pencil = null!;
    public CollidableObject TargetCollider = null!;

    private bool isLevelFinished;

    protected override void OnLateUpdate()
    {
        DetectTouchMovement.Calculate(World.Input);
        float delta = DetectTouchMovement.turnAngleDelta;
        if (delta == 0) return;
        var turned = Pencil.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta * MathF.PI / 180);
        if (Pencil.isTouched) Pencil.Transform.Rotation = turned;
    }

    public void LevelCheck()
    {
        float z = Pencil.Transform.EulerAngles.Z % 360;
        if (z < 0) z += 360;
        if (z <= 300 || z >= 335 || TargetCollider.CollidedObject != Pencil.GameObject || isLevelFinished) return;
        isLevelFinished = true;
        Pencil.Transform.EulerAngles = new Vector3(0, 0, FitAngle);
        Pencil.Transform.Position = TargetCollider.Transform.Position;
        TickAndFinish(TargetCollider.GameObject);
    }
}
