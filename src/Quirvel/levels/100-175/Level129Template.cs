/*
 * Builds level 129's dark room and hands Level129 its three lamps, their sprites and the spot for
 * the tick. A LampFlicker on the root calls OpenRandomLamp at the pace set by FlickerSeconds,
 * while the script itself watches for the phone lying face down.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A dark room under three flickering bulbs.</summary>
public static class Level129Template
{
    public const float FlickerSeconds = 0.4f;

    private static readonly Color Night = Color.FromHex("#2A3250");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 129,
            "You should try putting your phone upside down on the table, with the screen facing down. Then the light will go off.",
            "That’s what we’re talking about.");
        var script = LevelKit.Script<Level129>(root);
        LevelKit.Question(root.Transform, "Turn off the lights");
        script.off = Lamps.Off;
        script.on = Lamps.On;
        script.bum = Lamps.Bum;

        var room = LevelKit.Shape(root.Transform, "Room", UiStyle.RoundedPanel, new Vector2(0, -140), new Vector2(1000, 940), Night).Transform;
        LevelPieces.ScaledOnWideScreens(root, room);
        LevelKit.Shape(room, "Ceiling", UiStyle.RoundedButton, new Vector2(0, 420), new Vector2(960, 36), UiStyle.InkSoft);
        LevelKit.Item(room, "Bed", "sleeping", new Vector2(0, -270), 260, raycast: false);
        string[] names = ["LeftLamp", "MidLamp", "RightLamp"];
        // OpenRandomLamp draws its indices with Range(0, 3), so this length and that range have to
        // change together.
        script.lamps = new Image[3];
        // The i % 2 term sets the middle lamp apart: the lamps land at (-320, 100), (0, 20) and
        // (320, 100), and the middle one's last argument grows from 220 to 300, matching its 80
        // lower place.
        for (int i = 0; i < 3; i++)
            script.lamps[i] = Lamps.Hanging(room, names[i], new Vector2((i - 1) * 320, 100 - (i % 2) * 80), 250, 220 + (i % 2) * 80);
        script.tickArea = UiKit.Node(room, "TickArea", new Vector2(0, -270), new Vector2(260, 260));

        var flicker = root.AddComponent<LampFlicker>();
        flicker.Seconds = FlickerSeconds;
        flicker.FunctionOnFlicker.Add(script, static s => s.OpenRandomLamp());
        return root;
    }
}
