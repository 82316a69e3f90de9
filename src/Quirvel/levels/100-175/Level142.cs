using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Every shot misses; the ball scores only when carried into the basket by hand.</summary>
public sealed class Level142 : ShooterArrowShot
{
    public Animator ballParentAnimator = null!;
    public GameObject wrongArea = null!;
    public GameObject basketCollider = null!;
    public GameObject ballTarget = null!;
    public GameObject ballParent = null!;

    protected override Animator BallAnimator => ballParentAnimator;

    protected override bool Scores(GameObject touched) => false;

    protected override void OnStart()
    {
        base.OnStart();
        ballParentAnimator.Enabled = false;
    }

    protected override void OnShootPressed() => ballParentAnimator.Enabled = true;

    public void BallPointerUp(CollidableObject ball)
    {
        if (ball.CollidedObject != basketCollider || !TakeVerdict()) return;
        // The ball is the player's now: a shot's clip must not carry it out again.
        ballParentAnimator.Enabled = false;
        ballParent.Transform.SetSiblingIndex(3);
        var t = ball.Transform;
        t.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        t.Position = ballTarget.Transform.Position;
        if (ball.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        TickAndFinish(tickArea);
    }

    public void WrongRoutine()
    {
        if (TakeVerdict()) CrossAndRestart(wrongArea, 0.6f);
    }
}
