/*
 * Builds the nursery for level 78 and fills in the fields of the Level78 script. What the script
 * changes later is prepared here in its starting state: halo lit, dark panel inactive, sleeping
 * marks disabled, crying sound at half volume. Sibling order matters in the room, since the panel
 * has to cover what was added before it and leave the marks above it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A baby cries in its cot under a bright lamp. Covering the lamp with a finger darkens the room; kept
/// dark long enough, the baby falls asleep.
/// </summary>
public static class Level78Template
{
    private static readonly Color Wall = Color.FromHex("#F6E7C8");
    private static readonly Color Cot = Color.FromHex("#C8935A");
    private static readonly Color Halo = new(1f, 0.88f, 0.35f, 0.5f);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 78, "Did you try covering the lamp with your finger?",
            "You managed to help the baby sleep again. Zzz...");
        var script = LevelKit.Script<Level78>(root);
        LevelPieces.Question(root.Transform, "Make the baby sleep");

        var room = UiKit.Node(root.Transform, "Room", new Vector2(0, -100), new Vector2(1000, 1000));
        LevelPieces.ScaledOnWideScreens(root, room.Transform);
        var r = room.Transform;
        LevelKit.Shape(r, "Wall", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(980, 980), Wall);
        LevelKit.Shape(r, "Cot", UiStyle.RoundedPanel, new Vector2(0, -300), new Vector2(560, 200), Cot);
        LevelKit.Shape(r, "Pillow", UiStyle.RoundedButton, new Vector2(0, -170), new Vector2(420, 90), Color.White);
        var baby = LevelKit.Item(r, "Baby", "babycry", new Vector2(0, -120), 240, raycast: false);
        script.baby = baby.GameObject;
        // Only stored here; the script swaps it onto the baby's image when the hold has lasted
        // long enough.
        script.sleepBabySprite = UiStyle.Emoji("sleeping");

        LevelKit.Shape(r, "Cord", UiStyle.Plain, new Vector2(0, 400), new Vector2(10, 180), Color.FromHex("#5C677D"));
        var lamp = LevelKit.Area(r, "LampArea", new Vector2(0, 250), new Vector2(260, 260));
        // The script disables just this image, so the bulb, a separate child, is not switched off
        // with it.
        script.Lamp = LevelKit.Shape(lamp.Transform, "Halo", UiStyle.Round, Vector2.Zero, new Vector2(420, 420), Halo);
        var bulb = LevelKit.Item(lamp.Transform, "Bulb", "lightbulb", Vector2.Zero, 190, raycast: false);
        bulb.Transform.LocalRotation = QuaternionMath.AroundZ(180);
        // Must be on the same object as script.lamp: Level78 looks for it there in OnStart and
        // throws if it is missing.
        lamp.GameObject.AddComponent<HoldTouch>();
        script.lamp = lamp.GameObject;

        // Over the room but under the sleeping marks, and never in the way of the finger on the lamp.
        var dark = LevelKit.Shape(r, "DarkPanel", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(980, 980), new Color(0.05f, 0.06f, 0.12f, 0.78f));
        // Starts inactive to match the lit halo, because Level78 reads this state to tell whether
        // the room is already dark.
        dark.GameObject.SetActive(false);
        script.darkPanel = dark.GameObject;

        var zzz = LevelKit.Item(r, "Zzz", "zzz", new Vector2(170, 0), 130, raycast: false);
        // Disables the image, not its object, since the script reveals it through Enabled.
        zzz.Enabled = false;
        script.Zzz = zzz;

        // Attached to the root with the script, which looks for an AudioSource on its own object
        // to stop when the baby sleeps.
        var cry = LevelPieces.LoopingSound(root, "Sounds/Crying");
        cry.Volume = 0.5f;
        script.babyAudioSource = cry;
        return root;
    }
}
