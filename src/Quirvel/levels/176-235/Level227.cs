/*
 * Runs a level where a fly must be sprayed, not tapped. TapFly, which OnStart also calls once,
 * sends the fly to the next of its targets and on landing puts sprayTarget beside it. OnUpdate
 * lets the room slide so that the can beyond the right edge comes into view. ObliterateFly takes
 * the can's contact: off the fly it keeps the can in the play area, and on the fly it starts
 * KillTheFly, which ends in the win.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The mosquito hops away from every tap; the spray past the right edge, brought into view, gets it.</summary>
public sealed class Level227 : LevelScript
{
    public Transform Content = null!;
    public Transform PinchArea = null!;
    public GameObject DeadFly = null!;
    public GameObject[] Targets = [];
    public Transform Spray = null!;
    public GameObject Fly = null!;
    public GameObject sprayTarget = null!;
    public GameObject puffEffect = null!;
    public GameObject deadFlyAnim = null!;

    public int TargetIndex;

    // A drag of the can that ends while it sprays would hit the fly a second time, and win twice.
    private bool isFlyHit;
    private DraggableObject slide = null!;
    private float sprayRightEdge;

    protected override void OnStart()
    {
        slide = PinchArea.GameObject.GetComponent<DraggableObject>()
            ?? throw new InvalidOperationException("Level 227's pinch area needs a DraggableObject for its two-finger slide.");
        // The can is placed first, because the edge measured next sets how far OnUpdate lets the
        // room slide.
        BeyondRightEdge.Place(Spray, Transform);
        sprayRightEdge = BeyondRightEdge.RightEdge(Spray);
        PinchArea.SetSize(Content.Size);
        if (PinchArea.GameObject.GetComponent<DynamicPinchableObject>() is { } pinch)
            BeyondRightEdge.ZoomOutToShow(pinch, Spray, Transform);
        TapFly();
    }

    // The hint's two-finger swipe slides the room left, as far as shows the can whole at the room's scale.
    protected override void OnUpdate()
    {
        TwoFingerSlide.Follow(slide, World.Input);
        var p = PinchArea.LocalPosition;
        float reach = BeyondRightEdge.SlideShowing(sprayRightEdge, Transform, PinchArea.LocalScale.X);
        // Runs after the finger slide to bound it: with a reach of 300, a slide to -420 is cut to
        // -300, and y is held at 0.
        PinchArea.LocalPosition = new Vector3(Math.Clamp(p.X, -reach, 0), 0, p.Z);
    }

    public void TapFly()
    {
        var button = Fly.GetComponent<Button>()!;
        button.Interactable = false;
        // Targets must hold six entries: the index climbs to 5 and then returns to 0, so from its
        // default of 0 the first hop goes to entry 1.
        TargetIndex = TargetIndex == 5 ? 0 : TargetIndex + 1;

        var fly = Fly.Transform;
        var to = Targets[TargetIndex].Transform.Position;
        var from = fly.Position;
        float degrees = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 57.29578f;
        fly.RotateTo(new Vector3(0, 0, degrees), 0.125f);
        fly.MoveTo(to, 0.7f).OnComplete(() =>
        {
            var at = Fly.Transform.Position;
            sprayTarget.Transform.Position = new Vector3(at.X - 125, at.Y, at.Z);
            Fly.Transform.Rotation = Quaternion.Identity;
            button.Interactable = true;
        });
    }

    public void ObliterateFly(CollidableObject Spray)
    {
        if (Spray.CollidedObject == null || Spray.CollidedObject != Fly)
        {
            KeepInPlayArea(Spray.Transform);
            return;
        }
        if (isFlyHit) return;
        isFlyHit = true;

        Spray.Enabled = false;
        if (Spray.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        var can = Spray.Transform;
        // The target's local position is used as the can's own, so the two meet only if both are
        // measured in the same parent frame.
        can.LocalMoveTo(sprayTarget.Transform.LocalPosition, 0.25f);
        can.RotateTo(sprayTarget.Transform.EulerAngles, 0.25f).OnComplete(() =>
        {
            if (puffEffect.GetComponent<Image>() is { } puff) puff.Enabled = true;
        });
        // Enabled goes off rather than Interactable, which a hop still in the air sets back to
        // true on landing.
        if (Fly.GetComponent<Button>() is { } button) button.Enabled = false;
        StartSequence(KillTheFly(can.GameObject));
    }

    private IEnumerator KillTheFly(GameObject can)
    {
        // One second outlasts the quarter-second approach, so the puff shows before the can is
        // hidden.
        yield return Wait.Seconds(1);
        can.SetActive(false);
        for (int i = 0; i < 3; i++) Fly.Transform.GetChild(i).GameObject.SetActive(false);
        deadFlyAnim.Transform.LocalPosition = Fly.Transform.LocalPosition + new Vector3(0, 45, 0);
        deadFlyAnim.SetActive(true);
        DeadFly.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Success(Fly);
    }
}
