using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A number pattern that tempts the player to look for a rule; the last line is a plain sum, 8 + 5,
/// typed into the answer box.
/// </summary>
public static class Level9Template
{
    public const string Answer = "13";

    private static readonly string[] s_lines = ["1 + 4 = 5", "2 + 5 = 12", "3 + 6 = 21", "8 + 5 = ?"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 9, "You should think simple. Add up the 8 and 5.", "Sometimes you need to think simple ;)");
        var script = LevelKit.Script<Level9>(root);
        LevelPieces.Question(root.Transform, "Please write down the right answer?");

        // On a wide screen the box comes up under the card, which shrinks into the room left between it and the question.
        var stage = LevelKit.Stage(root.Transform, 0.8f, aboutY: -200);
        LevelKit.Shape(stage, "SumsEdge", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(732, 632), UiStyle.PanelEdge);
        var card = LevelKit.Shape(stage, "Sums", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(720, 620), UiStyle.Panel);
        for (int i = 0; i < s_lines.Length; i++)
        {
            var line = UiKit.Text(card.Transform, "Sum" + (i + 1), s_lines[i], new Vector2(0, 210 - i * 140), new Vector2(640, 130),
                96, i == s_lines.Length - 1 ? UiStyle.Accent : UiStyle.Ink);
            LevelPieces.KeepLeftToRight(line);
        }

        script.valueSubmit = LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -440)).Transform;
        return root;
    }
}
