using Quirvel.Engine;

namespace Quirvel;

/// <summary>Turn the light off: a finger held over the lamp for three seconds puts it out.</summary>
public sealed class Level73 : LevelScript
{
    public const float HoldSeconds = 3;

    public HoldTouch Lamp = null!;
    public GameObject Light = null!;

    private float Timer;
    private bool isLevelFinished;

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        if (!Lamp.isTouched) Timer = 0;
        Timer += World.Time.DeltaTime;
        if (Timer <= HoldSeconds) return;
        isLevelFinished = true;
        Light.SetActive(false);
        TickAndFinish(Lamp.GameObject);
    }
}
