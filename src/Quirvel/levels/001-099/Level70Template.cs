/*
 * Builds the riddle of level 70: the question on top, a bedroom picture in the middle and a number
 * picker below. The picker is given the answer and does the judging, so the Level70 script only
 * receives the clock's transform. Nothing in the picture takes the pointer.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Bed at 8 pm, the cuckoo clock set for 9: a clock with twelve hours rings at the next 9, an hour
/// later. The picker takes 1.
/// </summary>
public static class Level70Template
{
    /// <summary>
    /// From 8 to the next 9 on a twelve-hour dial is 9 - 8 = 1.
    /// </summary>
    public const int Answer = 1;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 70,
            "The cuckoo clock can’t tell the difference between a.m. and p.m. so you will get 1 hour of sleep.",
            "Early bird gets the worm");
        var script = LevelKit.Script<Level70>(root);
        LevelPieces.Question(root.Transform,
            "I go to bed at 8pm and I set my cuckoo clock at 9am. How many hours will I sleep?", y: 560, height: 330, size: 54);

        // Only the picture hangs under this node, so wide screens scale it without touching the
        // question or the picker.
        var art = UiKit.Node(root.Transform, "Art", new Vector2(0, 20), new Vector2(1000, 420));
        LevelPieces.ScaledOnWideScreens(root, art.Transform);
        var watch = UiKit.Node(art.Transform, "Watch", new Vector2(-210, 0), new Vector2(320, 380));
        LevelKit.Item(watch.Transform, "Clock", "mantelclock", new Vector2(0, -40), 320, raycast: false);
        // Added after the clock, whose top edge is at y 120, so the bird, from 55 to 155, pokes
        // out over it.
        LevelKit.Item(watch.Transform, "Cuckoo", "bird", new Vector2(0, 105), 100, raycast: false);
        script.watch = watch.Transform;

        LevelKit.Item(art.Transform, "Bed", "bed", new Vector2(230, -50), 280, raycast: false);
        LevelKit.Item(art.Transform, "Sleeper", "sleeping", new Vector2(155, 25), 110, raycast: false);
        LevelKit.Item(art.Transform, "Moon", "moon", new Vector2(340, 140), 100, raycast: false);

        LevelPieces.HeldToBottom(LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -520)));
        return root;
    }
}
