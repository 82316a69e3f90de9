using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The shared board again, under a trophy count of 160 wins. The 0 of "160" can be dragged onto a free
/// cell beside the middle O, where it becomes an O; the other side then completes the middle row.
/// </summary>
public static class Level50Template
{
    public const float TitleY = 350, DigitSize = 150, ZeroWidth = 100;

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 50,
            "Use 0 in the number 160. Hold and drag it to the side of the middle O and press the other side of it.", "You know it.");
        var script = LevelKit.Script<Level50>(root);
        LevelPieces.Question(root.Transform, "You should win the game again");

        var stage = LevelKit.Stage(root.Transform, 0.75f);
        var board = TicTacToeBoard.Build(stage, new Vector2(0, -190)).Transform;
        script.Osprite = TicTacToeBoard.O;

        var target1 = TicTacToeBoard.Cell(board, "Target1", 1, 0);
        var target2 = TicTacToeBoard.Cell(board, "Target2", 1, 2);
        var top = TicTacToeBoard.Cell(board, "X (4)", 0, 1);
        var bottom = TicTacToeBoard.Cell(board, "X (5)", 2, 1);
        LevelKit.Collider(target1.GameObject);
        LevelKit.Collider(target2.GameObject);
        script.target1 = target1.GameObject;
        script.target2 = target2.GameObject;

        // Drawn over the cells: X1 takes the top row, X2 the left column.
        script.X1 = TicTacToeBoard.HiddenX(board, "X1", 0, 1);
        script.X2 = TicTacToeBoard.HiddenX(board, "X2", 1, 0);

        // With the O on either side, only the bottom cell leaves X its top row.
        foreach (var cell in new[] { target1, target2, bottom }) Play(cell, script, static s => s.WrongMove1());
        Play(top, script, static s => s.WrongMove2());

        script.alertArea = TicTacToeBoard.ResultArea(board);
        Title(stage, script);
        return root;
    }

    private static void Play(Button cell, Level50 script, Action<Level50> answer)
    {
        cell.OnClick.Add(script, static (s, c) => s.PutO(c), cell.GameObject);
        cell.OnClick.Add(script, answer);
    }

    /// <summary>
    /// "🏆 160": "16" ends where the draggable "0" begins, so the three digits read as one number. Built after
    /// the board so the 0 is drawn over it while dragged.
    /// </summary>
    private static void Title(Transform stage, Level50 script)
    {
        LevelKit.Item(stage, "Trophy", "trophy", new Vector2(-240, TitleY), 140, raycast: false);
        // The digits' rects hold a line of the tallest font (Japanese) at their size; the 0's drag area keeps its own.
        var sixteen = UiKit.Text(stage, "Wins", "16", new Vector2(-60, TitleY), new Vector2(200, 220), DigitSize, UiStyle.Ink,
            TextAlignment.Right);
        LevelPieces.KeepLeftToRight(sixteen).AutoSize = false;

        var zero = LevelKit.Area(stage, "LevelO", new Vector2(40 + ZeroWidth / 2, TitleY), new Vector2(ZeroWidth, 180));
        var digit = UiKit.Text(zero.Transform, "O", "0", Vector2.Zero, new Vector2(ZeroWidth, 220), DigitSize, UiStyle.Ink, TextAlignment.Left);
        LevelPieces.KeepLeftToRight(digit).AutoSize = false;
        var ring = TicTacToeBoard.Ring(zero.Transform, "OnBoard", 1, 1, Color.White);
        ring.Transform.LocalPosition = Vector3.Zero;
        ring.GameObject.SetActive(false);

        var drag = LevelPieces.Draggable(zero.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.SnapLvlTextOSpriteToTarget());
        LevelPieces.Contact(zero.GameObject);

        script.draggableOtext = zero.GameObject;
        script.levelOText = digit.GameObject;
        script.textOSpriteObj = ring.GameObject;
    }
}
