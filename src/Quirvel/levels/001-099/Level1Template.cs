/*
 * Builds the first level as a colour-word puzzle: four text buttons whose words and inks disagree,
 * where the ink decides the answer. Build makes the root and its Level1 script, then Word creates
 * each button and ties its click to the script's Right or Wrong.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

internal static class Level1Template
{
    // Ink that reads on the dark buttons; no word is drawn in its own colour.
    private static readonly Color RedInk = Color.FromHex("#FF5252");
    private static readonly Color GreenInk = Color.FromHex("#5BD67A");
    private static readonly Color YellowInk = Color.FromHex("#FFD23F");
    private static readonly Color BlueInk = Color.FromHex("#5AA9FF");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 1, "Didn’t you click on the red text?", "Good start.");
        var level = LevelKit.Script<Level1>(root);
        LevelKit.Question(root.Transform, "Which one is red?");

        var size = new Vector2(440, 220);
        // The one button in red ink says "Green", so it is the right one; the button that says
        // "Red" is in green ink and counts as wrong.
        Word(root, level, "Green", new Vector2(-240, 160), size, RedInk, right: true);
        Word(root, level, "Yellow", new Vector2(240, 160), size, BlueInk, right: false);
        Word(root, level, "Blue", new Vector2(-240, -140), size, YellowInk, right: false);
        Word(root, level, "Red", new Vector2(240, -140), size, GreenInk, right: false);
        return root;
    }

    private static void Word(GameObject root, Level1 level, string word, Vector2 at, Vector2 size, Color ink, bool right)
    {
        var b = LevelKit.TextButton(root.Transform, word, word, at, size, UiStyle.Ink, ink, fontSize: 80);
        if (right) b.OnClick.Add(level, static l => l.Right());
        else b.OnClick.Add(level, static l => l.Wrong());
    }
}
