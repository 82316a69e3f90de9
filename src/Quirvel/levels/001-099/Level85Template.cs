/*
 * Builds the level's objects and hands Level85 what it changes when the baby sleeps: the baby's
 * image, the sleeping sprite and the Zzz image. No input is wired here, because the script reads
 * the device's orientation itself on each update.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A crying baby in its cot under a bright screen; face down, the screen goes dark for it.</summary>
public static class Level85Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 85, "The baby will sleep if you put your phone down on the table face down.",
            "You’re the best at putting babies to sleep.");
        var script = LevelKit.Script<Level85>(root);
        LevelPieces.Question(root.Transform, "Make the baby sleep");

        LevelKit.Shape(root.Transform, "Cot", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(760, 120), UiStyle.Secondary);
        script.baby = LevelKit.Item(root.Transform, "Baby", "babycry", new Vector2(0, -20), 460, raycast: false);
        script.sleepyBaby = UiStyle.Emoji("sleeping");
        script.Zzz = LevelKit.Item(root.Transform, "Zzz", "zzz", new Vector2(260, 260), 180, raycast: false);
        // Starts hidden; SleepTheBaby enables it when it swaps the baby's sprite.
        script.Zzz.Enabled = false;
        return root;
    }
}
