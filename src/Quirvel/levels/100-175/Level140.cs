using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: the key to use is the game's own hint key, down on the hint button.</summary>
public sealed class Level140 : BoyTreeKeyDoorLevel
{
    public const string InterfaceKeyName = "Key";

    /// <summary>The handle at the boy's head: dragged, it turns him; let go, it goes back to its home.</summary>
    public Transform BoyTarget = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        LayTheKey();
    }

    // Again now that the level is in place: the first time it was laid while the level was being made.
    protected override void OnStart() => LayTheKey();

    private void LayTheKey()
    {
        // Without it the key stays in the picture where the template put it, so the door still opens.
        var picture = FindOnInterface(InterfaceKeyName);
        if (picture != null) InterfaceKey.LayOver(Key, picture.Transform);
    }

    /// <summary>The boy's head points at the handle. His figure stands along his negative x axis (see the scene).</summary>
    public void RotateKid()
    {
        var d = BoyTarget.Position - TheBoy.Position;
        if (d.LengthSquared() > 0) TheBoy.Right = -d;
    }

    public void SnapTheHandle() => BoyTarget.LocalPosition = Vector3.Zero;

    public void TakeKey() => InterfaceKey.TakeIntoLevel(Key, Transform);

    public void UnlockDoor(CollidableObject Key)
    {
        InterfaceKey.Dropped(this.Key, this);
        if (Key.CollidedObject == null || Key.CollidedObject.Transform != targetDoorLock || isLevelFinished) return;
        isLevelFinished = true;
        Key.Transform.Position = targetDoorLock.Position;
        TickAndFinish(tickArea);
    }

    protected override void OnDestroyed() => InterfaceKey.Release(Key);
}
