/*
 * Builds the board and the loose pieces and registers Level218.PutPiece to run when a piece is
 * released. The board's 4 x 5 = 20 cells equal five pieces of four, and the script wins at the
 * fifth piece placed, so board size, piece list and that count change together. Board and pieces
 * share CellAt and the Cell pitch, which lets a piece's cell centres all fall in board cells at
 * once.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A board of four by five cells and five pieces of four cells around it; the purple one lies turned a quarter
/// and fits only turned back with two fingers.
/// </summary>
public static class Level218Template
{
    public const float Cell = 110;
    private const int Columns = 4, Rows = 5;
    private static readonly Vector2 BoardAt = new(0, 160);
    private static readonly Color BoardColor = Color.FromHex("#E3DCCF");
    private static readonly Color CellColor = Color.FromHex("#F7F3EA");

    // Cells as (row, column) from the top left of each piece.
    private static readonly (string name, string emoji, Vector2 at, (int r, int c)[] cells)[] PieceShapes =
    [
        ("RedPiece", "redsquare", new Vector2(-390, 330), [(0, 0), (0, 1), (1, 0), (1, 1)]),
        ("OrangePiece", "orangesquare", new Vector2(420, 220), [(0, 0), (1, 0), (2, 0), (3, 0)]),
        ("GreenPiece", "greensquare", new Vector2(-390, -40), [(0, 1), (1, 1), (2, 1), (2, 0)]),
        ("BluePiece", "bluesquare", new Vector2(300, -380), [(0, 0), (1, 0), (2, 0), (2, 1)]),
        // Z lying flat on the board; here stood on end.
        ("PurplePiece", "purplesquare", new Vector2(-200, -430), [(0, 0), (0, 1), (1, 1), (1, 2)]),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 218, "Rotate the purple material with 2 fingers and put it in the proper place.",
            "I know you used to play quadrilo.");
        var script = LevelKit.Script<Level218>(root);
        LevelKit.Question(root.Transform, "Place all materials to cover the area.");
        var stage = LevelKit.Stage(root.Transform, 0.75f);

        var board = LevelKit.Shape(stage, "Board", UiStyle.RoundedPanel, BoardAt,
            new Vector2(Columns * Cell + 30, Rows * Cell + 30), BoardColor).GameObject;
        script.Board = board;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var cell = LevelKit.Shape(board.Transform, $"Cell{r}{c}", UiStyle.RoundedButton, CellAt(r, c, Rows, Columns),
                    new Vector2(Cell - 8, Cell - 8), CellColor);
                // Drawn 102 wide but 110 for the collider, so neighbouring cells touch and leave
                // no gap for a piece's cell centre to fall into.
                LevelKit.Collider(cell.GameObject).Size = new Vector2(Cell, Cell);
            }

        var pieces = new List<Transform>();
        foreach (var (name, emoji, at, cells) in PieceShapes)
        {
            // Highest index plus one gives the extent, so a shape must start at row 0 and column 0
            // to be centred: purple has rows 0-1 and columns 0-2, giving 2 by 3.
            int rows = cells.Max(x => x.r) + 1, cols = cells.Max(x => x.c) + 1;
            bool purple = name == "PurplePiece";
            var piece = UiKit.Node(stage, name, at, new Vector2(cols * Cell, rows * Cell));
            // Add nothing but cells as children: the script puts a PuzzlePiece on each child and
            // refuses the piece unless each lies over a free cell.
            foreach (var (r, c) in cells)
                LevelKit.Item(piece.Transform, $"{name}{r}{c}", emoji, CellAt(r, c, rows, cols), Cell + 4);
            if (purple) piece.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var drag = LevelPieces.Draggable(piece);
            drag.FunctionOnPointerUp.Add(script, static (s, p) => s.PutPiece(p), piece.Transform);
            if (purple) piece.AddComponent<RotatableObjWithTwoFinger>();
            pieces.Add(piece.Transform);
        }
        script.Pieces = pieces.ToArray();
        return root;
    }

    /// <summary>
    /// Offsets from the centre, with y upward. On the board, cell (0, 0) gives ((0 - 1.5) * 110, (2
    /// - 0) * 110) = (-165, 220).
    /// </summary>
    private static Vector2 CellAt(int r, int c, int rows, int cols) =>
        new((c - (cols - 1) / 2f) * Cell, ((rows - 1) / 2f - r) * Cell);
}
