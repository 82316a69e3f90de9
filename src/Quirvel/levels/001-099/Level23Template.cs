/*
 * Builds the safe puzzle, in which a shake, a drag and a keypad all report to Level23. Build adds
 * the components the script looks up, then the scene, the safe and the hidden key. A shake calls
 * DropKey, which hands the key, the drop area and the detector to the script's UpsideDownDrop.
 * Letting go of the key calls Unlock, which measures its distance to the lock, while taps on the
 * pad only count towards a cross.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A child beside a locked safe with a keypad. The key is out of sight in the child's pocket; the keypad takes
/// taps and beeps, and opens nothing.
/// </summary>
public static class Level23Template
{
    private static readonly Color Steel = Color.FromHex("#6C7A89");
    private static readonly Color SteelLight = Color.FromHex("#98A6B5");
    private static readonly Color Pad = Color.FromHex("#E0E6EE");
    private static readonly Color Floor = Color.FromHex("#D9C3A5");
    private static readonly Color Hole = Color.FromHex("#222831");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 23, "Turn the phone over and shake it. The key will fall out of the child’s pocket.",
            "What do you think inside of it?");
        var script = LevelKit.Script<Level23>(root);
        // Level23 fetches this and the shake detector from its own object in OnCreate, so both
        // belong on the root. Without the detector DropKey does nothing; without the controller
        // the keypad shows no cross.
        root.AddComponent<ChoiceController>();
        var shaker = root.AddComponent<DeviceShakeDetector>();
        shaker.ShakeTreshold = 3;
        shaker.FunctionAfterShake.Add(script, static s => s.DropKey());
        script.clickSound = world.Resources.Load<AudioClip>(GameSounds.Tap);
        LevelKit.Question(root.Transform, "Help the child to open the safe");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 1000)).Transform;
        script.content = content;
        LevelKit.Backdrop(LevelKit.Shape(content, "Floor", UiStyle.Plain, new Vector2(0, -770), new Vector2(1800, 1000), Floor));

        Safe(content, script);

        var child = LevelKit.Item(content, "Child", "standing", new Vector2(-260, -40), 560, raycast: false).Transform;
        // Hidden in the pocket: neither seen nor taken until it falls.
        var key = LevelKit.Item(child, "Key", "key", new Vector2(70, -60), 110).GameObject;
        key.GetComponent<Image>()!.Enabled = false;
        var drag = LevelPieces.Draggable(key);
        drag.Enabled = false;
        // The test runs on release, not during the drag: the key must be less than ReachDistance
        // from the lock, or it is only kept inside the play area.
        drag.FunctionOnPointerUp.Add(script, static s => s.Unlock());
        script.Key = key.Transform;
        // The key starts at (-190, -100) in content's space, the child's place plus its own, so
        // this spot lies 300 below the pocket.
        script.DropArea = UiKit.Node(content, "DropArea", new Vector2(-120, -400), new Vector2(110, 110)).Transform;
        return root;
    }

    private static void Safe(Transform content, Level23 script)
    {
        var safe = LevelKit.Shape(content, "Safe", UiStyle.RoundedPanel, new Vector2(230, 0), new Vector2(560, 620), Steel).Transform;
        LevelKit.Shape(safe, "Door", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(500, 560), SteelLight);
        LevelKit.Shape(safe, "FootLeft", UiStyle.Plain, new Vector2(-200, -330), new Vector2(70, 40), Steel);
        LevelKit.Shape(safe, "FootRight", UiStyle.Plain, new Vector2(200, -330), new Vector2(70, 40), Steel);

        // An empty node holds the three keyhole shapes, so the script has one position to measure
        // and snap to.
        var keyhole = UiKit.Node(safe, "Lock", new Vector2(-130, 0), new Vector2(120, 160)).Transform;
        LevelKit.Shape(keyhole, "Ring", UiStyle.Round, Vector2.Zero, new Vector2(120, 120), Steel);
        LevelKit.Shape(keyhole, "Hole", UiStyle.Round, new Vector2(0, 18), new Vector2(44, 44), Hole);
        LevelKit.Shape(keyhole, "Slot", UiStyle.RoundedButton, new Vector2(0, -14), new Vector2(22, 56), Hole);
        script.Lock = keyhole;
        // Its place here is provisional: Level23.OnStart moves it onto the lock.
        script.tickArea = UiKit.Node(safe, "TickArea", Vector2.Zero, new Vector2(200, 200));

        // The keypad: one area takes the taps; its keys are only drawn.
        var pad = LevelKit.Area(safe, "PassArea", new Vector2(110, -10), new Vector2(240, 330));
        pad.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.PassWordAreaOnClick());
        script.passArea = pad.GameObject;
        string[] keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "*", "0", "#"];
        for (int i = 0; i < keys.Length; i++)
        {
            // Three columns, filled row by row from the top left: "1" is at (-80, 120), and "#"
            // with i = 11 falls in column 2, row 3, at (80, -120).
            var at = new Vector2(-80 + (i % 3) * 80, 120 - (i / 3) * 80);
            var button = LevelKit.Shape(pad.Transform, "Pad" + keys[i], UiStyle.RoundedButton, at, new Vector2(66, 66), Pad);
            var label = UiKit.Text(button.Transform, "Digit", keys[i], Vector2.Zero, new Vector2(66, 66), 40, UiStyle.Ink);
            // Keys read the same in every language, signs included.
            label.GameObject.Tag = UiKit.UntranslatedTag;
        }
    }
}
