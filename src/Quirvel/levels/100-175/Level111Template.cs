using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A grid of four rows of five squares, with no script: counting every square of every size (20 + 12 + 6 + 2)
/// gives 40, typed into the answer box, which judges it.
/// </summary>
public static class Level111Template
{
    public const string Answer = "40";
    public const int Rows = 4, Columns = 5;
    private const float Cell = 150, Line = 12;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 111, "Would it be 40?", "It is 40!");
        LevelKit.Question(root.Transform, "How many squares are there?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, 60), new Vector2(1000, 700)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var figure = LevelKit.Shape(content, "Figure", UiStyle.Plain, Vector2.Zero,
            new Vector2(Columns * Cell + Line, Rows * Cell + Line), UiStyle.Ink).Transform;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                LevelKit.Shape(figure, $"Square{r}{c}", UiStyle.Plain,
                    new Vector2((c - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - r) * Cell), new Vector2(Cell - Line, Cell - Line),
                    UiStyle.PlayArea);

        LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -480));
        return root;
    }
}
