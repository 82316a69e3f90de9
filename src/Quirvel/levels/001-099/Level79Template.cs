using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three pool balls lie turned every which way, so their numbers hide: the 1 lies flat, the 4 stands on
/// its head, the 8 lies on its side like an infinity sign. Read left to right they make 148.
/// </summary>
public static class Level79Template
{
    public const string Answer = "148";

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 79, "148", "Are you a math professor or something?");
        var script = LevelKit.Script<Level79>(root);
        LevelPieces.Question(root.Transform, "Find the numbers on the balls");

        var balls = UiKit.Node(root.Transform, "Balls", new Vector2(0, 90), new Vector2(1000, 500));
        LevelKit.Shape(balls.Transform, "Table", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(980, 480), Color.FromHex("#2E8B57"));
        Ball(balls.Transform, "Ball1", "1", new Vector2(-300, 20), Color.FromHex("#F2C230"), 90);
        Ball(balls.Transform, "Ball4", "4", new Vector2(0, -40), Color.FromHex("#6A3FA0"), 180);
        Ball(balls.Transform, "Ball8", "8", new Vector2(300, 30), Color.FromHex("#1E1E24"), -90);
        script.balls = balls.Transform;

        LevelPieces.HeldToBottom(LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -480)).Transform);
        return root;
    }

    /// <summary>A pool ball: a coloured ball with a white disc and its number, turned by <paramref name="degrees"/>.</summary>
    private static void Ball(Transform parent, string name, string number, Vector2 at, Color color, float degrees)
    {
        var ball = LevelKit.Shape(parent, name, UiStyle.Round, at, new Vector2(240, 240), color);
        ball.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
        LevelKit.Shape(ball.Transform, "Disc", UiStyle.Round, Vector2.Zero, new Vector2(120, 120), Color.White);
        LevelPieces.KeepLeftToRight(UiKit.Text(ball.Transform, "Number", number, new Vector2(0, 4), new Vector2(110, 110), 90, UiStyle.Ink));
    }
}
