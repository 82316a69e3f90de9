using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The board of the two tic-tac-toe levels, in the same position: X to the player's O, and X threatens
/// two lines at once, so any single move by the rules loses.
/// <code>
///   X  .  X      row 0: X wins at (0, 1)
///   .  O  .      row 1: the free cells beside the middle O
///   X  .  O      column 0: X wins at (1, 0)
/// </code>
/// Free cells hold an O picture that stays invisible until played; X's two answers wait, invisible, on
/// (0, 1) and (1, 0).
/// </summary>
internal static class TicTacToeBoard
{
    public const float Step = 260, CellSize = 220;

    public static readonly Sprite O = Sprite.Ring(14, "tictactoe-o");
    public static readonly Color Slate = Color.FromHex("#293241");
    public static readonly Color Chalk = Color.FromHex("#E0E6EE");

    private static readonly (int row, int col)[] s_printedX = [(0, 0), (0, 2), (2, 0)];
    private static readonly (int row, int col)[] s_printedO = [(1, 1), (2, 2)];

    public static Vector2 CellAt(int row, int col) => new((col - 1) * Step, (1 - row) * Step);

    /// <summary>A dark board with its grid and the marks already played.</summary>
    public static Image Build(Transform parent, Vector2 at)
    {
        var board = LevelKit.Shape(parent, "Board", UiStyle.RoundedPanel, at, new Vector2(3 * Step + 40, 3 * Step + 40), Slate);
        for (int i = 0; i < 2; i++)
        {
            float offset = (i - 0.5f) * Step;
            LevelKit.Shape(board.Transform, "Column" + (i + 1), UiStyle.RoundedButton, new Vector2(offset, 0), new Vector2(12, 3 * Step - 20), Chalk);
            LevelKit.Shape(board.Transform, "Row" + (i + 1), UiStyle.RoundedButton, new Vector2(0, offset), new Vector2(3 * Step - 20, 12), Chalk);
        }
        foreach (var (row, col) in s_printedX) Cross(board.Transform, $"PlayedX{row}{col}", row, col, Color.White);
        foreach (var (row, col) in s_printedO) Ring(board.Transform, $"PlayedO{row}{col}", row, col, Color.White);
        return board;
    }

    /// <summary>A free cell: a button whose picture is the O, invisible until played.</summary>
    public static Button Cell(Transform board, string name, int row, int col)
    {
        var b = UiKit.Button(board, name, CellAt(row, col), new Vector2(CellSize, CellSize), Color.Clear, null, out _, O);
        return b;
    }

    /// <summary>X's answer, invisible until X plays it.</summary>
    public static GameObject HiddenX(Transform board, string name, int row, int col) => Cross(board, name, row, col, Color.Clear).GameObject;

    public static Image Ring(Transform board, string name, int row, int col, Color color) =>
        LevelKit.Shape(board, name, O, CellAt(row, col), new Vector2(CellSize, CellSize), color);

    private static Image Cross(Transform board, string name, int row, int col, Color color)
    {
        var x = LevelKit.Item(board, name, "x", CellAt(row, col), CellSize - 30, raycast: false);
        x.Color = color;
        return x;
    }

    /// <summary>Where the result's tick or cross goes: the board's middle, drawn over every mark.</summary>
    public static GameObject ResultArea(Transform board) => UiKit.Node(board, "Result", Vector2.Zero, new Vector2(320, 320));
}
