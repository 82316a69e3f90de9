/*
 * Builds the code-lock level as a tree of UI nodes and wires it to a Level148 script. Build lays
 * out one row per entry of the Clues table, then the padlock, the wheels and the ENTER button, and
 * returns the root. Digit makes one wheel and hands back its label, which Build stores in the
 * script. Presses go to the script, so the answer is not checked here.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Five clue rows, each three numbers and what they say of the code, above the padlock, its three digit wheels and
/// ENTER. The clues fit 0-4-2 and no other code.
/// </summary>
public static class Level148Template
{
    /// <summary>
    /// Each digits string needs at least three characters, because Build reads indexes 0 to 2. The
    /// rows must agree with the code the hint quotes, 042: 682 has the 2 in place, 614 and 780 have
    /// the 4 and the 0 misplaced, 206 has both 2 and 0 misplaced, and 738 shares no digit with it.
    /// </summary>
    private static readonly (string digits, string clue)[] Clues =
    [
        ("682", "A number and it's place are correct"),
        ("614", "A number is correct but it's place is wrong"),
        ("206", "Two numbers are correct but the places are wrong"),
        ("738", "Nothing is correct"),
        ("780", "A number is correct but it's place is wrong"),
    ];

    private static readonly Color Chip = Color.FromHex("#E0E6EE");
    private static readonly Color Wheel = Color.FromHex("#3D5A80");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 148, "'042' Think again... You can also ask a friend.",
            "If you found this as well, you should be proud of yourself!");
        var script = LevelKit.Script<Level148>(root);
        LevelKit.Question(root.Transform, "Find the password!");
        var scene = UiKit.Node(root.Transform, "Scene", new Vector2(0, -130), new Vector2(1000, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, scene);

        for (int i = 0; i < Clues.Length; i++)
        {
            // Row centres step from 530 down to 50; at 110 high they leave a gap of 10.
            var row = UiKit.Node(scene, "Clue" + (i + 1), new Vector2(0, 530 - 120 * i), new Vector2(1000, 110)).Transform;
            for (int k = 0; k < 3; k++)
            {
                var chip = LevelKit.Shape(row, "Chip" + (k + 1), UiStyle.RoundedButton, new Vector2(-440 + 95 * k, 0), new Vector2(84, 96), Chip);
                LevelPieces.KeepLeftToRight(UiKit.Text(chip.Transform, "Digit", Clues[i].digits[k].ToString(), Vector2.Zero,
                    new Vector2(80, 90), 60, UiStyle.Ink));
            }
            // The text box starts at 145 - 345 = -200, just right of the third chip, which ends at
            // -250 + 42 = -208.
            var text = UiKit.Text(row, "Says", Clues[i].clue, new Vector2(145, 0), new Vector2(690, 110), UiStyle.SmallSize, UiStyle.Ink);
            text.Alignment = TextAlignment.Left;
        }

        var lockImage = LevelKit.Item(scene, "LockImage", "lockkey", new Vector2(-330, -240), 220, raycast: false).GameObject;
        script.LockImage = lockImage;
        script.D1 = Digit(scene, script, "D1", -90);
        script.D2 = Digit(scene, script, "D2", 80);
        script.D3 = Digit(scene, script, "D3", 250);
        var enter = LevelKit.TextButton(scene, "EnterButton", "ENTER", new Vector2(80, -440), new Vector2(470, 140), UiStyle.Positive);
        enter.OnClick.Add(script, static s => s.LevelCheck());
        return root;
    }

    private static TextLabel Digit(Transform scene, Level148 script, string name, float x)
    {
        var button = UiKit.Button(scene, name + "Button", new Vector2(x, -240), new Vector2(150, 180), Wheel, null, out _);
        var label = LevelPieces.KeepLeftToRight(UiKit.Text(button.Transform, name, "0", Vector2.Zero, new Vector2(140, 170), 110, UiStyle.BarText));
        label.AutoSize = false;
        // The label travels as the handler's argument, so one static lambda serves each wheel and
        // IncreaseDigit knows which one to change.
        button.OnClick.Add(script, static (s, l) => s.IncreaseDigit(l), label);
        return label;
    }
}
