/*
 * Runs two clocks in OnUpdate: one spawns a flake each time Period is exceeded, the other adds up
 * face-down time and ends the level. A flake grows in, falls to TargetPoint's height, then shrinks
 * and is destroyed. Holding one kills its tweens, and releasing it starts a new fall.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Snow keeps falling on a cold child until the phone has lain face down for more than 5 s in all.</summary>
public sealed class Level96 : LevelScript
{
    public const float FaceDownSeconds = 5;
    public const float FallSeconds = 3;

    public float Period = 0.4f;
    public GameObject Snow = null!;
    public GameObject TickArea = null!;
    public Transform SpawnPoint = null!, TargetPoint = null!;
    public float Timer;

    private bool isLevelFinished;
    /// <summary>
    /// Never reset, so separate stretches add up: 2 s and later 3.5 s make 5.5 s and win. The
    /// capitalised Timer restarts with each flake.
    /// </summary>
    private float timer;

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        float dt = World.Time.DeltaTime;
        Timer += dt;
        if (Timer > Period)
        {
            Timer = 0;
            MakeFlake();
        }

        if (World.Input.Orientation != DeviceOrientation.FaceDown) return;
        timer += dt;
        if (timer <= FaceDownSeconds) return;
        isLevelFinished = true;
        StopLevelMotion();
        TickAndFinish(TickArea);
    }

    private void MakeFlake()
    {
        var flake = World.Instantiate(Snow, Transform);
        // The template hides the Snow object it supplies, so its copy has to be switched on.
        flake.SetActive(true);
        flake.Transform.LocalScale = Vector3.Zero;
        flake.Transform.ScaleTo(Vector3.One, 0.3f);
        flake.Transform.Position = new Vector3(RandomX(), SpawnPoint.Position.Y, 0);
        Fall(flake.Transform);
    }

    private void Fall(Transform flake)
    {
        var go = flake.GameObject;
        flake.MoveTo(new Vector3(RandomX(), TargetPoint.Position.Y, 0), FallSeconds).SetEase(Ease.Linear)
            .OnComplete(() => DestroySnow(go));
    }

    private float RandomX() => World.Random.Range(0, World.Screen.Width);

    public void HoldSnow(Transform Self) => Self.KillTweens();

    /// <summary>
    /// Draws a new landing x and takes the full FallSeconds again, however low the flake was held.
    /// </summary>
    public void ReleaseSnow(Transform Self) => Fall(Self);

    public void DestroySnow(GameObject Self) =>
        Self.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => World.Destroy(Self));
}
