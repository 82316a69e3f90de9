using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The truck crash run: the drive control sends the truck along the road to its target in 2 s, and any contact on
/// the way crashes it (every running animation stops, a cross on the truck, a restart 0.5 s later). Levels derive
/// from it, build their scene with <see cref="TruckCrashScene"/>, bind the drive control to <see cref="MoveToTruck"/>
/// and say through <see cref="IsCrash"/> what the truck may touch. A level ends on one verdict: after a crash, an
/// arrival or a level's own fail (<see cref="FailOn"/>), nothing drives, crashes, fails or finishes again.
/// </summary>
public abstract class TruckCrashRun : LevelScript
{
    public const float DriveSeconds = 2f;
    public const float RestartSeconds = 0.5f;

    public GameObject truck = null!;
    public Transform truckTarget = null!;
    public GameObject tickArea = null!;
    public Transform? content;
    public bool isCrashed, isTruckPinching;

    /// <summary>A drive has begun; the truck goes once per load.</summary>
    public bool isDriving;

    /// <summary>The level's one verdict is given: crashed, arrived or failed.</summary>
    public bool isLevelOver;

    private CollidableObject? truckContact;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (content != null && IsWideScreen) ScaledTo(content, 0.8f);
    }

    /// <summary>Whether touching <paramref name="other"/> on the way is a crash.</summary>
    protected virtual bool IsCrash(GameObject other) => true;

    public void MoveToTruck()
    {
        if (isTruckPinching || isDriving || isLevelOver) return;
        isDriving = true;
        truckContact = truck.GetComponent<CollidableObject>();
        truck.Transform.LocalMoveTo(truckTarget.LocalPosition, DriveSeconds)
            .OnUpdate(CheckCrash)
            .OnComplete(Arrive);
    }

    private void CheckCrash()
    {
        var other = truckContact != null ? truckContact.CollidedObject : null;
        if (other == null || isCrashed || isLevelOver || !IsCrash(other)) return;
        isCrashed = true;
        isLevelOver = true;
        // The level's own animations only: a panel opening meanwhile must not be left half open.
        var level = Transform;
        World.Tweens.KillAll(t => t is Component c && c.Transform.IsChildOf(level), complete: false);
        StartSequence(Crash());
    }

    private IEnumerator Crash()
    {
        Cross(truck);
        yield return Wait.Seconds(RestartSeconds);
        Hub.RestartLevel();
    }

    private void Arrive()
    {
        if (isLevelOver) return;
        isLevelOver = true;
        TickAndFinish(tickArea);
    }

    /// <summary>The level's own loss: a cross on <paramref name="on"/> and a restart 0.5 s later, unless a verdict came first.</summary>
    protected void FailOn(GameObject on)
    {
        if (isLevelOver) return;
        isLevelOver = true;
        CrossAndRestart(on, RestartSeconds);
    }
}
