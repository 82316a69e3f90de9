/*
 * Hangs three tappable bulbs in a room and wires them to Level127. Two kinds of events reach the
 * script: a click passes the bulb's own object to LampOnClick, and the LampFlicker on the root
 * calls OpenRandomLamp. The sprites and both arrays are filled here, before either can be used.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Three bulbs hang from the ceiling and flicker; each is a button.</summary>
public static class Level127Template
{
    public const float FlickerSeconds = 0.6f;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 127, LevelTexts.TapEachBulbHint, LevelTexts.BulbsExplodedSuccess);
        var script = LevelKit.Script<Level127>(root);
        LevelKit.Question(root.Transform, "Make the bulbs explode by tapping on the lights 5 times");
        script.off = Lamps.Off;
        script.on = Lamps.On;
        script.bum = Lamps.Bum;

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -130), new Vector2(1000, 860)).Transform;
        LevelPieces.ScaledOnWideScreens(root, room);
        LevelKit.Shape(room, "Ceiling", UiStyle.RoundedButton, new Vector2(0, 410), new Vector2(960, 36), UiStyle.InkSoft);
        string[] names = ["LeftLamp", "MidLamp", "RightLamp"];
        script.lamps = new Image[3];
        script.buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // The bulbs stand at x -320, 0 and 320. For the middle one i % 2 is 1, so it sits 90
            // lower, at y -30 instead of 60, and its last measure grows by the same 90, from 230
            // to 320.
            var lamp = Lamps.Hanging(room, names[i], new Vector2((i - 1) * 320, 60 - (i % 2) * 90), 300, 230 + (i % 2) * 90, tappable: true);
            var button = lamp.GameObject.GetComponent<Button>()!;
            button.OnClick.Add(script, static (s, l) => s.LampOnClick(l), lamp.GameObject);
            // The index carries meaning: LampOnClick counts lamp 0 as left, 1 as mid and 2 as
            // right, and disables the button at the same index.
            script.lamps[i] = lamp;
            script.buttons[i] = button;
        }
        script.tickArea = UiKit.Node(room, "TickArea", new Vector2(0, -300), new Vector2(220, 220));

        var flicker = root.AddComponent<LampFlicker>();
        flicker.Seconds = FlickerSeconds;
        flicker.FunctionOnFlicker.Add(script, static s => s.OpenRandomLamp());
        return root;
    }
}
