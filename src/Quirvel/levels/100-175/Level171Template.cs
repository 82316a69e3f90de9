using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A full row of three parking spots and the player's car waiting below. The first car of the row, on the left,
/// can be pulled out with two fingers; the player's car, dropped on the spot it leaves, is parked and wins.
/// </summary>
public static class Level171Template
{
    public const float RowY = 170, SpotX = -300, SpotWidth = 270, SpotHeight = 380, CarSize = 230;

    private static readonly Color Asphalt = Color.FromHex("#5C677D");
    private static readonly Color Line = Color.FromHex("#F4EFE6");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 171,
            "Grasp the first car with two fingers and remove it draggingly. Then, park your car in its place.", "Nice job!");
        var level = LevelKit.Script<Level171>(root);
        level.parking = root.AddComponent<ChoiceController>();
        LevelPieces.Question(root.Transform, "Park the car");
        var t = LevelKit.Stage(root.Transform, 0.74f);

        var lot = LevelKit.Shape(t, "ParkingLot", UiStyle.RoundedPanel, new Vector2(0, RowY), new Vector2(1000, 560), Asphalt).Transform;
        LevelKit.Item(lot, "ParkingSign", "parking", new Vector2(-420, 228), 90, raycast: false);
        level.freeSpot = Spot(lot, "FirstSpot", SpotX);
        Spot(lot, "MiddleSpot", 0);
        Spot(lot, "LastSpot", -SpotX);
        LevelKit.Item(lot, "MiddleCar", "taxi", new Vector2(0, -20), CarSize, raycast: false);
        LevelKit.Item(lot, "LastCar", "truck", new Vector2(-SpotX, -20), CarSize, raycast: false);

        // Over the lot, not in it: pulled out, it may go anywhere on the screen.
        var first = LevelKit.Item(t, "FirstCar", "suv", new Vector2(SpotX, RowY - 20), CarSize).GameObject;
        var firstDrag = LevelPieces.Draggable(first, hasTarget: false);
        firstDrag.isDraggable = false;
        first.GetComponent<EventTrigger>()!.Add(TriggerKind.PointerEnter).Add(level, static l => l.OnPointerEnter());
        level.draggableCar = first;

        LevelKit.Shape(t, "Road", UiStyle.RoundedPanel, new Vector2(0, -380), new Vector2(1000, 300), Asphalt);
        var mine = LevelKit.Item(t, "PlayerCar", "car", new Vector2(0, -380), CarSize).GameObject;
        LevelPieces.Draggable(mine).FunctionOnPointerUp.Add(level, static l => l.OnPlayerCarDropped());
        level.playerCar = mine;
        return root;
    }

    private static GameObject Spot(Transform lot, string name, float x)
    {
        var spot = LevelKit.Area(lot, name, new Vector2(x, -20), new Vector2(SpotWidth, SpotHeight), raycast: false).GameObject;
        LevelKit.Shape(spot.Transform, "LeftLine", UiStyle.Plain, new Vector2(-SpotWidth / 2, 0), new Vector2(14, SpotHeight), Line);
        LevelKit.Shape(spot.Transform, "RightLine", UiStyle.Plain, new Vector2(SpotWidth / 2, 0), new Vector2(14, SpotHeight), Line);
        return spot;
    }
}
