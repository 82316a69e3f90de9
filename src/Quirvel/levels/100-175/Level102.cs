/*
 * Moves the animals to the right each frame once StartGame has run, and lets the first object in
 * contact with FinishLine decide the result. Turbo only replaces the turtle's speed, so it works
 * before or during the race.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The cow, the bunny and the turtle race to the flag; the turtle wins only with the turbo under the Start button.</summary>
public sealed class Level102 : LevelScript
{
    public const float TurboSpeed = 160;

    public Transform Cow = null!, Bunny = null!, Turtle = null!;
    public float CowSpeed, BunnySpeed, TurtleSpeed;
    public CollidableObject FinishLine = null!;
    public bool isGameStarted, isGameFinished;

    public void StartGame() => isGameStarted = true;

    /// <summary>
    /// Assigns rather than adds, so repeated taps gain nothing more.
    /// </summary>
    public void Turbo() => TurtleSpeed = TurboSpeed;

    protected override void OnUpdate()
    {
        if (isGameStarted && !isGameFinished)
        {
            float dt = World.Time.DeltaTime;
            Run(Cow, dt * CowSpeed);
            Run(Bunny, dt * BunnySpeed);
            Run(Turtle, dt * TurtleSpeed);
        }
        if (isGameFinished) return;

        var first = FinishLine.CollidedObject;
        if (first == null) return;
        // Set before either outcome starts, so later frames return early and the result is given
        // once.
        isGameFinished = true;
        if (first != Turtle.GameObject) CrossAndRestart(Turtle.GameObject, 0.6f);
        else TickAndFinish(Turtle.GameObject);
    }

    private static void Run(Transform animal, float by) => animal.Position += new Vector3(by, 0, 0);
}
