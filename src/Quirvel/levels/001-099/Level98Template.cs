using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A street seen from above: a road across the middle, a car lot above it with every space taken as far as the
/// eye goes, and the player's car on the left. The lot runs on to the right, where one space is free: driving
/// on past the middle slides the lot along and brings it in. The steering buttons sit at the left of the pad,
/// forward and back at the right.
/// </summary>
internal static class Level98Template
{
    public const float Speed = 300;

    // The lot's spaces, in its own frame; it starts shifted right, so only taken ones show.
    public const float SpaceWidth = 240, LotShift = 900;
    public const int Spaces = 9, FreeSpace = 7;
    // Low enough that the lot keeps clear of the question on the short, wide screen.
    private const float LotBottom = 30, LotTop = 300, RoadTop = 10, RoadBottom = -270, RoadMiddle = -130;
    private static readonly Vector2 CarSize = new(180, 96);

    private static readonly Color Asphalt = Color.FromHex("#5B626E");
    private static readonly Color LotGround = Color.FromHex("#6E7582");
    private static readonly Color Paint = Color.FromHex("#F4F1E8");
    private static readonly Color Pavement = Color.FromHex("#C9C3B6");
    private static readonly Color Glass = Color.FromHex("#2B3A4A");
    private static readonly Color Lamp = Color.FromHex("#FFE08A");
    private static readonly Color[] s_parked =
    [
        Color.FromHex("#3D7DD8"), Color.FromHex("#F2B632"), Color.FromHex("#4CAF7A"), Color.FromHex("#8E6BBF"),
        Color.FromHex("#E8E4DA"), Color.FromHex("#2E3440"), Color.FromHex("#F08A5D"), Color.FromHex("#5FB7C9"),
    ];

