using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Four bulbs hang from the ceiling; the second from the left is the fourth of the level's lamps, which the flicker
/// never picks, so it never goes dark.
/// </summary>
public static class Level145Template
{
    public const float FlickerSeconds = 0.6f;
    public const string SteadyLamp = "Lamp4";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 145, "Did you try taking the light out off of the screen which doesn’t turn off?",
            "I love your sharp wit!");
        var script = LevelKit.Script<Level145>(root);
        LevelKit.Question(root.Transform, "Turn off the lights");
        script.off = Lamps.Off;
        script.on = Lamps.On;
        script.bum = Lamps.Bum;

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -130), new Vector2(1000, 860)).Transform;
        LevelPieces.ScaledOnWideScreens(root, room);
        LevelKit.Shape(room, "Ceiling", UiStyle.RoundedButton, new Vector2(0, 410), new Vector2(1000, 36), UiStyle.InkSoft);
        // Left to right on the ceiling: lamps 1, 4, 2, 3.
        float[] xs = [-375, 125, 375, -125];
        script.lamps = new Image[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            float cord = 200 + (i % 2) * 110;
            var lamp = Lamps.Hanging(room, "Lamp" + (i + 1), new Vector2(xs[i], 410 - cord - 110), 220, cord);
            lamp.RaycastTarget = true;
            var contact = LevelPieces.Contact(lamp.GameObject);
            var drag = LevelPieces.Draggable(lamp.GameObject);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.LampPointerUp(c), contact);
            script.lamps[i] = lamp;
        }
        script.tickArea = UiKit.Node(room, "TickArea", new Vector2(0, -280), new Vector2(220, 220));

        // The edges of the screen, placed by the level.
        script.leftCollider = LevelKit.Area(root.Transform, "LeftCollider", Vector2.Zero, new Vector2(20, 2000), raycast: false).Transform;
        script.rightCollider = LevelKit.Area(root.Transform, "RightCollider", Vector2.Zero, new Vector2(20, 2000), raycast: false).Transform;
        LevelKit.Collider(script.leftCollider.GameObject);
        LevelKit.Collider(script.rightCollider.GameObject);

        var flicker = root.AddComponent<LampFlicker>();
        flicker.Seconds = FlickerSeconds;
        flicker.FunctionOnFlicker.Add(script, static s => s.OpenRandomLamp());
        return root;
    }
}
