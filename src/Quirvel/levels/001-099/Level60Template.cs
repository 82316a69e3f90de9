/*
 * Lays out the cow and the tree, and hands the parts that change to a Level60 script. Everything
 * the ending needs exists from the start but hidden: the falling apple and a second cow with its
 * idea. A shake calls AppleFall, which shows the apple, moves it to AppleTarget and then swaps the
 * two cows.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A cow asleep under an apple tree. A shake drops one apple onto its head: awake, with an idea.</summary>
public static class Level60Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 60, "To drop an apple from the tree, you must shake the tree very much. Shake the phone.",
            "Did this cow discover gravity?");
        var level = LevelKit.Script<Level60>(root);
        LevelPieces.Question(root.Transform, "Wake up the cow");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -135), new Vector2(1080, 900));
        level.content = content.Transform;
        var t = content.Transform;
        LevelKit.Shape(t, "Ground", UiStyle.RoundedButton, new Vector2(0, -380), new Vector2(1000, 90), Color.FromHex("#7CC46A"));

        var tree = LevelKit.Item(t, "Tree", "tree", new Vector2(-170, 60), 640, raycast: false);
        // Offsets from the tree's centre. These three apples stay on the tree; the one that falls
        // is a separate item below.
        foreach (var (x, y) in new[] { (-130f, 160f), (110f, 90f), (-40f, 10f) })
            LevelKit.Item(tree.Transform, "TreeApple", "apple", new Vector2(x, y), 70, raycast: false);

        var cow1 = LevelKit.Item(t, "Cow1", "cow", new Vector2(230, -250), 300, raycast: false);
        LevelKit.Item(cow1.Transform, "Sleep", "zzz", new Vector2(-60, 190), 110, raycast: false);
        level.Cow1 = cow1.GameObject;
        // Same place and size as Cow1, so the swap looks like one cow waking. Cow and bulb share
        // this parent, so one SetActive shows both.
        var cow2 = UiKit.Node(t, "Cow2", new Vector2(230, -250), new Vector2(300, 300));
        LevelKit.Item(cow2.Transform, "Cow", "cow", Vector2.Zero, 300, raycast: false);
        LevelKit.Item(cow2.Transform, "Idea", "lightbulb", new Vector2(-40, 230), 110, raycast: false);
        cow2.SetActive(false);
        level.Cow2 = cow2;

        // The cow's head is on its left.
        level.AppleTarget = UiKit.Node(t, "AppleTarget", new Vector2(120, -170), new Vector2(70, 70)).Transform;
        // Added after the tree and the cows so that it is drawn over them as it falls.
        var apple = LevelKit.Item(t, "Apple", "apple", new Vector2(60, 170), 80, raycast: false);
        apple.GameObject.SetActive(false);
        level.Apple = apple.GameObject;

        var shake = root.AddComponent<DeviceShakeDetector>();
        // Further shakes may call AppleFall again; its hasFallen check lets only the first
        // through.
        shake.FunctionAfterShake.Add(level, static l => l.AppleFall());
        return root;
    }
}
