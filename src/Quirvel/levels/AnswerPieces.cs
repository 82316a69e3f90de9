using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The answer components as levels show them: a box to type in with its OK button, and a number picker.
/// Both judge the answer themselves; a level only places them.
/// </summary>
public static class AnswerPieces
{
    /// <summary>
    /// "AnswerBox": the field "Field" (its text "Text") and the button "OK" beside it, 860 x 170 in all.
    /// </summary>
    public static ValueSubmit TextBox(Transform parent, Vector2 at, string answer, int characterLimit = 6)
    {
        var node = UiKit.Node(parent, "AnswerBox", at, new Vector2(860, 170));
        var box = node.AddComponent<ValueSubmit>();
        box.Answer = answer;
        box.ValueBox = node;

        var fieldImage = LevelKit.Shape(node.Transform, "Field", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(560, 150),
            UiStyle.Panel, raycast: true);
        LevelKit.Shape(node.Transform, "FieldEdge", UiStyle.RoundedButton, new Vector2(-140, 0), new Vector2(572, 162), UiStyle.Secondary)
            .Transform.SetAsFirstSibling();
        var field = fieldImage.GameObject.AddComponent<InputField>();
        field.CharacterLimit = characterLimit;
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
        return box;
    }

    /// <summary>
    /// "Picker": the number "NumText" in a card between the buttons "Down" and "Up", and "OK" at the end of
    /// the row; 950 x 170 in all. <paramref name="start"/> is where it starts and what nothing resets it to.
    /// </summary>
    public static NumberPicker Picker(Transform parent, Vector2 at, int answer, int start = 0)
    {
        var node = UiKit.Node(parent, "Picker", at, new Vector2(950, 170));
        var picker = node.AddComponent<NumberPicker>();
        picker.Answer = answer;
        picker.isCustomDefaultValue = start != 0;
        picker.customDefaultValue = start;
        picker.click = parent.GameObject.World.Resources.Load<AudioClip>(GameSounds.Tap);

        LevelKit.Shape(node.Transform, "CardEdge", UiStyle.RoundedButton, new Vector2(-145, 0), new Vector2(272, 172), UiStyle.Secondary);
        LevelKit.Shape(node.Transform, "Card", UiStyle.RoundedButton, new Vector2(-145, 0), new Vector2(260, 160), UiStyle.Panel);
        picker.NumText = LevelPieces.KeepLeftToRight(UiKit.Text(node.Transform, "NumText", "0", new Vector2(-145, 0), new Vector2(240, 140),
            100, UiStyle.Ink));

        picker.NumDown = StepButton(node.Transform, "Down", "arrowdown", new Vector2(-390, 0));
        picker.NumDown.OnClick.Add(picker, static p => p.Down());
        picker.NumUP = StepButton(node.Transform, "Up", "arrowup", new Vector2(100, 0));
        picker.NumUP.OnClick.Add(picker, static p => p.Up());

        // As wide as the answer box's, for "ХОРОШО".
        picker.OK = LevelKit.TextButton(node.Transform, "OK", "OK", new Vector2(345, 0), new Vector2(260, 160), UiStyle.Positive);
        picker.OK.OnClick.Add(picker, static p => p.Submit());
        return picker;
    }

    private static Button StepButton(Transform parent, string name, string emoji, Vector2 at)
    {
        var b = UiKit.Button(parent, name, at, new Vector2(170, 160), UiStyle.Secondary, null, out _);
        UiKit.Emoji(b.Transform, "Arrow", emoji, Vector2.Zero, 104, raycast: false);
        return b;
    }
}
