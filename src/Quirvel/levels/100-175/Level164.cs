/*
 * Waits for a device shake while both clouds are held, then plays the rain and the ending.
 * OnUpdate refreshes the combined hold state, which OnDeviceShake reads when the detector reports
 * a shake. A successful shake starts the rain and the WaterJoke sequence, which swaps the boys and
 * finishes the level.
 */
using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Both clouds held and the phone shaken: rain fills the two glasses, and the boys have their water fight.</summary>
public sealed class Level164 : LevelScript
{
    public HoldTouch cloudOne = null!, cloudTwo = null!;
    public GameObject rain = null!;
    public Image leftFillWater = null!, rightFillWater = null!;
    public GameObject waterlessBoys = null!, afterRainBoys = null!;
    public GameObject tickArea = null!;
    public Transform? content;
    public bool isTwoCloudsTouching;

    /// <summary>
    /// Set by the first successful shake and never cleared, so further shakes cannot restart the
    /// filling or the ending.
    /// </summary>
    private bool isRaining;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    protected override void OnUpdate() => isTwoCloudsTouching = cloudOne.isTouched && cloudTwo.isTouched;

    public void OnDeviceShake()
    {
        if (isRaining) return;
        if (!isTwoCloudsTouching)
        {
            // Re-armed, so that a later shake with both clouds held can still fire.
            if (GetComponent<DeviceShakeDetector>() is { } shaker)
            {
                shaker.isShaken = false;
                shaker.ResetShakeCounter();
            }
            return;
        }
        isRaining = true;
        rain.SetActive(true);
        // Both glasses fill over two seconds; WaterJoke waits three, so they stand full for about
        // a second.
        leftFillWater.FillTo(1, 2);
        rightFillWater.FillTo(1, 2);
        StartSequence(WaterJoke());
    }

    private IEnumerator WaterJoke()
    {
        yield return Wait.Seconds(3);
        // Hides the water only; the glasses are its parents and stay visible, now empty.
        leftFillWater.GameObject.SetActive(false);
        rightFillWater.GameObject.SetActive(false);
        waterlessBoys.SetActive(false);
        afterRainBoys.SetActive(true);
        yield return Wait.Seconds(0.5f);
        TickAndFinish(tickArea);
    }
}
