/*
 * Builds the board, the tray, four draggable balls and the hint card, and wires them to Level136.
 * The cells carry the contact component and the balls a collider, so it is the cell that reports
 * which ball lies on it. Picking up a ball detaches it through BeginDrag; letting go runs
 * LevelCheck, which snaps and counts. The hint card repeats the board at a smaller scale and
 * starts hidden.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A three-by-three board with two balls on its top row and two more in the tray below: the only square four
/// balls can make on the board is the top-left one. The level's own hint picture moves the two loose balls in.
/// </summary>
public static class Level136Template
{
    /// <summary>
    /// Distance between cell centres: they lie at -220, 0 and 220, and a 150-wide cell then reaches
    /// 295, inside the board's half width of 360.
    /// </summary>
    public const float CellGap = 220;

    private static readonly Color Board = Color.FromHex("#D8C3A5");
    private static readonly Color Cell = Color.FromHex("#F4EBDD");
    private static readonly Color Ball = Color.FromHex("#3D405B");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 136, "", "Wow!");
        var script = LevelKit.Script<Level136>(root);
        LevelKit.Question(root.Transform, "Make a square by moving 2 balls");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var grid = LevelKit.Shape(stage, "Grid", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(720, 720), Board);
        script.Grid = grid.GameObject;
        var cells = new CollidableObject[9];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Column 0 is on the left and row 0 on top, since y grows upwards: row 0, column 2
                // lands at (220, 220).
                var cell = LevelKit.Shape(grid.Transform, $"Cell{row}{col}", UiStyle.Round,
                    new Vector2((col - 1) * CellGap, (1 - row) * CellGap), new Vector2(150, 150), Cell);
                // Stored row by row, so row 1, column 1 is index 4; the square below is picked by
                // these indexes.
                cells[row * 3 + col] = LevelPieces.Contact(cell.GameObject);
            }
        script.TheGrid.AddRange(cells);
        // Rows 0 and 1 of columns 0 and 1, the top-left two-by-two block.
        script.SquareGrid.AddRange(new[] { cells[0], cells[1], cells[3], cells[4] });

        LevelKit.Shape(stage, "Tray", UiStyle.RoundedPanel, new Vector2(0, -450), new Vector2(560, 200), Board);
        // Made as children of cells 0 and 1, so these two already count as filled; cells 3 and 4
        // are left for the player.
        Piece(cells[0].Transform, "Ball1", Vector2.Zero, script);
        Piece(cells[1].Transform, "Ball2", Vector2.Zero, script);
        // The tray balls hang on the stage, not on the tray, and share its height of -450. Made
        // after it, they are drawn over it.
        Piece(stage, "Ball3", new Vector2(-130, -450), script);
        Piece(stage, "Ball4", new Vector2(130, -450), script);

        script.hintImage = HintImage(root.Transform, script);
        var hint = LevelPieces.OwnHintButton(root.Transform);
        hint.OnClick.Add(script, static l => l.OpenHint());
        return root;
    }

    /// <summary>
    /// The ball's own transform is passed along with the begin-drag handler, so one static handler
    /// serves whichever ball is lifted.
    /// </summary>
    private static void Piece(Transform parent, string name, Vector2 at, Level136 script)
    {
        var ball = LevelKit.Shape(parent, name, UiStyle.Round, at, new Vector2(110, 110), Ball, raycast: true).GameObject;
        LevelKit.Collider(ball);
        var drag = LevelPieces.Draggable(ball);
        drag.FunctionOnBeginDrag.Add(script, static (s, t) => s.BeginDrag(t), ball.Transform);
        drag.FunctionOnPointerUp.Add(script, static s => s.LevelCheck());
    }

    // The board in small, with the two loose balls that slide into their cells once the card has opened.
    private static GameObject HintImage(Transform root, Level136 script)
    {
        var card = LevelKit.Shape(root, "HintImage", UiStyle.RoundedPanel, new Vector2(0, 60), new Vector2(420, 520), UiStyle.PanelEdge);
        LevelKit.Shape(card.Transform, "Paper", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(400, 500), UiStyle.Panel);
        const float gap = 100;
        // Cell centres on the card, with the grid raised by 90 to leave room for the loose balls
        // below: row 0 is at y 190, row 1 at 90, row 2 at -10.
        Vector2 At(int row, int col) => new((col - 1) * gap, 90 + (1 - row) * gap);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                LevelKit.Shape(card.Transform, $"HintCell{row}{col}", UiStyle.Round, At(row, col), new Vector2(70, 70), Cell);
        LevelKit.Shape(card.Transform, "HintFixed1", UiStyle.Round, At(0, 0), new Vector2(52, 52), Ball);
        LevelKit.Shape(card.Transform, "HintFixed2", UiStyle.Round, At(0, 1), new Vector2(52, 52), Ball);
        // Bare nodes that only mark where the loose balls slide to: (-100, 90) and (0, 90), the
        // cells matching 3 and 4 on the real board.
        script.HBTarget1 = UiKit.Node(card.Transform, "HBTarget1", At(1, 0), new Vector2(10, 10)).Transform;
        script.HBTarget2 = UiKit.Node(card.Transform, "HBTarget2", At(1, 1), new Vector2(10, 10)).Transform;
        script.HintBall1 = LevelKit.Shape(card.Transform, "HintBall1", UiStyle.Round, new Vector2(-60, -180), new Vector2(52, 52), Ball).Transform;
        script.HintBall2 = LevelKit.Shape(card.Transform, "HintBall2", UiStyle.Round, new Vector2(60, -180), new Vector2(52, 52), Ball).Transform;

        LevelPieces.HintCloseButton(card.Transform, new Vector2(190, 240), 70, 40).OnClick.Add(script, static l => l.CloseHintImage());
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
