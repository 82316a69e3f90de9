using Quirvel.Engine;

namespace Quirvel;

/// <summary>The aunt at the endless traffic again: shaking the phone crashes the cars into a heap off her way.</summary>
public sealed class Level225 : AuntRoadCrossing
{
    public GameObject movingCars = null!;
    public GameObject crashedCars = null!;
    public GameObject greenLight = null!;
    public bool isDeviceShaked;

    protected override void OnStart()
    {
        movingCars.SetActive(true);
        crashedCars.SetActive(false);
        base.OnStart();
    }

    public void OnDeviceShake()
    {
        // After a crash the road stays as it was until the restart.
        if (isCrashed) return;
        isDeviceShaked = true;
        movingCars.SetActive(false);
        crashedCars.SetActive(true);
    }

    protected override void OnAuntTapped()
    {
        if (isDeviceShaked) greenLight.SetActive(true);
    }
}
