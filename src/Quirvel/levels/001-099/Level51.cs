/*
 * Turns the held vessel under a twisting touch, judges a pour when a vessel is released, and keeps
 * the state of the puzzle. OnStart records where both vessels stand, and OnLateUpdate turns
 * whichever one is held. FillTheGlass must succeed before FillTheTank can pour, because the two
 * share isGlassFull. WaterLevel counts the pours into the tank from 0 to 2, and the second one
 * ends in BallOut once the ball's tween completes.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Two pours, bottle to glass and glass to pipe, float the ball up and out; each vessel pours only when tipped by a twist.</summary>
public sealed class Level51 : LevelScript
{
    public GameObject Glass = null!, Bottle = null!, Tank = null!;
    public CollidableObject GlassCollider = null!, BottleCollider = null!;
    public Transform Water = null!, Ball = null!;
    public Sprite EmptyGlass = null!, FullGlass = null!;
    public HoldTouch GlassTouch = null!, BottleTouch = null!;
    public Image GlassImage = null!;
    public Vector2 GlassInitialPosition, BottleInitialPosition;
    public Quaternion GlassInitialRotation, BottleInitialRotation;
    public int WaterLevel;

    private bool LevelFinished;
    /// <summary>
    /// Set by FillTheGlass, cleared when the first pour lands and again in BallOut; during the
    /// second rise it is still true, but WaterLevel 2 matches neither branch of FillTheTank.
    /// </summary>
    private bool isGlassFull;

    protected override void OnStart()
    {
        var g = Glass.Transform;
        var b = Bottle.Transform;
        GlassInitialPosition = new Vector2(g.Position.X, g.Position.Y);
        BottleInitialPosition = new Vector2(b.Position.X, b.Position.Y);
        GlassInitialRotation = g.Rotation;
        BottleInitialRotation = b.Rotation;
    }

    protected override void OnLateUpdate()
    {
        // Exactly one vessel must be held: with both touched, neither turns.
        if (GlassTouch.isTouched && !BottleTouch.isTouched) Turn(Glass.Transform);
        else if (BottleTouch.isTouched && !GlassTouch.isTouched) Turn(BottleCollider.Transform);
    }

    private void Turn(Transform vessel)
    {
        // Calculate comes first, as the delta read next is its result for this frame's input; that
        // delta is in degrees, so 90 becomes about 1.57 radians.
        DetectTouchMovement.Calculate(World.Input);
        float delta = DetectTouchMovement.turnAngleDelta;
        if (delta != 0) vessel.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta * MathF.PI / 180);
    }

    /// <summary>Tipped far enough to pour, and not past upside down: strictly between 40 and 180 degrees.</summary>
    public static bool IsTilted(Transform vessel)
    {
        float z = vessel.EulerAngles.Z % 360;
        // The remainder keeps its sign in C#, so -200 stays -200 and becomes 160, which counts as
        // tilted, while -30 becomes 330 and does not.
        if (z < 0) z += 360;
        return z > 40 && z < 180;
    }

    public void FillTheGlass()
    {
        if (BottleCollider.CollidedObject != Glass || !IsTilted(BottleCollider.Transform)) return;
        isGlassFull = true;
        GlassImage.Sprite = FullGlass;
        GoBack(Bottle.Transform, BottleInitialPosition, BottleInitialRotation);
    }

    public void FillTheTank()
    {
        if (isGlassFull && GlassCollider.CollidedObject == Tank && IsTilted(Glass.Transform))
        {
            if (WaterLevel == 0)
            {
                WaterLevel = 1;
                Rise(0.5f, 0);
                GlassImage.Sprite = EmptyGlass;
                isGlassFull = false;
            }
            else if (WaterLevel == 1)
            {
                WaterLevel = 2;
                Rise(1, 250).OnComplete(BallOut);
            }
        }
        // Runs on every release, poured or not, so a glass dropped elsewhere also returns upright
        // to its place.
        GoBack(Glass.Transform, GlassInitialPosition, GlassInitialRotation);
    }

    private Tween Rise(float water, float ballY)
    {
        Water.ScaleYTo(water, 0.5f).SetEase(Ease.OutBack);
        // The caller gets the ball's tween, so OnComplete waits for the ball; the water takes the
        // same half second.
        return Ball.LocalMoveYTo(ballY, 0.5f).SetEase(Ease.OutBack);
    }

    private void BallOut()
    {
        if (LevelFinished) return;
        LevelFinished = true;
        // The rise lasts 0.5 s and EndDragRoutine waits 0.1 s, so the release that started this
        // pour has already switched the checker back on.
        if (GameObject.GetComponent<WrongClickChecker>() is { } checker) checker.Enabled = false;
        isGlassFull = false;
        GlassImage.Sprite = EmptyGlass;
        TickAndFinish(Ball.GameObject);
    }

    private static void GoBack(Transform vessel, Vector2 at, Quaternion rotation)
    {
        vessel.Position = new Vector3(at, 0);
        vessel.Rotation = rotation;
    }

    // A drag is no wrong tap on the level's background.
    public void ObjOnBeginDrag()
    {
        if (GameObject.GetComponent<WrongClickChecker>() is { } checker) checker.Enabled = false;
    }

    public void ObjOnEndDrag() => StartSequence(EndDragRoutine());

    private IEnumerator EndDragRoutine()
    {
        yield return Wait.Seconds(0.1f);
        if (GameObject.GetComponent<WrongClickChecker>() is { } checker) checker.Enabled = true;
    }
}
