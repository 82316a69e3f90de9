/*
 * Lets a swipe on the boy choose which way the road runs, by setting the sign of roadSpeed and
 * triggering the matching turn. The handle is only a gauge: each release measures its offset and
 * puts it back over him.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The runner again, with the way out behind the boy: a swipe turns him round.</summary>
public sealed class Level169 : JumpingRunner
{
    public const float SwipeDistance = 150;

    public Transform boyRect = null!;
    public DraggableObject boySwipeArea = null!;
    public TextLabel leftExitText = null!, rightExitText = null!;

    protected override void OnUpdate()
    {
        DriveRoad();
        if (leftExitText.Text != rightExitText.Text) leftExitText.Text = rightExitText.Text;
    }

    public void OnBoySwiped()
    {
        var handle = boySwipeArea.Transform;
        float d = handle.LocalPosition.X - boyRect.LocalPosition.X;
        if (MathF.Abs(d) > SwipeDistance && isGameStarted)
        {
            if (d > 0)
            {
                // Taking the absolute value first makes a repeated swipe harmless: a second one to
                // the left keeps -350 instead of flipping it.
                roadSpeed = MathF.Abs(roadSpeed);
                boyParentAnimator.SetTrigger("Right");
                World.Log.Info("SWIPED RIGHT!");
            }
            else
            {
                roadSpeed = -MathF.Abs(roadSpeed);
                boyParentAnimator.SetTrigger("Left");
                World.Log.Info("SWIPED LEFT!");
            }
        }
        handle.LocalPosition = boyRect.LocalPosition;
    }

    public override void OnReachToFinish()
    {
        if (isReachToFinish) return;
        base.OnReachToFinish();
        // The flag is read again because the base method may leave it unset, and then the boy must
        // stay swipeable.
        if (isReachToFinish) boySwipeArea.isDraggable = false;
    }
}
