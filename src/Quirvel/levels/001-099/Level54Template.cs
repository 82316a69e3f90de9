using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A grid of four rows of five squares: 20 small, 12 of two by two, 6 of three by three and 2 of four by four, 40 in all.</summary>
public static class Level54Template
{
    public const int Answer = 40, Rows = 4, Columns = 5;
    public const float Cell = 130, Line = 12;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 54, "Would it be 40?", "It is 40!");
        LevelPieces.Question(root.Transform, "How many squares are there?");

        var size = new Vector2(Columns * Cell + Line, Rows * Cell + Line);
        var grid = LevelKit.Shape(root.Transform, "Grid", UiStyle.Plain, new Vector2(0, 30), size, UiStyle.Ink);
        for (int r = 0; r < Rows; r++)
        for (int c = 0; c < Columns; c++)
        {
            var at = new Vector2((c - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - r) * Cell);
            LevelKit.Shape(grid.Transform, $"Square{r * Columns + c + 1}", UiStyle.Plain, at, new Vector2(Cell - Line, Cell - Line), UiStyle.PlayArea);
        }
        LevelPieces.NumberPicker(root.Transform, Answer, new Vector2(0, -430));
        return root;
    }
}
