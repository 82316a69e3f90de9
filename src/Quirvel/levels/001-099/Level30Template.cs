/*
 * Builds two cows in the same spot, one asleep and shown, one awake and hidden, and hands their
 * parts to Level30. That script's update reads the hold on the nose, tints the sleeping cow and,
 * past three seconds, swaps the two. It uses the nose, head, body and both cows without null
 * checks, so all must be set here.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A cow asleep in a meadow. Holding its nose shut turns it redder and redder; after three seconds without a
/// breath it wakes with a moo.
/// </summary>
internal static class Level30Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 30, "Try to hold the cow's nose. Look at it, will it wake up?", "Almost out of breath.");
        var level = LevelKit.Script<Level30>(root);
        level.cowSound = world.Resources.Load<AudioClip>("Sounds/Moo");
        LevelPieces.Question(root.Transform, "Wake up the cow");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1000));
        var c = content.Transform;
        LevelKit.Shape(c, "Meadow", UiStyle.RoundedPanel, new Vector2(0, -190), new Vector2(960, 300), Color.FromHex("#CFE8B4"));

        var asleep = UiKit.Node(c, "SleepingCow", Vector2.Zero, new Vector2(900, 800));
        // The script tints both pictures while the nose is held: at 3 seconds green and blue are
        // down to 1 - 3/5 = 0.4.
        level.body = LevelKit.Item(asleep.Transform, "Body", "cow", new Vector2(90, -20), 560, raycast: false);
        level.head = LevelKit.Item(asleep.Transform, "Head", "cowface", new Vector2(-230, 80), 300, raycast: false);
        LevelKit.Item(asleep.Transform, "Zzz", "zzz", new Vector2(-60, 300), 140, raycast: false);
        // A child of the head, so it stays on the face if the head is moved.
        var nose = LevelKit.Area(level.head.Transform, "Nose", new Vector2(0, -80), new Vector2(170, 110));
        level.nose = nose.GameObject.AddComponent<HoldTouch>();
        level.SleepingCow = asleep;

        var awake = UiKit.Node(c, "AwakeCow", Vector2.Zero, new Vector2(900, 800));
        LevelKit.Item(awake.Transform, "Body", "cow", new Vector2(90, -20), 560, raycast: false);
        LevelKit.Item(awake.Transform, "Head", "cowface", new Vector2(-230, 110), 300, raycast: false);
        LevelKit.Item(awake.Transform, "Alarm", "exclamation", new Vector2(-60, 320), 130, raycast: false);
        // Hidden until the script wakes it, or both cows would show at once.
        awake.SetActive(false);
        level.AwakeCow = awake;
        return root;
    }
}
