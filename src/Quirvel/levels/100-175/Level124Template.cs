using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two sums of blackberries. A whole berry has ten seeds, so two make 20; the last berry lacks two seeds, so the
/// second sum is 18. The box judges the answer; the level has no script.
/// </summary>
public static class Level124Template
{
    public const string Answer = "18";

    private static readonly Color Berry = Color.FromHex("#3B1F4A");
    private static readonly Color Shine = Color.FromHex("#7B4FC9");
    private static readonly Color Leaf = Color.FromHex("#3FAE6A");

    // A berry's seeds, in rows of 3, 4 and 3.
    private static readonly Vector2[] Seeds =
    [
        new(-34, 50), new(0, 56), new(34, 50),
        new(-51, 0), new(-17, 4), new(17, 4), new(51, 0),
        new(-34, -50), new(0, -56), new(34, -50),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 124, "Be careful about seeds of blackberry, 2 of them are missing. '18'", "You understand the math...");
        LevelKit.Question(root.Transform, "Solve the problem!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -140), new Vector2(1000, 880)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var card = LevelKit.Shape(content, "Sums", UiStyle.RoundedPanel, new Vector2(0, 150), new Vector2(900, 520), UiStyle.Panel).Transform;
        SumRow(card, "Sum1", 110, 10, "20");
        SumRow(card, "Sum2", -120, 8, "?");
        LevelKit.AnswerBox(content, Answer, new Vector2(0, -300));
        return root;
    }

    private static void SumRow(Transform card, string name, float y, int lastSeeds, string result)
    {
        var row = UiKit.Node(card, name, new Vector2(0, y), new Vector2(860, 200)).Transform;
        BerryAt(row, "Berry1", -300, 10);
        Sign(row, "Plus", "+", -150);
        BerryAt(row, "Berry2", 0, lastSeeds);
        Sign(row, "Equals", "=", 150);
        var answer = UiKit.Text(row, "Result", result, new Vector2(300, 0), new Vector2(200, 160), 100, result == "?" ? UiStyle.Accent : UiStyle.Ink);
        if (result == "?") answer.GameObject.Tag = UiKit.UntranslatedTag;
        else LevelPieces.KeepLeftToRight(answer);
    }

    private static void Sign(Transform row, string name, string sign, float x) =>
        UiKit.Text(row, name, sign, new Vector2(x, 0), new Vector2(90, 140), 100, UiStyle.Ink).GameObject.Tag = UiKit.UntranslatedTag;

    /// <summary>A blackberry drawn seed by seed under its green cap; a berry short of seeds has gaps where they were.</summary>
    private static void BerryAt(Transform row, string name, float x, int seeds)
    {
        var berry = UiKit.Node(row, name, new Vector2(x, -10), new Vector2(170, 190)).Transform;
        for (int i = 0; i < Seeds.Length; i++)
        {
            // The missing ones leave holes in the middle row, where they are easy to count.
            if (seeds < Seeds.Length && (i == 4 || i == 5)) continue;
            LevelKit.Shape(berry, "Seed" + i, UiStyle.Round, Seeds[i], new Vector2(46, 46), Berry);
            LevelKit.Shape(berry, "Shine" + i, UiStyle.Round, Seeds[i] + new Vector2(-8, 8), new Vector2(14, 14), Shine);
        }
        LevelKit.Shape(berry, "Cap", UiStyle.RoundedButton, new Vector2(0, 92), new Vector2(80, 26), Leaf);
    }
}
