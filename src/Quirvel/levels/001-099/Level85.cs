using Quirvel.Engine;

namespace Quirvel;

/// <summary>A crying baby falls asleep once the phone has lain face down for 2 s in all.</summary>
public sealed class Level85 : LevelScript
{
    public const float SleepSeconds = 2;

    public Image baby = null!;
    public Image Zzz = null!;
    public Sprite? sleepyBaby;

    private bool isDeviceFaceDown;
    private float timer;

    protected override void OnUpdate()
    {
        if (isDeviceFaceDown || World.Input.Orientation != DeviceOrientation.FaceDown) return;
        timer += World.Time.DeltaTime;
        if (timer <= SleepSeconds) return;
        timer = 0;
        SleepTheBaby();
        isDeviceFaceDown = true;
    }

    public void SleepTheBaby()
    {
        baby.Sprite = sleepyBaby;
        Zzz.Enabled = true;
        TickAndFinish(baby.GameObject);
    }
}
