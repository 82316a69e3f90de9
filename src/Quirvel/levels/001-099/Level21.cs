using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: the key is in the boy's pocket.</summary>
public sealed class Level21 : BoyTreeKeyDoorLevel
{
    protected override void OnStart() => TickOnTheLock();

    /// <summary>Out of the pocket: the key now moves with the level, not with the boy.</summary>
    public void KeyBeginDrag(GameObject Key) => Key.Transform.SetParent(Transform, worldPositionStays: true);
}
