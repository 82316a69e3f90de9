using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A truck that the phone's tilt drives over a bridge whose middle breaks under it. A level built on it
/// calls <see cref="TiltDrive"/> and <see cref="OnTruckCameBrokenArea"/> from its own frame rule, in the
/// order and on the frames its puzzle wants, and wins in its own way (<see cref="Win"/>).
/// </summary>
public abstract class TruckBridgeBreak : LevelScript
{
    /// <summary>Units the truck moves in one frame per unit of sideways acceleration.</summary>
    public const float StepPerTilt = 3;

    public GameObject truck = null!;
    public GameObject truckTarget = null!;
    public GameObject bridgeFull = null!;
    public GameObject bridgePartLeft = null!, bridgePartRight = null!;
    public GameObject midBridgeBrokenArea = null!;

    public bool isLevelFinished;
    public bool isTruckCameToMid;
    public bool isTruckMovable = true;

    private CollidableObject? _truckContact;

    protected override void OnStart() => _truckContact = truck.GetComponent<CollidableObject>();

    /// <summary>A tilt to the right rolls the truck toward the far end; one step a frame, not scaled by time.</summary>
    protected void TiltDrive()
    {
        float a = World.Input.Acceleration.X;
        if (a <= 0 || !isTruckMovable) return;
        var at = truck.Transform.Position;
        var to = truckTarget.Transform.Position;
        var left = to - at;
        float distance = left.Length();
        float step = a * StepPerTilt;
        truck.Transform.Position = distance <= step ? to : at + left / distance * step;
    }

    /// <summary>Breaks the bridge, once, when the truck touches its weak middle. A won level stays whole.</summary>
    protected void OnTruckCameBrokenArea()
    {
        if (isTruckCameToMid || isLevelFinished) return;
        if (_truckContact?.CollidedObject != midBridgeBrokenArea) return;
        isTruckCameToMid = true;
        StartSequence(BrakeTheBridge());
    }

    private IEnumerator BrakeTheBridge()
    {
        isTruckMovable = false;
        bridgeFull.SetActive(false);
        // The halves lie hidden until the break, drawn so that these turns leave them hanging from the banks.
        bridgePartLeft.SetActive(true);
        bridgePartRight.SetActive(true);
        bridgePartLeft.Transform.Rotation = QuaternionMath.AroundZ(-200);
        bridgePartRight.Transform.Rotation = QuaternionMath.AroundZ(-160);
        Cross(midBridgeBrokenArea);
        yield return Wait.Seconds(1);
        Hub.RestartLevel();
    }

    /// <summary>The level's win, once; nothing after the bridge broke, whose restart is on its way.</summary>
    protected bool Win(GameObject tickOn)
    {
        if (isLevelFinished || isTruckCameToMid) return false;
        isLevelFinished = true;
        TickAndFinish(tickOn);
        return true;
    }

    protected static float Distance2D(GameObject a, GameObject b)
    {
        var p = a.Transform.Position;
        var q = b.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
    }
}
