using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A blue cube with four orange ones already against it. Covering it on every side takes the 26 cubes of a
/// 3 x 3 x 3 block around it; four are there, so 22 more are needed.
/// </summary>
public static class Level83Template
{
    public const string Answer = "22";
    private const float Cell = 170;

    private static readonly (int col, int row)[] Orange = [(0, 1), (2, 1), (1, 2), (1, 0)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 83, "22", "That was a good one.");
        var script = LevelKit.Script<Level83>(root);
        LevelPieces.Question(root.Transform, "How many orange cubes do you need to cover the blue cube?", height: 300, size: 60);

        var cubes = UiKit.Node(root.Transform, "Cubes", new Vector2(0, 60), new Vector2(3 * Cell, 3 * Cell));
        script.cubes = cubes.Transform;
        // The empty places of the block, faint, so the eye counts what is missing.
        for (int col = 0; col < 3; col++)
            for (int row = 0; row < 3; row++)
                LevelKit.Shape(cubes.Transform, $"Place{col}{row}", UiStyle.RoundedButton, At(col, row), new Vector2(Cell - 14, Cell - 14),
                    UiStyle.Locked);
        foreach (var (col, row) in Orange)
            LevelKit.Item(cubes.Transform, $"Orange{col}{row}", "orangesquare", At(col, row), Cell + 10, raycast: false);
        LevelKit.Item(cubes.Transform, "Blue", "bluesquare", At(1, 1), Cell + 10, raycast: false);

        LevelKit.AnswerBox(root.Transform, Answer, new Vector2(0, -440));
        return root;
    }

    private static Vector2 At(int col, int row) => new((col - 1) * Cell, (row - 1) * Cell);
}
