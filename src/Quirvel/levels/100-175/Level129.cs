using Quirvel.Engine;

namespace Quirvel;

/// <summary>The lamps flicker and will not go out, until the phone lies face down.</summary>
public sealed class Level129 : LevelScript
{
    public GameObject tickArea = null!;
    public Image[] lamps = [];
    public Sprite off = null!, on = null!, bum = null!;

    private bool isLevelFinished;

    protected override void OnUpdate()
    {
        if (World.Input.Orientation != DeviceOrientation.FaceDown || isLevelFinished) return;
        isLevelFinished = true;
        Lamps.AllOff(lamps, off, bum);
        TickAndFinish(tickArea);
    }

    public void OpenRandomLamp()
    {
        // After the win the room stays dark.
        if (isLevelFinished) return;
        int a = World.Random.Range(0, 3);
        int b = World.Random.Range(0, 3);
        while (b == a) b = World.Random.Range(0, 3);
        Lamps.Flicker(lamps, off, on, bum, a, b);
    }
}
