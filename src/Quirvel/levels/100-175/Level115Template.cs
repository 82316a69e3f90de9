using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Sally and her son, and a box for her age. The box judges the answer; the level has no script. Sally is
/// 21 years older than her son, and 2 years ago four times his age: 9 + 21 = 30.
/// </summary>
public static class Level115Template
{
    public const string Answer = "30";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 115, "She is 30.", "What did you study in school?");
        LevelKit.Question(root.Transform,
            "Sally is 21 years older than her son. 2 years ago, Sally was 4 times older than her son’s age. How old is Sally?",
            y: 520, size: UiStyle.BodySize + 8, height: 400);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -170), new Vector2(1000, 760)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Item(content, "Sally", "woman", new Vector2(-170, 170), 300, raycast: false);
        LevelKit.Item(content, "Son", "boy", new Vector2(170, 120), 200, raycast: false);
        LevelKit.Item(content, "Puzzled", "question", new Vector2(0, 300), 110, raycast: false);
        LevelKit.AnswerBox(content, Answer, new Vector2(0, -230));
        return root;
    }
}
