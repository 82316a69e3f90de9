using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A jumble of coloured numbers, big and small, turned and tucked into each other: every digit from 0 to
/// 9 is there once, the 1 inside the 0, the 4 behind the 8. The picker takes 10; the hint picture lines
/// the ten up in order.
/// </summary>
public static class Level68Template
{
    public const int Answer = 10;

    // digit, position, size, turn, colour
    private static readonly (string digit, Vector2 at, float size, float turn, string color)[] s_numbers =
    [
        ("8", new(-210, 72), 330, -8, "#3D5A80"), ("4", new(-75, 132), 120, 14, "#EE6C4D"),
        ("0", new(150, 48), 360, 0, "#4CAF7A"), ("1", new(150, 44), 110, 0, "#F2B632"),
        ("3", new(-290, -136), 200, 18, "#9B5DE5"), ("5", new(20, -128), 220, -12, "#F15BB5"),
        ("2", new(300, -144), 190, 25, "#00A6D6"), ("6", new(-330, 208), 130, -30, "#E07A5F"),
        ("7", new(20, 250), 100, 90, "#6A994E"), ("9", new(-40, -240), 90, -20, "#C1121F"),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 68, "", "You are superb!");
        var script = LevelKit.Script<Level68>(root);
        LevelPieces.Question(root.Transform, "How many numbers are there?");

        // Low and short enough that the wide screens' 0.8 keeps it clear of both the question and the picker.
        var picture = LevelKit.Shape(root.Transform, "NumberImage", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(860, 600),
            UiStyle.Panel);
        foreach (var (digit, at, size, turn, color) in s_numbers)
        {
            // Tall enough for the font's whole line, which is about 1.4 times its size.
            var n = LevelPieces.KeepLeftToRight(UiKit.Text(picture.Transform, "Number" + digit, digit, at, new Vector2(size, size * 1.45f),
                size, Color.FromHex(color)));
            n.AutoSize = false;
            n.Transform.LocalRotation = QuaternionMath.AroundZ(turn);
        }
        script.numberImage = picture.Transform;

        LevelPieces.HeldToBottom(LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -540)));

        script.hintImage = HintImage(root.Transform, script);
        // The picker takes the bottom of the screen and the question the top: the hint sits in the picture's corner.
        var hint = LevelPieces.OwnHintButton(picture.Transform, topRight: true);
        hint.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        hint.Transform.AnchoredPosition = new Vector2(-95, -65);
        hint.OnClick.Add(script, static l => l.OpenHint());
        return root;
    }

    /// <summary>The ten digits in a row, each in its colour, and how many that makes; it grows to 1.5 times when shown.</summary>
    private static GameObject HintImage(Transform root, Level68 script)
    {
        var card = LevelKit.Shape(root, "HintImage", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(640, 330), UiStyle.PanelEdge);
        LevelKit.Shape(card.Transform, "Paper", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(620, 310), UiStyle.Panel);
        var order = s_numbers.OrderBy(n => n.digit, StringComparer.Ordinal).ToArray();
        for (int i = 0; i < order.Length; i++)
            LevelPieces.KeepLeftToRight(UiKit.Text(card.Transform, "Digit" + order[i].digit, order[i].digit,
                new Vector2(-252 + i * 56, 40), new Vector2(56, 90), 76, Color.FromHex(order[i].color)));
        var count = UiKit.Text(card.Transform, "Count", "= " + Answer, new Vector2(0, -80), new Vector2(300, 100), 80, UiStyle.Ink);
        count.GameObject.Tag = UiKit.UntranslatedTag;

        LevelPieces.HintCloseButton(card.Transform, new Vector2(300, 145), 80, 44).OnClick.Add(script, static l => l.CloseHintImage());
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
