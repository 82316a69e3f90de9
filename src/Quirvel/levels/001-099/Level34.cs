/*
 * Scales the maze once on creation, then on each Drive moves the animal, handles stopping and
 * tests for the exit, in that order. The exit test compares two areas and can finish the level
 * once.
 */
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

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel() => ScaledTo(content, IsWideScreen ? 0.7f : 0.9f);

    protected override void OnStart() => rb = animal.GameObject.GetComponent<Rigidbody2D>();

    protected override void Drive()
    {
        MovementControl();
        StopMovementControl();
        LevelFinishControl();
    }

    private void LevelFinishControl()
    {
        // Standing in the exit without moving doesn't win. The flag is set before finishing, so
        // later passes return here and the tick comes once.
        if (!IsMoving() || isLevelFinished || !IsAnimalReachTheTarget()) return;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }

    public bool IsAnimalReachTheTarget() => Hub.IsObjectInTheArea(animalArea, outArea);
}
