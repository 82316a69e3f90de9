using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A river between two banks, a truck on the left bank and a drawbridge standing up at the river's edge. The
/// bridge turns on its hinge towards its lever's knob: lifting the knob from low at the left up over the road
/// lays the deck across the river, and the truck drives over.
/// </summary>
internal static class Level32Template
{
    // The hinge on the left bank's edge; the deck lies 135° clockwise of the lever, so that the lever at 135°
    // (the window's low end) lays it flat across the river, and at the start angle of 215° stands it up.
    private static readonly Vector2 Hinge = new(-60, -100);
    public const float StartAngle = 215, DeckLength = 390, LeverLength = 240;
    private const float DeckOffset = -135;

    private static readonly Color Water = Color.FromHex("#5DA9E9");
    private static readonly Color Grass = Color.FromHex("#8BC34A");
    private static readonly Color Soil = Color.FromHex("#A1887F");
    private static readonly Color Road = Color.FromHex("#5B626E");
    private static readonly Color Wood = Color.FromHex("#B07A4A");
    private static readonly Color Iron = Color.FromHex("#455A64");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 32, "Try to lift the bridge with your finger.", "Honk honk!");
        var level = LevelKit.Script<Level32>(root);
        LevelPieces.Question(root.Transform, "Cross the truck across the bridge");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1100));
        var c = content.Transform;
        LevelKit.Shape(c, "River", UiStyle.Plain, new Vector2(120, -300), new Vector2(360, 400), Water);
        Bank(c, "LeftBank", -700, Hinge.X);
        Bank(c, "RightBank", 300, 700);

        var bridge = UiKit.Node(c, "Bridge", Hinge, new Vector2(40, 40));
        bridge.Transform.LocalRotation = QuaternionMath.AroundZ(StartAngle - 360);
        var along = Direction(DeckOffset);
        var deck = LevelKit.Shape(bridge.Transform, "Deck", UiStyle.RoundedButton, along * DeckLength / 2, new Vector2(DeckLength, 30), Wood);
        deck.Transform.LocalRotation = QuaternionMath.AroundZ(DeckOffset);
        LevelKit.Shape(bridge.Transform, "Lever", UiStyle.RoundedButton, new Vector2(LeverLength / 2, 0), new Vector2(LeverLength, 18), Iron);
        LevelKit.Shape(bridge.Transform, "HingePin", UiStyle.Round, Vector2.Zero, new Vector2(44, 44), Iron);
        var home = UiKit.Node(bridge.Transform, "LeverEnd", new Vector2(LeverLength, 0), new Vector2(20, 20));
        level.bridge = bridge.Transform;
        level.snapToBridgeTarget = home.Transform;

        var truck = LevelKit.Item(c, "Truck", "truck", new Vector2(-400, -28), 170, raycast: false);
        truck.Transform.LocalScale = new Vector3(-1, 1, 1);
        level.truck = truck.Transform;
        level.truckTarget = UiKit.Node(c, "TruckTarget", new Vector2(440, -28), new Vector2(160, 160)).Transform;

        // The lever's knob, drawn over everything, at the lever's end where the bridge starts.
        var knob = LevelKit.Shape(c, "Knob", UiStyle.Round, Hinge + Direction(StartAngle) * LeverLength, new Vector2(110, 110),
            UiStyle.Accent, raycast: true);
        LevelKit.Shape(knob.Transform, "Shine", UiStyle.Round, new Vector2(-18, 18), new Vector2(34, 34), new Color(1, 1, 1, 0.5f));
        var drag = LevelPieces.Draggable(knob.GameObject);
        drag.FunctionOnPointerUp.Add(level, static l => l.PointerUp());
        level.bridgeRotateTarget = knob.Transform;

        var turn = bridge.AddComponent<RotatableObjectWithTarget>();
        turn.hasTarget = true;
        turn.target = knob.Transform;
        return root;
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    private static void Bank(Transform parent, string name, float left, float right)
    {
        float middle = (left + right) / 2, width = right - left;
        LevelKit.Backdrop(LevelKit.Shape(parent, name, UiStyle.Plain, new Vector2(middle, -300), new Vector2(width, 400), Soil));
        LevelKit.Backdrop(LevelKit.Shape(parent, name + "Grass", UiStyle.Plain, new Vector2(middle, -125), new Vector2(width, 50), Grass));
        LevelKit.Backdrop(LevelKit.Shape(parent, name + "Road", UiStyle.Plain, new Vector2(middle, -108), new Vector2(width, 16), Road));
    }
}
