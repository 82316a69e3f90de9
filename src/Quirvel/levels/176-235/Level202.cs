/*
 * Runs the search for the pirate as a fixed chain of taps. On start the parrot is placed past the
 * right edge and the pinch area is set up to show it. Tapping the parrot starts its flight, its
 * landing enables the pirate's button, and tapping him ends the level.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Find the pirate: shrink the view to see his parrot past the right edge; tapped, it flies to him.</summary>
public sealed class Level202 : LevelScript
{
    public GameObject TickArea = null!;
    public Image Parrot = null!, Pirate = null!;
    public GameObject ParrotTarget = null!;
    public DynamicPinchableObject PinchableArea = null!;
    public Sprite FlyingParrot = null!, LandedParrot = null!;

    protected override void OnStart()
    {
        BeyondRightEdge.Place(Parrot.Transform, Transform);
        BeyondRightEdge.ZoomOutToShow(PinchableArea, Parrot.Transform, Transform);
    }

    public void ClickToParrot()
    {
        // Pinching and the parrot's button go off before the jump, so a second tap cannot start
        // another flight.
        PinchableArea.isPinchable = false;
        SetButton(Parrot, false);
        Parrot.Sprite = FlyingParrot;
        Parrot.Transform.JumpTo(ParrotTarget.Transform.Position, 100, 1, 2).OnComplete(Landed);
    }

    private void Landed()
    {
        Parrot.Sprite = LandedParrot;
        SetButton(Pirate, true);
    }

    public void ClickToPirate()
    {
        SetButton(Pirate, false);
        Success(TickArea);
    }

    private static void SetButton(Image on, bool enabled)
    {
        if (on.GetComponent<Button>() is { } b) b.Enabled = enabled;
    }
}
