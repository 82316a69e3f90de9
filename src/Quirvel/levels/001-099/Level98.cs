using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Drive the car with the held buttons (forward, back, turn) into the one free space without touching anything
/// else. The lot slides to its middle when the car drives past the right bound and back past the left one.
/// </summary>
public sealed class Level98 : HoldButtonMover
{
    public Transform car = null!;
    public GameObject parkArea = null!;
    public Transform lookTarget = null!;
    public GameObject parkTarget = null!;
    public GameObject tickArea = null!;

    public bool isCarMovable = true;
    public bool isSlidedLeft, isSlidedRight;
    public float rightBound, leftBound;

    private bool isChecked;
    private Vector3 parkAreaInitialPos;
    private CollidableObject? carContact;

    protected override void OnStart()
    {
        rb = car.GameObject.GetComponent<Rigidbody2D>();
        carContact = car.GameObject.GetComponent<CollidableObject>();
        parkAreaInitialPos = parkArea.Transform.LocalPosition;
        SetRightNLeftBounds();
    }

    private void SetRightNLeftBounds()
    {
        // The x of the root rect's top-left corner: its left edge, with the pivot in the middle.
        float x1 = Transform.LocalRect.XMin;
        rightBound = -600 - x1;
        leftBound = x1;
    }

    protected override void Drive()
    {
        // The contact relay starts the body kinematic and frozen; the car drives as a free body.
        if (rb != null && rb.BodyType == RigidbodyType2D.Kinematic)
        {
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.Constraints = RigidbodyConstraints2D.None;
        }
        if (isCarMovable) MovementControl();
        StopMovementControl();
        SlideScreenDetector();
        ParkControl();
    }

    private Vector2 Ahead()
    {
        var d = lookTarget.Position - car.Position;
        d /= d.Length();
        return new Vector2(d.X, d.Y);
    }

    protected override void MoveUp(Rigidbody2D body) => body.Velocity = Ahead() * speed;

    protected override void MoveDown(Rigidbody2D body) => body.Velocity = -Ahead() * speed;

    // Turns are a degree a frame and leave the velocity alone: a car turning with nothing else held glides on.
    protected override void MoveRight(Rigidbody2D body) => TurnBy(-1);

    protected override void MoveLeft(Rigidbody2D body) => TurnBy(1);

    private void TurnBy(float degrees)
    {
        var e = car.EulerAngles;
        car.EulerAngles = new Vector3(e.X, e.Y, e.Z + degrees);
    }

    private void SlideScreenDetector()
    {
        float x = car.LocalPosition.X;
        if (x > rightBound && !isSlidedRight)
        {
            isSlidedLeft = false;
            isSlidedRight = true;
            parkArea.Transform.LocalMoveTo(Vector3.Zero, 2f);
        }
        else if (x < leftBound && !isSlidedLeft)
        {
            isSlidedLeft = true;
            isSlidedRight = false;
            parkArea.Transform.LocalMoveTo(parkAreaInitialPos, 2f);
        }
    }

    private void ParkControl()
    {
        if (isChecked) return;
        var touched = carContact?.CollidedObject;
        if (touched == null) return;
        isChecked = true;
        if (touched == parkTarget)
        {
            StartSequence(LevelFinished());
            return;
        }
        isCarMovable = false;
        if (rb != null) rb.Velocity = Vector2.Zero;
        StartSequence(OnCrash());
    }

    private IEnumerator OnCrash()
    {
        Cross(car.GameObject);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    private IEnumerator LevelFinished()
    {
        Hub.ShowCorrectionAlert(tickArea, true);
        yield return Wait.Seconds(0.3f);
        Finish();
    }
}
