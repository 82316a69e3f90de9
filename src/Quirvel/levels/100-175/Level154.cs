using Quirvel.Engine;

namespace Quirvel;

/// <summary>The runner: a wall no jump clears, unless the phone is turned upside down and the boy runs along the top.</summary>
public sealed class Level154 : JumpingRunner
{
    protected override void OnUpdate()
    {
        DriveRoad();
        if (!isGameStarted) return;
        var o = World.Input.Orientation;
        if (o == DeviceOrientation.PortraitUpsideDown) boyParentAnimator.SetBool("isPhoneRotated", true);
        else if (o == DeviceOrientation.Portrait) boyParentAnimator.SetBool("isPhoneRotated", false);
    }
}
