using Quirvel.Engine;

namespace Quirvel;

/// <summary>The phone on screen is flat: plugging the real phone into its charger wins.</summary>
public sealed class Level120 : LevelScript
{
    public GameObject battery = null!, tickArea = null!;
    public Transform content = null!;
    public bool isPluggedIn;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        float r = ScreenRatio;
        ScaledTo(content, r < 1.5f ? 0.7f : r > 2 ? 1 : 0.8f);
    }

    protected override void OnUpdate()
    {
        // Full does not count: only a phone taking charge now is being charged.
        if (World.Input.Battery != BatteryStatus.Charging || isPluggedIn) return;
        battery.SetActive(true);
        TickAndFinish(tickArea);
        isPluggedIn = true;
    }
}
