/*
 * Runs a survival round from OnUpdate, which advances two clocks, then spawns rocks, tests them
 * against the rocket and keeps the rocket inside the level. SecondsCounter decides the win at 15
 * seconds, while Timer paces the rocks. Touching the word tile calls GetProtected, and from then
 * on CollisionPass deflects rocks instead of crashing the rocket. A crash sets isCrashed, which
 * blocks the win and further spawns until DelayedRestart restarts the level.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Fifteen seconds under a rain of asteroids: only with the shield of the word "Protect" can the rocket last.</summary>
public sealed class Level49 : LevelScript
{
    public const float WinSeconds = 15;

    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public float Timer;
    public GameObject Asteroid = null!;
    public GameObject Shield = null!;
    public TextLabel Counter = null!;
    public List<Transform> Asteroids = new();
    public Transform Ship = null!, Spawner = null!, Target = null!;
    public CollidableObject ShipCollider = null!;
    public float spawnRate = 0.1f;
    public float SecondsCounter;

    private bool isGameStarted, isGameFinished, isProtected, isCrashed;
    /// <summary>
    /// No real second equals -1, so the first update always writes the label.
    /// </summary>
    private int shownSeconds = -1;

    // Whole seconds as the counter shows them, made once, so the counter's frames make no strings.
    private static readonly string[] s_seconds = Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        Timer += dt;
        SecondsCounter += dt;
        ShowSeconds();

        // Holds the clock at 15 after the win, so the counter stops there.
        if (isGameFinished) SecondsCounter = WinSeconds;
        // A crash is the verdict: its restart is on the way, and no win may come first.
        else if (SecondsCounter >= WinSeconds && !isCrashed)
        {
            isGameFinished = true;
            TickAndFinish(Ship.GameObject);
        }

        // Timer first measures a two-second grace period, then, reset to zero, the gap between
        // rocks.
        if (Timer > 2 && !isGameStarted)
        {
            Timer = 0;
            isGameStarted = true;
        }
        else if (Timer > spawnRate && isGameStarted && !isCrashed) Spawn();

        if (!isCrashed && !isGameFinished) CollisionPass();
        Clamp();
        if (SecondsCounter < 10) spawnRate = 0.05f;
    }

    private void ShowSeconds()
    {
        // The cap at 99 keeps the index inside the 100 prepared strings. Rounding shows 14.6 as
        // 15, slightly before the win is due.
        int s = (int)MathF.Round(Math.Min(SecondsCounter, 99));
        if (s == shownSeconds) return;
        shownSeconds = s;
        Counter.Text = s_seconds[s];
    }

    private void Spawn()
    {
        Timer = 0;
        int width = World.Screen.Width;
        // Start and end are drawn separately, so rocks fall at a slant. With a three-second fall
        // and a 0.05 second gap, up to about 60 are falling at once.
        int x1 = World.Random.Range(0, width), x2 = World.Random.Range(0, width);
        var copy = World.Instantiate(Asteroid, Transform);
        copy.SetActive(true);
        var rock = copy.Transform;
        rock.SetSiblingIndex(0);
        Asteroids.Add(rock);
        rock.Position = new Vector3(x1, Spawner.Position.Y, 0);
        rock.MoveTo(new Vector3(x2, Target.Position.Y, 0), 3f).SetEase(Ease.Linear).OnComplete(() => copy.SetActive(false));
    }

    private void CollisionPass()
    {
        for (int i = 0; i < Asteroids.Count; i++)
        {
            var rock = Asteroids[i];
            if (!Hub.IsObjectInTheArea(rock.GameObject, Ship.GameObject)) continue;
            if (isProtected)
            {
                // The shield pushes it off to its own side.
                rock.KillTweens();
                // A rock at 400 with the rocket at 540 gets a new end between 0 and 540, so it
                // never crosses over the rocket.
                float shipX = Ship.Position.X;
                float x = rock.Position.X < shipX ? World.Random.Range(0f, shipX) : World.Random.Range(shipX, World.Screen.Width);
                var gone = rock.GameObject;
                rock.MoveTo(new Vector3(x, Target.Position.Y, 0), 1f).SetEase(Ease.Linear).OnComplete(() => gone.SetActive(false));
            }
            else if (!isCrashed)
            {
                // Set inside the loop, so a second rock overlapping in the same pass cannot queue
                // another restart.
                isCrashed = true;
                rock.GameObject.SetActive(false);
                Cross(Ship.GameObject);
                if (Ship.GameObject.GetComponent<Image>() is { } image) image.Color = new Color(0, 0, 0, 0);
                StartSequence(DelayedRestart());
            }
        }
    }

    private IEnumerator DelayedRestart()
    {
        yield return Wait.Seconds(0.6f);
        StopLevelMotion();
        Hub.RestartLevel();
    }

    private void Clamp()
    {
        var level = Transform.LocalRect;
        var ship = Ship.LocalRect;
        var p = Ship.LocalPosition;
        // The limits are offset by the rocket's own edges: a level starting at -540 and a rocket
        // edge at -85 give a minimum of -455. Math.Clamp throws if the minimum exceeds the
        // maximum, so the rocket must fit within the level.
        float x = Math.Clamp(p.X, level.XMin - ship.XMin, level.XMax - ship.XMax);
        float y = Math.Clamp(p.Y, level.YMin - ship.YMin, level.YMax - ship.YMax);
        if (x != p.X || y != p.Y) Ship.LocalPosition = new Vector3(x, y, p.Z);
    }

    public void MakeItImpossible()
    {
        if (SecondsCounter < 10) spawnRate = 0.05f;
    }

    /// <summary>
    /// Runs when something enters the rocket's contact and uses up what it touched. Rocks are found
    /// separately, by the area test in CollisionPass.
    /// </summary>
    public void GetProtected()
    {
        var pickUp = ShipCollider.CollidedObject;
        if (pickUp == null) return;
        World.Destroy(pickUp);
        Shield.SetActive(true);
        isProtected = true;
    }
}
