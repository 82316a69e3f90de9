using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The shared board: by the rules X wins whatever the player plays. Holding both cells beside the middle
/// O at once puts two O marks down together and completes the middle row.
/// </summary>
public static class Level15Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 15, "Touch the both sides of ‘O’  with your two fingers at the same time.", "Good strategy.");
        var script = LevelKit.Script<Level15>(root);
        LevelPieces.Question(root.Transform, "Do the right move to win the game!");

        var board = TicTacToeBoard.Build(root.Transform, new Vector2(0, -110)).Transform;
        script.Osprite = TicTacToeBoard.O;

        var a = TicTacToeBoard.Cell(board, "A", 1, 0);
        var b = TicTacToeBoard.Cell(board, "B", 1, 2);
        var top = TicTacToeBoard.Cell(board, "Top", 0, 1);
        var bottom = TicTacToeBoard.Cell(board, "Bottom", 2, 1);
        script.A = a.GameObject.AddComponent<HoldTouch>();
        script.B = b.GameObject.AddComponent<HoldTouch>();

        // Drawn over the cells: X1 takes the top row, X2 the left column.
        script.X1 = TicTacToeBoard.HiddenX(board, "X1", 0, 1);
        script.X2 = TicTacToeBoard.HiddenX(board, "X2", 1, 0);

        foreach (var cell in new[] { a, b, bottom }) Play(cell, script, static s => s.WrongMove1());
        Play(top, script, static s => s.WrongMove2());

        script.board = TicTacToeBoard.ResultArea(board);
        return root;
    }

    /// <summary>The player's O goes down first, then X answers.</summary>
    private static void Play(Button cell, Level15 script, Action<Level15> answer)
    {
        cell.OnClick.Add(script, static s => s.PutO());
        cell.OnClick.Add(script, answer);
    }
}
