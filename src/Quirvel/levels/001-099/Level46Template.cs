using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A truck lies on its back on the street, a wheel short; the flag waits at the street's far end. Three
/// clouds above, the wheel hidden in the middle one. A shake drops it on the street; fitted into the gap,
/// the truck rights itself (upside down in the template, a half turn stands it up facing the flag).
/// </summary>
public static class Level46Template
{
    public const float StreetY = -380;

    private static readonly Color Asphalt = Color.FromHex("#5C677D");
    private static readonly Color Sky = Color.FromHex("#D6ECFA");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 46,
            "The wheel of the car is in one of the clouds.Shake the cloud with your finger. Mount the wheel on the truck. Tilt the screen to the right. The truck will move across the street.",
            "Do not ask why the tire is over there.");
        var level = LevelKit.Script<Level46>(root);
        LevelPieces.Question(root.Transform, "Repair the car");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -80), new Vector2(1080, 1000));
        level.content = content;
        var t = content.Transform;
        LevelKit.Shape(t, "Sky", UiStyle.RoundedPanel, new Vector2(0, 130), new Vector2(1020, 480), Sky);

        GameObject middle = null!;
        foreach (var (name, x, y, size) in new[] { ("Cloud1", -330f, 230f, 230f), ("Cloud2", 20f, 270f, 240f), ("Cloud3", 340f, 210f, 220f) })
        {
            var cloud = LevelKit.Item(t, name, "cloud", new Vector2(x, y), size, raycast: false);
            if (name == "Cloud2") middle = cloud.GameObject;
        }

        LevelKit.Shape(t, "Street", UiStyle.RoundedButton, new Vector2(0, StreetY - 60), new Vector2(1020, 120), Asphalt);
        LevelKit.Shape(t, "Lane", UiStyle.RoundedButton, new Vector2(0, StreetY - 60), new Vector2(900, 10), Color.White);

        var goal = LevelKit.Item(t, "TruckTarget", "flag", new Vector2(400, StreetY + 70), 150, raycast: false);
        LevelKit.Collider(goal.GameObject);
        level.truckTarget = goal.GameObject;

        var truck = UiKit.Picture(t, "Truck", LevelKit.Picture("truck-nowheel"), new Vector2(-300, StreetY + 90), new Vector2(260, 260));
        truck.Transform.LocalScale = new Vector3(1, -1, 1);
        LevelPieces.Contact(truck.GameObject);
        // The load bed only, so the truck's box stays clear of the wheel's slot by the cab.
        var bed = truck.GameObject.GetComponent<BoxCollider2D>()!;
        bed.Offset = new Vector2(70, 0);
        bed.Size = new Vector2(110, 200);
        level.truck = truck.GameObject;
        level.repairedSprite = UiStyle.Emoji("truck");
        // The front wheel, by the cab: up in the air while the truck lies on its back.
        level.wheelTruckTarget = UiKit.Node(truck.Transform, "WheelSpot", new Vector2(-65, -94), new Vector2(70, 70));

        var slot = UiKit.Node(t, "WheelSlot", new Vector2(-365, StreetY + 184), new Vector2(140, 140));
        level.truckTargetCollider = LevelPieces.Contact(slot);

        level.wheelDropTarget = UiKit.Node(t, "WheelDropTarget", new Vector2(60, StreetY + 50), new Vector2(100, 100));

        var wheel = LevelKit.Item(middle.Transform, "Wheel", "tire", new Vector2(0, -10), 90);
        wheel.GameObject.SetActive(false);
        var drag = LevelPieces.Draggable(wheel.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.SnapWheelToTruckRoutine());
        LevelPieces.Contact(wheel.GameObject);
        level.wheel = wheel.GameObject;

        var shake = root.AddComponent<DeviceShakeDetector>();
        shake.FunctionAfterShake.Add(level, static l => l.CloudOnShake());
        return root;
    }
}
