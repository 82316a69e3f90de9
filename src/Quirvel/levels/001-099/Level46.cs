/*
 * Runs the level as a chain of gates: a shake, or the space key, releases the wheel, a drop on the
 * slot mounts it, and only then does tilt move the truck. OnUpdate polls tilt and contact, while
 * the shake and drop arrive as calls from handlers bound in the template.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The truck's wheel is up in a cloud: shake it down, fit it, then tilt the phone to drive the truck to the flag.</summary>
public sealed class Level46 : LevelScript
{
    public GameObject wheel = null!, truck = null!, truckTarget = null!;
    public CollidableObject truckTargetCollider = null!;
    public Sprite repairedSprite = null!;
    public GameObject content = null!;
    public GameObject wheelDropTarget = null!, wheelTruckTarget = null!;

    private bool isShaken, isTruckMovable, isLevelFinished;
    private CollidableObject? truckContact;

    protected override void OnStart() => truckContact = truck.GetComponent<CollidableObject>();

    protected override void OnUpdate()
    {
        float a = World.Input.Acceleration.X;
        if (World.Input.GetKeyDown(Key.Space)) CloudOnShake();

        if (a > 0 && isTruckMovable)
        {
            var at = truck.Transform.Position;
            var to = truckTarget.Transform.Position;
            // The step is per update: a tilt of 0.5 moves the truck 1.5 units, and leftward tilt
            // never reverses it.
            truck.Transform.Position = MoveTowards(at, to, a * 3);
        }

        if (truckContact?.CollidedObject == truckTarget && !isLevelFinished)
        {
            Hub.ShowCorrectionAlert(truckTarget, true);
            Finish();
            isLevelFinished = true;
        }
    }

    /// <summary>
    /// Lands exactly on the target when the step would overshoot; the zero-length test avoids
    /// dividing by zero.
    /// </summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }

    public void CloudOnShake()
    {
        // A repeated shake would otherwise pull the wheel back to the street, even off the truck.
        if (isShaken) return;
        isShaken = true;
        wheel.SetActive(true);
        wheel.Transform.SetParent(content.Transform, worldPositionStays: true);
        wheel.Transform.MoveTo(wheelDropTarget.Transform.Position, 0.5f);
    }

    public void SnapWheelToTruckRoutine() => StartSequence(SnapWheelToTruck());

    private IEnumerator SnapWheelToTruck()
    {
        if (truckTargetCollider.CollidedObject != wheel) yield break;
        // Parented before the half turn, so the wheel swings round with the truck.
        wheel.Transform.SetParent(truck.Transform, worldPositionStays: true);
        Hub.SnapObjectToTarget(wheel, wheelTruckTarget);
        truck.Transform.LocalEulerAngles = new Vector3(0, 0, -180);
        yield return Wait.Seconds(0.5f);
        wheel.SetActive(false);
        var image = truck.GetComponent<Image>();
        if (image != null) image.Sprite = repairedSprite;
        // Set last, so tilt does nothing during the half-second pause.
        isTruckMovable = true;
    }
}
