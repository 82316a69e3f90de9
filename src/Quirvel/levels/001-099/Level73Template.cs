/*
 * Builds the dark room for level 73 and gives the Level73 script the two things it uses: a touch
 * sensor on the bulb and the node that holds the light. The script reads the sensor each frame,
 * and when the hold has lasted longer than three seconds it deactivates the light node and ticks
 * the bulb.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bulb hangs in a dark room and lights it up; there is no switch anywhere. A finger held on the bulb
/// covers it, and after three seconds the light is out.
/// </summary>
public static class Level73Template
{
    private static readonly Color Night = Color.FromHex("#2B3350");
    private static readonly Color Glow = new(1f, 0.9f, 0.45f, 0.55f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 73, "You should try to turn off the light with your finger.", "There would not be a more creative way.");
        var script = LevelKit.Script<Level73>(root);
        LevelPieces.Question(root.Transform, "Turn the light off");

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -100), new Vector2(1000, 1000));
        LevelPieces.ScaledOnWideScreens(root, room.Transform);
        var r = room.Transform;
        LevelKit.Shape(r, "Wall", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(980, 980), Night);
        LevelKit.Item(r, "Window", "window", new Vector2(280, -220), 220, raycast: false);
        LevelKit.Item(r, "Bed", "bed", new Vector2(-200, -330), 330, raycast: false);

        // Groups both light discs so that one SetActive(false) puts them out together. The bulb
        // stays outside this node, because it must remain visible to carry the tick.
        var light = UiKit.Node(r, "Light", Vector2.Zero, new Vector2(980, 980));
        LevelKit.Shape(light.Transform, "Glow", UiStyle.Round, new Vector2(0, 110), new Vector2(740, 740), Glow);
        // Lies wholly inside the larger disc, so the two translucent layers add up to a brighter
        // centre around the bulb.
        LevelKit.Shape(light.Transform, "Core", UiStyle.Round, new Vector2(0, 160), new Vector2(360, 360), Glow);
        script.Light = light;

        LevelKit.Shape(r, "Cord", UiStyle.Plain, new Vector2(0, 390), new Vector2(10, 200), Color.FromHex("#1B1F2E"));
        var lamp = LevelKit.Item(r, "Lamp", "lightbulb", new Vector2(0, 200), 200);
        lamp.Transform.LocalRotation = QuaternionMath.AroundZ(180);
        // Sits on the bulb itself, so only a touch there counts; letting go resets the script's
        // timer.
        script.Lamp = lamp.GameObject.AddComponent<HoldTouch>();
        return root;
    }
}
