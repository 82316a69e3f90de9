using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// How many 3's? A card of digits stamped "Lv.133", and the number picker. Five in all: two among the digits, two
/// in the stamp and the one in the question, in every language.
/// </summary>
public static class Level215Template
{
    public const int Answer = 5;
    private static readonly string[] Digits = ["7", "3", "1", "5", "8", "6", "2", "9", "3"];
    private static readonly Color CardColor = Color.FromHex("#FFF8E7");
    private static readonly Color CardEdge = Color.FromHex("#E0C68C");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 215, "There are five 3's including the ones in 'Lv.133' and the question.", "Good catch!");
        LevelKit.Question(root.Transform, "How many 3's are there?");

        var card = UiKit.Node(root.Transform, "Card", new Vector2(0, 60), new Vector2(560, 540)).Transform;
        Leve133_HowManyThree.ShrinkOnWideScreens(card);
        LevelKit.Shape(card, "Edge", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(560, 540), CardEdge);
        LevelKit.Shape(card, "Face", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(540, 520), CardColor);
        // Printed in the card's corner, as the game's own level label would be.
        var stamp = UiKit.Text(card, "Stamp", "Lv.133", new Vector2(-150, 215), new Vector2(220, 70), 50, UiStyle.InkSoft);
        stamp.GameObject.Tag = UiKit.UntranslatedTag;
        for (int i = 0; i < Digits.Length; i++)
        {
            var at = new Vector2(-170 + 170 * (i % 3), 95 - 140 * (i / 3));
            LevelPieces.KeepLeftToRight(UiKit.Text(card, "Digit" + (i + 1), Digits[i], at, new Vector2(140, 140), 120, UiStyle.Ink));
        }

        LevelPieces.HeldToBottom(LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -530)));
        return root;
    }
}
