/*
 * Assembles level 8 under one root: a stage with the stroller, baby, ball and bottle, and the
 * level script that is handed their references, pictures and sound. Each carried piece passes
 * through Draggable, which sends its release to the script's PointerUp together with the piece
 * itself, so one handler serves them all.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static class Level8Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 8,
            "First, you should give the bottle and then try to put the baby to sleep in his/her stroller.",
            "Rub-a-dub-dub... Zzz...");
        var level = LevelKit.Script<Level8>(root);
        LevelKit.Question(root.Transform, "Make the baby sleep");
        level.Normal = UiStyle.Emoji("baby");
        level.Crying = UiStyle.Emoji("babycry");
        level.Bottled = LevelKit.Picture("babybottle");
        level.SleepCar = LevelKit.Picture("sleepingstroller");

        var stage = LevelKit.Stage(root.Transform, 0.8f);
        // The stroller first and the small things last, so whatever is carried is drawn over its target.
        var stroller = LevelKit.Item(stage, "Car", "stroller", new Vector2(0, -430), 340, raycast: false).GameObject;
        level.car = stroller;

        var baby = Draggable(stage, level, "Baby", "baby", new Vector2(0, 220), 320);
        var voice = LevelPieces.LoopingSound(baby, "Sounds/Crying");
        // The cry waits to be played through babyAudioSource instead of starting when the baby's
        // object is enabled.
        voice.PlayOnEnable = false;
        level.babyAudioSource = voice;

        Draggable(stage, level, "Ball", "ball", new Vector2(-330, -90), 170);
        Draggable(stage, level, "Bottle", "bottle", new Vector2(330, -90), 170);

        // Baby at index 0, stroller at 1. The baby is both a target and a carried piece.
        level.Targets = [baby.Transform, stroller.Transform];
        return root;
    }

    private static GameObject Draggable(Transform stage, Level8 level, string name, string emoji, Vector2 at, float size)
    {
        var item = LevelKit.Item(stage, name, emoji, at, size).GameObject;
        var drag = LevelPieces.Draggable(item);
        drag.FunctionOnPointerUp.Add(level, static (l, self) => l.PointerUp(self), item);
        return item;
    }
}
