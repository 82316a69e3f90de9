using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The bridge always breaks under the truck; what crosses is the word for truck, in the player's language,
/// dragged to the far end.
/// </summary>
public sealed class Level163 : TruckBridgeBreak
{
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    protected override void OnStart()
    {
        base.OnStart();
        ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
    }

    protected override void OnUpdate()
    {
        TiltDrive();
        OnTruckCameBrokenArea();
    }

    public void TruckWordPointerUp(CollidableObject draggedWord)
    {
        if (draggedWord.CollidedObject != truckTarget) return;
        isTruckMovable = false;
        if (!Win(truckTarget)) return;
        draggedWord.Transform.Position = truckTarget.Transform.Position;
    }
}
