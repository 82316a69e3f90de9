using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level218Tests
{
    // Where each piece lies on the finished board: its top-left cell as (row, column) of the board.
    private static readonly (string piece, int row, int col, int rows, int cols)[] Places =
    [
        ("RedPiece", 0, 0, 2, 2),
        ("OrangePiece", 0, 3, 4, 1),
        ("GreenPiece", 0, 1, 3, 2),
        ("BluePiece", 2, 0, 3, 2),
        ("PurplePiece", 3, 1, 2, 3),
    ];

    /// <summary>
    /// The middle of the board cells a piece of that size covers from its top-left cell, measured from the
    /// board's corner cells, which keep their names until a piece fills them.
    /// </summary>
    private static Vector2 Spot(GameHarness g, int row, int col, int rows, int cols)
    {
        var (first, last) = CornersOf.GetValue(g.Level, _ =>
            new Corners(GameHarness.Center(g.FindInLevel("Cell00")), GameHarness.Center(g.FindInLevel("Cell43"))));
        var step = (last - first) / new Vector2(3, 4);
        return first + step * new Vector2(col + (cols - 1) / 2f, row + (rows - 1) / 2f);
    }

    private sealed record Corners(Vector2 First, Vector2 Last);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameObject, Corners> CornersOf = new();

    private static float Turn(GameHarness g) => g.FindInLevel("PurplePiece").Transform.EulerAngles.Z;

    /// <summary>Twists the purple piece back a little at a time until it lies flat, as a player would.</summary>
    private static void TurnPurpleFlat(GameHarness g)
    {
        for (int i = 0; i < 40 && MathF.Abs(MathF.IEEERemainder(Turn(g), 360)) > 8; i++)
        {
            float off = (float)MathF.IEEERemainder(Turn(g), 360);
            Twist(g, g.FindInLevel("PurplePiece"), -Math.Clamp(off, -15, 15) / 2, steps: 4);
        }
    }

    private static void Place(GameHarness g, string piece)
    {
        var (_, row, col, rows, cols) = Places.Single(p => p.piece == piece);
        DragTo(g, g.FindInLevel(piece), Spot(g, row, col, rows, cols));
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        Spot(g, 0, 0, 1, 1);
        TurnPurpleFlat(g);
        foreach (var p in Places) Place(g, p.piece);
    }

    [Fact]
    public void Win_the_purple_piece_twisted_flat_and_all_five_placed_cover_the_board_and_win_once()
    {
        var g = Open(218);
        Spot(g, 0, 0, 1, 1);
        TurnPurpleFlat(g);
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(Turn(g), 360)), 0, 8);
        foreach (var p in Places.Take(4)) Place(g, p.piece);
        Assert.False(RealLevels.Finishing(g));
        Place(g, "PurplePiece");

        var board = g.FindInLevel("Board");
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 4; c++) Assert.Null(GameHarness.FindBelow(board.Transform, $"Cell{r}{c}"));
        Assert.Same(board.Transform, g.FindInLevel("PurplePiece").Transform.Parent);
        // Snapped cell by cell: each sits exactly on a board cell, turned as it is.
        var cell = g.FindInLevel("PurplePiece00").Transform;
        Assert.Equal(0, MathF.IEEERemainder(cell.EulerAngles.Z, 360), 2);
        Assert.Equal(1, Ticks(board));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(218));
    }

    [Fact]
    public void A_piece_with_one_cell_over_a_filled_cell_or_off_the_board_is_refused_whole_and_stays_draggable()
    {
        var g = Open(218);
        Spot(g, 0, 0, 1, 1);
        Place(g, "RedPiece");
        var orange = g.FindInLevel("OrangePiece");
        // One column left of its place: its top cell would lie on the red piece.
        DragTo(g, orange, Spot(g, 0, 1, 4, 1));
        Assert.NotSame(g.FindInLevel("Board").Transform, orange.Transform.Parent);
        // One row lower: its bottom cell would hang below the board.
        DragTo(g, orange, Spot(g, 2, 3, 4, 1));
        Assert.NotSame(g.FindInLevel("Board").Transform, orange.Transform.Parent);
        Assert.True(orange.GetComponent<DraggableObject>()!.isDraggable);
        Place(g, "OrangePiece");
        Assert.Same(g.FindInLevel("Board").Transform, orange.Transform.Parent);
        Assert.False(orange.GetComponent<DraggableObject>()!.isDraggable);
    }

    [Fact]
    public void Standing_on_end_the_purple_piece_does_not_fit_its_place()
    {
        var g = Open(218);
        DragTo(g, g.FindInLevel("PurplePiece"), Spot(g, 3, 1, 2, 3));
        g.Step(2);
        Assert.NotSame(g.FindInLevel("Board").Transform, g.FindInLevel("PurplePiece").Transform.Parent);
    }
}
