using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A flat phone whose cable ends short of the wall's: the two plugs face each other with a gap, and
/// touching both at once closes the circuit.
/// </summary>
internal static class Level6Template
{
    private const float Wire = 18;
    private static readonly Color WireColor = Color.FromHex("#3A3F47");
    private static readonly Color SocketColor = Color.FromHex("#C9CED6");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 6,
            LevelTexts.TouchTheCablesHint,
            "Be careful, don’t be shocked!");
        var level = LevelKit.Script<Level6>(root);
        LevelKit.Question(root.Transform, "Please charge the phone");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -40), new Vector2(1000, 1100));
        level.content = content.Transform;
        var c = content.Transform;

        // Wires first, so the plugs and the phone cover their ends.
        Bar(c, "WireA1", new Vector2(-330, -400), new Vector2(180, Wire));
        Bar(c, "WireA2", new Vector2(-410, -250), new Vector2(Wire, 318));
        Bar(c, "WireA3", new Vector2(-205, -100), new Vector2(428, Wire));
        Bar(c, "WireA4", new Vector2(0, -60), new Vector2(Wire, 80));
        Bar(c, "WireB", new Vector2(330, -400), new Vector2(180, Wire));
        LevelKit.Shape(c, "Socket", UiStyle.RoundedButton, new Vector2(440, -400), new Vector2(80, 170), SocketColor);

        var phone = LevelKit.Item(c, "Phone", "phone", new Vector2(0, 190), 420, raycast: false).GameObject;
        level.tickArea = phone;
        LevelKit.Item(c, "LowBattery", "lowbattery", new Vector2(0, 190), 180, raycast: false);
        var battery = LevelKit.Item(c, "Battery", "battery", new Vector2(0, 190), 180, raycast: false).GameObject;
        battery.SetActive(false);
        level.Battery = battery;

        // The plug picture points up and left; turned, the two point at each other across the gap.
        level.TouchA = Plug(c, "CableA", new Vector2(-150, -400), -135);
        level.TouchB = Plug(c, "CableB", new Vector2(150, -400), 45);
        return root;
    }

    private static void Bar(Transform parent, string name, Vector2 at, Vector2 size) =>
        LevelKit.Shape(parent, name, UiStyle.Plain, at, size, WireColor);

    private static HoldTouch Plug(Transform parent, string name, Vector2 at, float degrees)
    {
        var plug = LevelKit.Item(parent, name, "plug", at, 210).GameObject;
        plug.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
        return plug.AddComponent<HoldTouch>();
    }
}
