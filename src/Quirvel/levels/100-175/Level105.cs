using Quirvel.Engine;

namespace Quirvel;

/// <summary>The truck is too tall for the tunnel: pinched small enough first, it drives through untouched.</summary>
public sealed class Level105 : TruckCrashRun
{
    private DynamicPinchableObject? pinch;

    protected override void OnStart() => pinch = truck.GetComponent<DynamicPinchableObject>();

    protected override void OnUpdate() => isTruckPinching = pinch != null && pinch.isPinching;

    /// <summary>Something that must stay put was moved and let go: the level is lost.</summary>
    public void OnPointerUp(GameObject draggable) => FailOn(draggable);
}
