using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Nine cards in a grid and a tenth beyond the right edge of the screen: the fox's mate. Once the other
/// pairs are gone, a pinch shrinks the board and the lost card comes into view.
/// </summary>
public static class Level44Template
{
    public const float CellSize = 230, Step = 260;

    /// <summary>Far enough right to be off even a wide screen, near enough to show once the board is halved.</summary>
    public const float StrayX = 880;

    private static readonly string[] s_grid = ["dog", "cat", "fox", "frog", "panda", "cat", "panda", "dog", "frog"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 44, "Shrink your screen, you will see your other mate.", "You did a good job.");
        var level = LevelKit.Script<Level44>(root);
        LevelPieces.Question(root.Transform, "Find the couples and win the game");

        var board = UiKit.Node(root.Transform, "Board", new Vector2(0, -135), new Vector2(3 * Step, 3 * Step));
        var pinch = board.AddComponent<DynamicPinchableObject>();
        pinch.isGlobalPinchModeOn = true;
        pinch.FunctionAfterMerge.Add(level, static l => l.ShrinkBoard());
        level.pinchablePanel = pinch;

        for (int i = 0; i < s_grid.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * Step, (1 - i / 3) * Step);
            MemoryMatchCards.Cell(board.Transform, level, "Cell" + (i + 1), s_grid[i], at, CellSize);
        }
        LevelKit.Offstage(MemoryMatchCards.Cell(board.Transform, level, "StrayCell", "fox", new Vector2(StrayX, 0), CellSize));
        MemoryMatchCards.LockPanel(board.Transform, level, new Vector2(StrayX / 2, 0), new Vector2(3 * Step + 2 * StrayX, 3 * Step));

        level.tickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, -135), new Vector2(300, 300));
        return root;
    }
}
