using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Each line reads the one above it aloud ("one 1", "two 1s", "one 2, one 1"...): the next line is
/// 13112221. The card is drawn for the tallest screens; the layout shrinks it on the others.
/// </summary>
public static class Level64Template
{
    public const string Answer = "13112221";

    private static readonly string[] s_lines = ["1", "11", "21", "1211", "111221", "312211", "?"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 64,
            "Read the numbers you see out loud! The numbers are how the previous numbers sound when you read them together… '13112221'",
            "We’ll admit it was a hard question.");
        var script = LevelKit.Script<Level64>(root);
        LevelPieces.Question(root.Transform, "What should be the next number in the sequence?");

        var block = UiKit.Node(root.Transform, "Questions", new Vector2(0, 100), new Vector2(632, 812));
        LevelKit.Shape(block.Transform, "CardEdge", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(632, 812), UiStyle.PanelEdge);
        LevelKit.Shape(block.Transform, "Card", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(620, 800), UiStyle.Panel);
        for (int i = 0; i < s_lines.Length; i++)
        {
            bool last = i == s_lines.Length - 1;
            var line = UiKit.Text(block.Transform, "Line" + (i + 1), s_lines[i], new Vector2(0, 315 - i * 105),
                new Vector2(560, 105), 90, last ? UiStyle.Accent : UiStyle.Ink);
            // The digits read left to right in every language; the question mark is no word to translate.
            if (last) line.GameObject.Tag = UiKit.UntranslatedTag;
            else LevelPieces.KeepLeftToRight(line);
        }
        script.questions = block.Transform;

        // Low in the template: every band raises it.
        script.valueSubmit = LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -630), characterLimit: 10).Transform;
        return root;
    }
}
