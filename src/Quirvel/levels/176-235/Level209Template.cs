using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A road that scrolls sideways, a car stopped on it in the middle of the screen; the car in front of it, its
/// driver asleep, stands past the right edge. The level sets both cars in place and the road's length.
/// </summary>
public static class Level209Template
{
    public const float CarSize = 340;
    /// <summary>The road's middle below the play area's.</summary>
    public const float RoadY = -260;
    private static readonly Color Asphalt = Color.FromHex("#6B7078");
    private static readonly Color Line = Color.FromHex("#F4F4F0");
    private static readonly Color Verge = Color.FromHex("#8BCB7A");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 209,
            "Swipe the screen to the left and hit the head of the sleeping driver 4 times to wake him up.", "Beep beep...");
        var script = LevelKit.Script<Level209>(root);

        // Swiped anywhere on the screen, the road moves.
        var street = LevelKit.Area(root.Transform, "Street", Vector2.Zero, Vector2.Zero).Transform;
        street.StretchOverParent();
        var scroll = street.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        script.scroll = scroll;

        // Longer than the screen on purpose: the sleeping car is brought in by the scroll.
        var area = LevelKit.Offstage(UiKit.Node(street, "ScrollArea", Vector2.Zero, new Vector2(1080, 620))).Transform;
        area.AnchorMin = area.AnchorMax = new Vector2(0, 0.5f);
        area.Pivot = new Vector2(0, 0.5f);
        area.AnchoredPosition = new Vector2(0, RoadY);
        scroll.Content = area;
        script.ScrollArea = area;
        Band(area, "Verge", 170, 280, Verge);
        Band(area, "Road", -110, 300, Asphalt);
        Band(area, "Line", -110, 14, Line);
        // Along the verge, so the road is seen to move.
        string[] sights = ["tree", "house", "evergreen", "tree", "building", "evergreen"];
        for (int i = 0; i < sights.Length; i++)
        {
            var sight = LevelKit.Item(area, "Sight" + i, sights[i], Vector2.Zero, 200, raycast: false).Transform;
            sight.AnchorMin = sight.AnchorMax = new Vector2(0, 0.5f);
            sight.AnchoredPosition = new Vector2(130 + 330 * i, 190);
        }

        var car = LevelKit.Item(street, "Car1", "car", Vector2.Zero, CarSize, raycast: false);
        // Both face the way they drive off, to the right.
        car.Transform.LocalScale = new Vector3(-1, 1, 1);
        script.Car1 = car;
        var sleeper = LevelKit.Item(street, "Car2", "suv", Vector2.Zero, CarSize);
        sleeper.Sprite = LevelKit.Picture("carsleeping");
        var button = sleeper.GameObject.AddComponent<Button>();
        button.OnClick.Add(script, static s => s.TapDriver());
        script.Car2 = sleeper;
        script.AwokenCar = LevelKit.Picture("carawake");

        script.TickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, RoadY), new Vector2(240, 240));
        LevelKit.Question(root.Transform, "Why can't we move?");
        return root;
    }

    private static void Band(Transform area, string name, float y, float height, Color color)
    {
        var band = LevelKit.Shape(area, name, UiStyle.Plain, Vector2.Zero, Vector2.Zero, color).Transform;
        band.AnchorMin = new Vector2(0, 0.5f);
        band.AnchorMax = new Vector2(1, 0.5f);
        band.SizeDelta = new Vector2(0, height);
        band.AnchoredPosition = new Vector2(0, y);
    }
}
