using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A car over a row of parking spots, each reserved for someone else; the free one lies just past the right
/// edge, its corner peeking in. The lot is wider than the screen and pans with three fingers.
/// </summary>
public static class Level210Template
{
    /// <summary>How far the lot pans either way: enough for the free spot to come wholly into view.</summary>
    public const float Reach = 300;

    public const float SpotY = -230;
    private static readonly Vector2 SpotSize = new(200, 320);
    private static readonly Color Asphalt = Color.FromHex("#6B7078");
    private static readonly Color Line = Color.FromHex("#F4F4F0");
    private static readonly Color Verge = Color.FromHex("#8BCB7A");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 210, "Swipe the screen to the left using 3 fingers and you will see the parking space.",
            "You know how to drive.");
        var script = LevelKit.Script<Level210>(root);
        root.AddComponent<ChoiceController>();

        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        script.content = content;
        // Wider than the screen on purpose, spots and all; the free one is brought in by the pan.
        var lot = LevelKit.Backdrop(LevelKit.Shape(content, "DraggedArea", UiStyle.Plain, Vector2.Zero, Vector2.Zero, Asphalt, raycast: true)).Transform;
        lot.StretchOverParent();
        lot.SizeDelta = new Vector2(2 * Reach, 0);
        LevelPieces.Draggable(lot.GameObject, hasTarget: false);
        script.draggedArea = lot;

        var verge = LevelKit.Shape(lot, "Verge", UiStyle.Plain, Vector2.Zero, Vector2.Zero, Verge).Transform;
        verge.AnchorMin = new Vector2(0, 1);
        verge.AnchorMax = Vector2.One;
        verge.Pivot = new Vector2(0.5f, 1);
        verge.SizeDelta = new Vector2(0, 420);
        verge.AnchoredPosition = Vector2.Zero;

        Spot(lot, "Spot1", -420, "wheelchair");
        Spot(lot, "Spot2", -190, "babysign");
        Spot(lot, "Spot3", 40, "womenssign");
        Spot(lot, "Spot4", 270, "menssign");
        // Placed past the right edge by the level before the first frame.
        script.secretCollider = Spot(lot, "SecretSpot", 0, "parking");

        var car = LevelKit.Item(lot, "Driver", "car", new Vector2(-80, 110), 230);
        LevelKit.Collider(car.GameObject).Size = new Vector2(120, 120);
        var drag = LevelPieces.Draggable(car.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.DriverOnPointerUp());
        LevelPieces.Contact(car.GameObject);
        script.driver = car.GameObject;

        LevelKit.Question(root.Transform, "Park the car in the right spot");
        return root;
    }

    private static GameObject Spot(Transform lot, string name, float x, string sign)
    {
        var spot = LevelKit.Shape(lot, name, UiStyle.RoundedButton, new Vector2(x, SpotY), SpotSize, Line).GameObject;
        LevelKit.Shape(spot.Transform, "Inside", UiStyle.RoundedButton, Vector2.Zero, SpotSize - new Vector2(24, 24), Asphalt);
        LevelKit.Item(spot.Transform, "Sign", sign, new Vector2(0, -60), 120, raycast: false);
        LevelKit.Collider(spot).Size = new Vector2(80, 120);
        return spot;
    }
}
