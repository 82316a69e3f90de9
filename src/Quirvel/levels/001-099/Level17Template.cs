using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A cow asleep on a hill under the night sky. The moon can be dragged; the sun waits behind the hill.
/// Sky and hill hold to the top and bottom edges, so the picture fits short and tall screens alike.
/// </summary>
public static class Level17Template
{
    private static readonly Color Grass = Color.FromHex("#7CC47F");
    private static readonly Color Sky = Color.FromHex("#CDEBFA");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 17, "If you take the moon off the screen, the sun rises and the cow wakes up.",
            "How can you sleep that much?");
        var script = LevelKit.Script<Level17>(root);

        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        script.content = content;
        LevelKit.Backdrop(LevelKit.Shape(content, "SkyColour", UiStyle.Plain, Vector2.Zero, Vector2.Zero, Sky)).Transform.StretchOverParent();

        Image cow = null!;
        GameObject zzz = null!;
        var sky = NightToDaySwap.BuildSky(content, sunFromBottom: new Vector2(250, 190), sunFromTop: new Vector2(260, -420),
            moonFromTop: new Vector2(-260, -420), scene: ground =>
            {
                var hill = LevelKit.Backdrop(LevelKit.Shape(ground, "Hill", UiStyle.Round, Vector2.Zero, new Vector2(1900, 760), Grass)).Transform;
                NightToDaySwap.AnchorAt(hill, 0, Vector2.Zero);
                cow = LevelKit.Item(ground, "Cow", "cow", Vector2.Zero, 300, raycast: false);
                NightToDaySwap.AnchorAt(cow.Transform, 0, new Vector2(40, 400));
                zzz = LevelKit.Item(cow.Transform, "CowHead", "zzz", new Vector2(-190, 100), 120, raycast: false).GameObject;
            });
        script.sun_ = sky.Sun;
        script.sunTarget = sky.SunTarget;
        script.moonOutTargets = sky.MoonOutTargets;
        script.wheatherCoverPanel = sky.Cover;
        script.cow = cow;
        script.cowHead = zzz;
        script.cowAwakeSprite = UiStyle.Emoji("cowface");
        script.mooSound = world.Resources.Load<AudioClip>("Sounds/Moo");
        sky.Moon.FunctionOnPointerUp.Add(script, static (s, m) => s.CheckMoonIsInAnyOfAreas(m), sky.Moon.GameObject);

        // Over the night cover, so it reads in the dark.
        var question = LevelKit.Question(root.Transform, "Wake up the cow");
        question.Color = Color.White;
        script.question = question.Transform;
        return root;
    }
}