    public static float SpaceX(int i) => -1440 + i * SpaceWidth;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 98, "There might be space further down the road.", "Slowly… Slowly… Now park the car!");
        var level = LevelKit.Script<Level98>(root);
        level.speed = Speed;
        var r = root.Transform;

        var road = LevelKit.Backdrop(Band(r, "Road", RoadBottom, RoadTop, Asphalt));
        for (int i = 0; i < 7; i++)
            LevelKit.Shape(road.Transform, "Dash" + (i + 1), UiStyle.Plain, new Vector2(-540 + i * 180, RoadMiddle - (RoadBottom + RoadTop) / 2),
                new Vector2(90, 10), Paint);
        Band(r, "Pavement", RoadBottom - 70, RoadBottom, Pavement);
        Wall(r, "Kerb", new Vector2(0.5f, 0.5f), new Vector2(0, RoadBottom - 5), new Vector2(3000, 10));

        level.parkArea = Lot(r, level);

        // Just off either edge of the screen, so a car driven away ends there.
        Wall(r, "EdgeLeft", new Vector2(0, 0.5f), new Vector2(-140, 0), new Vector2(20, 2000));
        Wall(r, "EdgeRight", new Vector2(1, 0.5f), new Vector2(140, 0), new Vector2(20, 2000));

        var car = Car(r, "Car", new Vector2(-380, RoadMiddle), 0, UiStyle.Accent);
        LevelKit.Collider(car);
        car.AddComponent<Rigidbody2D>().GravityScale = 0;
        car.AddComponent<CollidableObject>();
        level.car = car.Transform;
        level.lookTarget = UiKit.Node(car.Transform, "LookTarget", new Vector2(150, 0), new Vector2(10, 10)).Transform;

        LevelPieces.Question(r, "Park the car");

        var pad = HoldButtonMover.ArrowPad(r, level, Vector2.Zero, 170);
        pad.Transform.AnchorMin = pad.Transform.AnchorMax = new Vector2(0.5f, 0);
        pad.Transform.AnchoredPosition = new Vector2(0, 140);
        pad.Transform.SizeDelta = new Vector2(1000, 180);
        Place(pad, "LeftButton", -400);
        Place(pad, "RightButton", -205);
        Place(pad, "DownButton", 205);
        Place(pad, "UpButton", 400);
        return root;
    }

    private static void Place(GameObject pad, string button, float x) =>
        pad.Transform.Find(button)!.LocalPosition = new Vector3(x, 0, 0);

    /// <summary>The lot: a row of spaces opening onto the road, each taken by a parked car but one, far to the right.</summary>
    private static GameObject Lot(Transform root, Level98 level)
    {
        // Most of the lot, and the one free space, lie beyond the right edge until the car drives there.
        var lot = LevelKit.Offstage(UiKit.Node(root, "ParkArea", new Vector2(LotShift, 0), new Vector2(1080, 400)));
        float middle = (LotBottom + LotTop) / 2, depth = LotTop - LotBottom;
        float left = SpaceX(0) - SpaceWidth / 2 - 120, right = SpaceX(Spaces - 1) + SpaceWidth / 2 + 120;
        LevelKit.Shape(lot.Transform, "LotGround", UiStyle.Plain, new Vector2((left + right) / 2, middle + 10),
            new Vector2(right - left, depth + 20), LotGround);
        var back = LevelKit.Shape(lot.Transform, "LotBack", UiStyle.Plain, new Vector2((left + right) / 2, LotTop + 15),
            new Vector2(right - left, 30), Pavement);
        LevelKit.Collider(back.GameObject, trigger: false);

        for (int i = 0; i <= Spaces; i++)
            LevelKit.Shape(lot.Transform, "Line" + i, UiStyle.Plain, new Vector2(SpaceX(0) - SpaceWidth / 2 + i * SpaceWidth, middle),
                new Vector2(8, depth), Paint);
        for (int i = 0; i < Spaces; i++)
        {
            if (i == FreeSpace) continue;
            var parked = Car(lot.Transform, "Parked" + (i + 1), new Vector2(SpaceX(i), middle + 10), i % 3 == 1 ? -90 : 90,
                s_parked[i % s_parked.Length]);
            LevelKit.Collider(parked, trigger: false);
        }

        var sign = LevelKit.Item(lot.Transform, "ParkingSign", "parking", new Vector2(SpaceX(FreeSpace), middle + 40), 120, raycast: false);
        sign.Color = new Color(1, 1, 1, 0.85f);
        level.tickArea = sign.GameObject;
        // Deep in the space: a car only touches it once it is well in.
        var target = UiKit.Node(lot.Transform, "ParkTarget", new Vector2(SpaceX(FreeSpace), middle + 30), new Vector2(150, 150));
        LevelKit.Collider(target);
        level.parkTarget = target;
        return lot;
    }

    /// <summary>A car from above, its length along its x axis, facing <paramref name="degrees"/>.</summary>
    private static GameObject Car(Transform parent, string name, Vector2 at, float degrees, Color paint)
    {
        var car = UiKit.Node(parent, name, at, CarSize);
        car.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
        var c = car.Transform;
        LevelKit.Shape(c, "Body", UiStyle.RoundedButton, Vector2.Zero, CarSize, paint);
        LevelKit.Shape(c, "Roof", UiStyle.RoundedButton, new Vector2(-10, 0), new Vector2(64, 82), Color.Lerp(paint, Color.White, 0.25f));
        LevelKit.Shape(c, "Windscreen", UiStyle.RoundedButton, new Vector2(34, 0), new Vector2(30, 78), Glass);
        LevelKit.Shape(c, "RearWindow", UiStyle.RoundedButton, new Vector2(-56, 0), new Vector2(20, 72), Glass);
        LevelKit.Shape(c, "LampLeft", UiStyle.RoundedButton, new Vector2(84, 30), new Vector2(10, 20), Lamp);
        LevelKit.Shape(c, "LampRight", UiStyle.RoundedButton, new Vector2(84, -30), new Vector2(10, 20), Lamp);
        return car;
    }

    /// <summary>A strip across the whole width, whatever the screen, between two heights.</summary>
    private static GameObject Band(Transform root, string name, float bottom, float top, Color color)
    {
        var band = LevelKit.Shape(root, name, UiStyle.Plain, Vector2.Zero, Vector2.Zero, color);
        var t = band.Transform;
        t.AnchorMin = new Vector2(0, 0.5f);
        t.AnchorMax = new Vector2(1, 0.5f);
        t.SizeDelta = new Vector2(0, top - bottom);
        t.AnchoredPosition = new Vector2(0, (top + bottom) / 2);
        return band.GameObject;
    }

    /// <summary>An unseen solid edge, placed from an anchor of the root.</summary>
    private static void Wall(Transform root, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var wall = UiKit.Node(root, name, Vector2.Zero, size);
        wall.Transform.AnchorMin = wall.Transform.AnchorMax = anchor;
        wall.Transform.AnchoredPosition = at;
        LevelKit.Collider(wall, trigger: false);
    }
}
