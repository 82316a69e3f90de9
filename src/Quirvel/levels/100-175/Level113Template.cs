using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A car park of three spots: a family spot, a disabled spot, and in the middle a men's sign wearing a skirt,
/// which makes it read as a women's spot. The driver is a man in his car.
/// </summary>
public static class Level113Template
{
    private static readonly Color Asphalt = Color.FromHex("#5C677D");
    private static readonly Color Line = Color.FromHex("#F4EFE6");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 113,
            "Drag the skirt off of the female symbol in the middle to make it appropriate for the driver.",
            "Thought you’d never figure it out.");
        var script = LevelKit.Script<Level113>(root);
        root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Park the car in the right spot");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -130), new Vector2(1000, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var lot = LevelKit.Shape(content, "ParkingLot", UiStyle.RoundedPanel, new Vector2(0, 160), new Vector2(1000, 640), Asphalt).Transform;
        LevelKit.Item(lot, "Parking", "parking", new Vector2(-410, 250), 100, raycast: false);
        Spot(lot, "LeftSpot", -300, "babysign");
        script.midCollider = Spot(lot, "MidSpot", 0, "menssign");
        Spot(lot, "RightSpot", 300, "wheelchair");

        var driver = LevelKit.Area(content, "Driver", new Vector2(0, -360), new Vector2(230, 230));
        LevelKit.Item(driver.Transform, "Car", "car", new Vector2(0, -10), 230, raycast: false);
        LevelKit.Item(driver.Transform, "Man", "man", new Vector2(-10, 40), 80, raycast: false);
        var drag = LevelPieces.Draggable(driver.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.DriverOnPointerUp());
        LevelPieces.Contact(driver.GameObject);
        script.driver = driver.GameObject;

        // Over the middle sign's legs, and above the car, so it can always be taken off.
        var skirt = LevelKit.Item(content, "Skirt", "dress", new Vector2(0, 100), 150);
        var skirtDrag = LevelPieces.Draggable(skirt.GameObject);
        skirtDrag.FunctionOnPointerUp.Add(script, static s => s.SkirtOnPointerUp());
        script.skirt = skirt.GameObject;
        return root;
    }

    /// <summary>A marked spot with its sign painted on; the spot itself is what a car is dropped on.</summary>
    private static GameObject Spot(Transform lot, string name, float x, string sign)
    {
        var spot = LevelKit.Area(lot, name, new Vector2(x, -20), new Vector2(260, 380), raycast: false).GameObject;
        LevelKit.Collider(spot);
        LevelKit.Shape(spot.Transform, "LeftLine", UiStyle.Plain, new Vector2(-135, 0), new Vector2(14, 380), Line);
        LevelKit.Shape(spot.Transform, "RightLine", UiStyle.Plain, new Vector2(135, 0), new Vector2(14, 380), Line);
        LevelKit.Item(spot.Transform, "Sign", sign, new Vector2(0, 0), 200, raycast: false);
        return spot;
    }
}
