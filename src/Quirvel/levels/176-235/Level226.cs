using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Rain on a boy: the umbrella must keep every drop off him until ten seconds have passed.</summary>
public sealed class Level226 : LevelScript
{
    public const float WinAfter = 10, FirstDropAfter = 3.2f, DropEvery = 0.2f, FallSeconds = 1;

    public GameObject Boy = null!;
    public Transform SpawnPoint = null!, Target = null!;
    public GameObject RainDrop = null!;
    public GameObject TickArea = null!;
    private float Timer;
    private float GlobalTimer;
    private bool isFailed;
    private bool isLevelFinished;

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        // A restart already on its way is the verdict: no win over it.
        if (GlobalTimer > WinAfter && !isFailed)
        {
            isLevelFinished = true;
            Success(TickArea);
        }
        float dt = World.Time.DeltaTime;
        Timer += dt;
        GlobalTimer += dt;
        if (Timer > FirstDropAfter)
        {
            Timer = FirstDropAfter - DropEvery;
            MakeDrop();
        }
    }

    private void MakeDrop()
    {
        var drop = World.Instantiate(RainDrop, Transform);
        drop.SetActive(true);
        drop.GetComponent<Image>()!.Enabled = true;
        int width = World.Screen.Width;
        int x0 = World.Random.Range(0, width);
        drop.Transform.Position = new Vector3(x0, SpawnPoint.Position.Y, 0);
        int x1 = World.Random.Range(0, width);
        drop.Transform.MoveTo(new Vector3(x1, Target.Position.Y, 0), FallSeconds).OnComplete(() => World.Destroy(drop));
    }

    public void DropOnTriggerEnter(CollidableObject self)
    {
        var partner = self.CollidedObject;
        if (partner == null) return;
        var drop = self.GameObject;
        if (partner.Name == "Boy")
        {
            drop.GetComponent<Image>()!.Enabled = false;
            Fail();
        }
        else if (partner.Name == "Umbrella")
        {
            var splash = drop.Transform.GetChild(0);
            splash.GameObject.SetActive(true);
            splash.SetParent(Transform, worldPositionStays: true);
            drop.Transform.KillTweens();
            World.Destroy(drop);
        }
    }

    public void OnDropFall(GameObject splashedDrop) => World.Destroy(splashedDrop);

    public void Fail()
    {
        // Drops still falling after the win cannot take it back.
        if (isFailed || isLevelFinished) return;
        isFailed = true;
        Hub.NormalLevelFail(Boy);
    }

    /// <summary>On each splash: its animation's last event hands it back to the level.</summary>
    public sealed class Splash : Behaviour
    {
        public Level226 level = null!;

        public void SplashEnded() => level.OnDropFall(GameObject);
    }
}
