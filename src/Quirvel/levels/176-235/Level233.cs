using Quirvel.Engine;

namespace Quirvel;

/// <summary>The countdown lights the fires, but the rocket only goes up once the phone is turned upside down.</summary>
public sealed class Level233 : RocketCountdown
{
    public bool isMovedUp;

    protected override void OnFiresLit() { }

    protected override void OnUpdate()
    {
        // The count, not the fires: upside down already at the tenth tap, it goes at once.
        if (totalNumberCount != 0 || !isClickSeqTrue || isMovedUp) return;
        if (World.Input.Orientation != DeviceOrientation.PortraitUpsideDown) return;
        isMovedUp = true;
        Rise();
    }
}
