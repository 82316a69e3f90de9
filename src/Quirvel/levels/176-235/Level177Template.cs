using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Four big number cards, and a little fifth one that is a 0, with an answer box under them: multiplied
/// together they make 0. No script: the answer box judges and reports the answer.
/// </summary>
public static class Level177Template
{
    public const string Answer = "0";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 177, "What would the result be if you multiply a number with zero?", "You cannot ignore the zero...");
        LevelKit.Question(root.Transform, "What would the result be if we multiply all the numbers with each other?", height: 330,
            y: 580);

        var cards = UiKit.Node(root.Transform, "Cards", new Vector2(0, 40), new Vector2(1000, 560)).Transform;
        LevelPieces.ScaledOnWideScreens(root, cards);
        Card(cards, "Card7", "7", new Vector2(-330, 130), 220, UiStyle.Accent);
        Card(cards, "Card12", "12", new Vector2(-110, 130), 220, UiStyle.Secondary);
        Card(cards, "Card5", "5", new Vector2(110, 130), 220, UiStyle.Gold);
        Card(cards, "Card9", "9", new Vector2(330, 130), 220, UiStyle.Positive);
        Card(cards, "Card0", "0", new Vector2(380, -170), 90, UiStyle.InkSoft);

        LevelPieces.HeldToBottom(LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -480), characterLimit: 8).Transform);
        return root;
    }

    private static void Card(Transform parent, string name, string number, Vector2 at, float size, Color colour)
    {
        var card = LevelKit.Shape(parent, name, UiStyle.RoundedPanel, at, new Vector2(size * 0.8f, size), colour);
        var digit = UiKit.Text(card.Transform, "Number", number, Vector2.Zero, new Vector2(size * 0.8f, size), size * 0.5f, UiStyle.BarText);
        LevelPieces.KeepLeftToRight(digit).AutoSize = false;
    }
}
