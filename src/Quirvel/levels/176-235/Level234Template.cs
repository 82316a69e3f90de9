/*
 * Builds the bedroom scene and links it to Level234, which, when the app regains focus with the
 * screen dim enough, turns off the awake boy's image and activates that object's first child.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy wide awake in his bed in a glaring room, and the same boy asleep, hidden until the screen is dim.</summary>
public static class Level234Template
{
    private static readonly Color Glare = Color.FromHex("#FFF4B8");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 234, "Decrease the screen brightness of your phone.",
            "It's dark here, turn on the screen brightness again.");
        var script = LevelKit.Script<Level234>(root);
        LevelKit.Question(root.Transform, "Do something for the child to sleep.");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        LevelKit.Shape(stage, "Room", UiStyle.RoundedPanel, new Vector2(0, -80), new Vector2(960, 1000), Glare);
        LevelKit.Item(stage, "Sun", "sun", new Vector2(-300, 300), 220, raycast: false);
        LevelKit.Item(stage, "Lamp", "lightbulb", new Vector2(300, 300), 200, raycast: false);
        LevelKit.Item(stage, "Bed", "bed", new Vector2(0, -330), 640, raycast: false);

        var boy = LevelKit.Item(stage, "Boy", "child", new Vector2(-150, -245), 230, raycast: false);
        // Must stay the first child of Boy: Level234 reaches it as GetChild(0), not by name. It
        // can hang under the boy because winning disables only the boy's image, not his object, so
        // children still show.
        var asleep = LevelKit.Item(boy.Transform, "Asleep", "sleeping", Vector2.Zero, 220, raycast: false);
        LevelKit.Item(asleep.Transform, "Zzz", "zzz", new Vector2(160, 150), 120, raycast: false);
        asleep.GameObject.SetActive(false);
        script.Boy = boy;
        return root;
    }
}
