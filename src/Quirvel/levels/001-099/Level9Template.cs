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

        LevelKit.Shape(root.Transform, "SumsEdge", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(732, 632), UiStyle.PanelEdge);
        var card = LevelKit.Shape(root.Transform, "Sums", UiStyle.RoundedPanel, new Vector2(0, 120), new Vector2(720, 620), UiStyle.Panel);
        for (int i = 0; i < s_lines.Length; i++)
        {
            var line = UiKit.Text(card.Transform, "Sum" + (i + 1), s_lines[i], new Vector2(0, 210 - i * 140), new Vector2(640, 130),
                96, i == s_lines.Length - 1 ? UiStyle.Accent : UiStyle.Ink);
            LevelPieces.KeepLeftToRight(line);
        }

        script.valueSubmit = AnswerBox(root.Transform).Transform;
        return root;
    }

    private static GameObject AnswerBox(Transform parent)
    {
        var node = UiKit.Node(parent, "AnswerBox", new Vector2(0, -440), new Vector2(860, 170));
        var box = node.AddComponent<ValueSubmit>();
        box.Answer = Answer;
        box.ValueBox = node;

        var fieldImage = LevelKit.Shape(node.Transform, "Field", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(560, 150),
            UiStyle.Panel, raycast: true);
        LevelKit.Shape(node.Transform, "FieldEdge", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(572, 162), UiStyle.Secondary)
            .Transform.SetAsFirstSibling();
        var field = fieldImage.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 6;
        var text = LevelPieces.KeepLeftToRight(UiKit.Text(fieldImage.Transform, "Text", "", Vector2.Zero, new Vector2(520, 120), 80));
        var placeholder = UiKit.Text(fieldImage.Transform, "Placeholder", "Write your answer", Vector2.Zero, new Vector2(520, 110),
            UiStyle.BodySize, UiStyle.InkSoft);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.OnValueChanged.Add(box, static (b, _) => b.UpdateStr());
        box.strField = field;
        box.writingArea = text;

        // Wide enough for "ХОРОШО" at nearly its size.
        box.OK = LevelKit.TextButton(node.Transform, "OK", "OK", new Vector2(300, 0), new Vector2(260, 150), UiStyle.Positive);
        box.OK.OnClick.Add(box, static b => b.Submit());
        return node;
    }
}
