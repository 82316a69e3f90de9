using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy with a balloon on a rope. Each hold pumps it for up to a second, and it goes down again between holds;
/// pumped big enough it flies away.
/// </summary>
public sealed class Level190 : LevelScript
{
    /// <summary>Size gained (or lost) per second of pumping; short holds add up, one long hold does not.</summary>
    public const float GrowthPerSecond = 0.6f;
    public const float LongestPump = 1;
    public const float FlyAwayScale = 3.5f;
    public const float FlySeconds = 1;

    public Image boy = null!;
    public Sprite suprisedBoy = null!;
    public GameObject rope = null!;
    public GameObject balloon = null!;
    public GameObject balloonTarget = null!;
    public HoldTouch balloonHtArea = null!;
    public GameObject tickArea = null!;

    public float timer;
    public bool isLevelFinished;
    public Vector3 defaultScale;

    protected override void OnStart()
    {
        defaultScale = balloon.Transform.LocalScale;
        var t = balloonTarget.Transform.Position;
        balloonTarget.Transform.Position = new Vector3(t.X, World.Screen.Height + 1500, t.Z);
    }

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        // Counted per second, not per frame, so the pump is the same at any frame rate.
        float step = GrowthPerSecond * World.Time.DeltaTime;
        var s = balloon.Transform.LocalScale;
        if (balloonHtArea.isTouched)
        {
            timer += World.Time.DeltaTime;
            if (timer < LongestPump) Resize(s, step);
            else if (s.X > defaultScale.X) Resize(s, -step);
        }
        else
        {
            timer = 0;
            if (s.X > defaultScale.X) Resize(s, -step);
            else if (s.X < defaultScale.X) balloon.Transform.LocalScale = defaultScale;
        }

        if (balloon.Transform.LocalScale.X > FlyAwayScale) FlyAway();
    }

    private void Resize(Vector3 s, float by) => balloon.Transform.LocalScale = new Vector3(s.X + by, s.Y + by, s.Z + by);

    private void FlyAway()
    {
        isLevelFinished = true;
        balloonHtArea.GameObject.SetActive(false);
        boy.Sprite = suprisedBoy;
        var r = rope.Transform.LocalEulerAngles;
        rope.Transform.LocalEulerAngles = new Vector3(r.X, r.Y, 180);
        balloon.Transform.LocalMoveTo(balloonTarget.Transform.LocalPosition, FlySeconds).OnComplete(() => TickAndFinish(tickArea));
    }
}
