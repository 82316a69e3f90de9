using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Shake the drink with a finger on its cap, or it spills; then give the mixed drink to the boy.</summary>
public sealed class Level77 : LevelScript
{
    public GameObject boy = null!, pouredWater = null!, correctionArea = null!, tube = null!, tubeCover = null!;
    public Sprite emptyTubeSprite = null!, mixedTubeSprite = null!;
    public bool isTubeMixed, isHoldingTube;

    private HoldTouch cover = null!;
    // First verdict stands: a spilled drink wins nothing while the restart waits, and a drink given wins once.
    private bool isSpilled, isLevelFinished;

    protected override void OnStart() => cover = tubeCover.GetComponent<HoldTouch>()
        ?? throw new InvalidOperationException("Level 77's tube cover needs a HoldTouch; add one in the template.");

    protected override void OnUpdate() => isHoldingTube = cover.isTouched;

    public void DeviceShakeRoutine() => StartSequence(OnShakeDevice());

    private IEnumerator OnShakeDevice()
    {
        if (isHoldingTube)
        {
            SetTube(mixedTubeSprite);
            isTubeMixed = true;
            yield break;
        }
        if (isLevelFinished) yield break;
        isSpilled = true;
        pouredWater.SetActive(true);
        SetTube(emptyTubeSprite);
        Cross(correctionArea);
        yield return Wait.Seconds(1f);
        Hub.RestartLevel();
    }

    public void DrinkWaterToBoy()
    {
        if (tube.GetComponent<CollidableObject>()?.CollidedObject != boy || !isTubeMixed || isSpilled || isLevelFinished) return;
        isLevelFinished = true;
        SetTube(emptyTubeSprite);
        TickAndFinish(correctionArea);
    }

    private void SetTube(Sprite sprite)
    {
        var image = tube.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }
}
