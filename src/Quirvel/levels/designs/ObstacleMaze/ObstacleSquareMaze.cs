using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A square driven by the held arrow buttons through a maze to a yellow goal, past obstacles an animation
/// sweeps to and fro: touching any object whose name holds "Obs" loses, the follower on the goal wins. Only
/// the maze's walls stop the square; the follower, a trigger put on the square's place every frame, meets
/// everything else. The "ImpossibleTrigger" zone speeds the obstacles up from 0.25 to 2.
/// <para>
/// A level derives from it (<see cref="Level188"/>, <see cref="Level206"/>) and adds its own move in
/// <see cref="AfterDrive"/> or in methods of its own; its template is built with <see cref="ObstacleMazeBoard"/>.
/// </para>
/// </summary>
public abstract class ObstacleSquareMaze : HoldButtonMover
{
    public const float SlowObstacles = 0.25f, FastObstacles = 2f;

    public GameObject square = null!;
    public GameObject fallow2DCol = null!;
    public GameObject yellow = null!;
    public Animator obsAnimator = null!;
    public Transform content = null!;

    public bool isLevelFinished;
    public bool isSquareMovable;

    // Lost: the cross is shown and the restart is on its way, so nothing else decides.
    private bool _lost;

    protected bool HasVerdict => isLevelFinished || _lost;

    protected override void OnCreate()
    {
        if (!IsWideScreen) return;
        // The short play area: smaller, and a little lower, clear of a question of two lines.
        ScaledTo(content, 0.72f);
        LoweredBy(content, 40);
    }

    protected override void OnStart()
    {
        isSquareMovable = true;
        obsAnimator.Speed = SlowObstacles;
        rb = square.GetComponent<Rigidbody2D>();
        if (yellow.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        fallow2DCol.Transform.LocalPosition = square.Transform.LocalPosition;
    }

    protected sealed override void Drive()
    {
        if (isSquareMovable)
        {
            MovementControl();
            fallow2DCol.Transform.LocalPosition = square.Transform.LocalPosition;
        }
        StopMovementControl();
        AfterDrive();
    }

    /// <summary>The level's own rule of the frame, after the square's.</summary>
    protected virtual void AfterDrive() { }

    private void Halt()
    {
        isSquareMovable = false;
        if (rb != null) rb.Velocity = System.Numerics.Vector2.Zero;
    }

    public void SquareOnTriggerEnterRoutine()
    {
        var other = fallow2DCol.GetComponent<CollidableObject>()!.CollidedObject;
        // After the first verdict an obstacle that still moves meets a square standing still: it decides nothing.
        if (other == null || HasVerdict) return;
        if (other.Name.Contains("Obs", StringComparison.Ordinal))
        {
            _lost = true;
            Halt();
            obsAnimator.Enabled = false;
            CrossAndRestart(fallow2DCol, 0.5f);
        }
        else if (other.Name == "ImpossibleTrigger")
        {
            obsAnimator.Speed = FastObstacles;
        }
    }

    public void YellowOnTriggerEnter()
    {
        if (yellow.GetComponent<CollidableObject>()!.CollidedObject == fallow2DCol) GoalReached();
    }

    /// <summary>
    /// The goal arrived where it lies over the follower: a goal brought onto a square that stands still has no
    /// contact of its own to report it, and its last one may name what it passed on the way.
    /// </summary>
    protected void GoalArrived()
    {
        if (Hub.IsObjectInTheArea(fallow2DCol, yellow)) GoalReached();
        else YellowOnTriggerEnter();
    }

    private void GoalReached()
    {
        if (yellow.GetComponent<DraggableObject>() is { isDragging: true } || HasVerdict) return;
        isLevelFinished = true;
        Halt();
        TickAndFinish(yellow);
    }
}
