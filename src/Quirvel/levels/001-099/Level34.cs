using Quirvel.Engine;

namespace Quirvel;

/// <summary>Lead the animal out of the maze with the held arrow buttons; the exit counts only while one is held.</summary>
public sealed class Level34 : HoldButtonMover
{
    public GameObject outArea = null!;
    public GameObject tickArea = null!;
    public GameObject animalArea = null!;
    public Transform animal = null!;
    public Transform? movementControlPanel;
    public Transform content = null!;

    private bool isLevelFinished;
    private System.Numerics.Vector3 animalStart;

    protected override void OnCreate()
    {
        animalStart = animal.LocalPosition;
        OptimizeRatiosForThisLevel();
    }

    public void OptimizeRatiosForThisLevel() => ScaledTo(content, IsWideScreen ? 0.7f : 0.9f);

    protected override void OnStart()
    {
        rb = animal.GameObject.GetComponent<Rigidbody2D>();
        // A load made from the hub's buttons lays this level over the old one until the frame ends, and a physics
        // step in that frame pushes the two hamsters apart: this one starts where the template put it all the same.
        animal.LocalPosition = animalStart;
        if (rb != null) rb.Velocity = System.Numerics.Vector2.Zero;
    }

    protected override void Drive()
    {
        MovementControl();
        StopMovementControl();
        LevelFinishControl();
    }

    private void LevelFinishControl()
    {
        if (!IsMoving() || isLevelFinished || !IsAnimalReachTheTarget()) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }

    public bool IsAnimalReachTheTarget() => Hub.IsObjectInTheArea(animalArea, outArea);
}
