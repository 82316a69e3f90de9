using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// How many L's are there on the screen? The question is a picture: a card with an L, a magnifier and a question
/// mark. The L's to count are the card's, three on the toy blocks and the two of "Lvl." in the top bar (one big,
/// one small): six. The sign's words are in the player's language, and only in Turkish and French do they hold
/// an l, which makes seven there, as the level's script has it.
/// </summary>
internal static class Level27Template
{
    /// <summary>The count where the sign has no l (every language but Turkish and French).</summary>
    public const int Answer = 6;

    private static readonly (string letter, Color color)[] s_blocks =
    [
        ("A", Color.FromHex("#E85D5D")), ("L", Color.FromHex("#4C8ED9")), ("B", Color.FromHex("#F2B632")),
        ("l", Color.FromHex("#4CAF7A")), ("C", Color.FromHex("#8E6BBF")), ("L", Color.FromHex("#EE6C4D")),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 27, "One of the L's in Lvl is big and the other small.", "You can think differently...");
        var level = LevelKit.Script<Level27>(root);

        CountTheLsCard(root.Transform);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -90), new Vector2(1000, 1000));
        var c = content.Transform;
        for (int i = 0; i < s_blocks.Length; i++)
        {
            var (letter, color) = s_blocks[i];
            var at = new Vector2(-375 + i * 150, 310 + (i % 2 == 0 ? 0 : 30));
            var block = LevelKit.Shape(c, "Block" + (i + 1), UiStyle.RoundedButton, at, new Vector2(130, 130), color);
            block.Transform.LocalRotation = QuaternionMath.AroundZ(i % 2 == 0 ? -6 : 5);
            Letter(block.Transform, letter, Vector2.Zero, 96, Color.White);
        }

        LevelKit.Shape(c, "SignPost", UiStyle.Plain, new Vector2(0, -10), new Vector2(24, 180), Color.FromHex("#8A6A45"));
        var sign = LevelKit.Shape(c, "Sign", UiStyle.RoundedPanel, new Vector2(0, 80), new Vector2(760, 150), UiStyle.Positive);
        UiKit.Text(sign.Transform, "SignText", "You are ready to hit the road.", Vector2.Zero, new Vector2(700, 120), UiStyle.BodySize,
            UiStyle.BarText);

        level.thisNumberPicker = LevelPieces.NumberPicker(c, Answer, new Vector2(0, -300), wordless: true);
        return root;
    }

    /// <summary>The question as a picture, under the top bar: a card with a magnifier, an L and a question mark.</summary>
    public static void CountTheLsCard(Transform root)
    {
        var card = LevelKit.Shape(root, "QuestionCard", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(420, 200), UiStyle.Panel);
        card.Transform.AnchorMin = card.Transform.AnchorMax = new Vector2(0.5f, 1);
        card.Transform.AnchoredPosition = new Vector2(0, -170);
        LevelKit.Item(card.Transform, "Magnifier", "magnifier", new Vector2(-130, 0), 130, raycast: false);
        Letter(card.Transform, "L", new Vector2(10, 0), 150, UiStyle.Ink);
        LevelKit.Item(card.Transform, "QuestionMark", "question", new Vector2(135, 0), 110, raycast: false);
    }

    /// <summary>A letter drawn as it is in every language: it is a picture to count, not a word.</summary>
    public static void Letter(Transform parent, string letter, Vector2 at, float size, Color color)
    {
        var text = UiKit.Text(parent, "Letter" + letter, letter, at, new Vector2(size, size * 1.4f), size, color);
        text.GameObject.Tag = UiKit.UntranslatedTag;
    }
}
