using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The lamp goes out once the phone has lain face down for more than three seconds without a break.</summary>
public sealed class Level61 : LevelScript
{
    public const float FaceDownSeconds = 3;

    public Image lamp = null!;
    public GameObject tickArea = null!;
    public Sprite lampCloseSprite = null!;

    /// <summary>The lamp's glow and the room's light, gone with the lamp.</summary>
    public GameObject glow = null!;

    public bool isLevelFinished;
    public float timer;

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        if (World.Input.Orientation != DeviceOrientation.FaceDown)
        {
            timer = 0;
            return;
        }
        timer += World.Time.DeltaTime;
        if (timer <= FaceDownSeconds) return;
        isLevelFinished = true;
        ChanegSpriteToCloseLamp();
        StartSequence(LevelSuccess());
    }

    public void ChanegSpriteToCloseLamp()
    {
        lamp.Sprite = lampCloseSprite;
        glow.SetActive(false);
    }

    private IEnumerator LevelSuccess()
    {
        Hub.ShowCorrectionAlert(tickArea, true);
        yield return Wait.Seconds(1f);
        Finish();
    }
}
