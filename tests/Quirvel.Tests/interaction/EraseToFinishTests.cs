/*
 * Checks that a board rubbed three times passes its level once, and that fewer strokes leave it
 * half faded. The fixture level wires pointer entry to the erasing and the end of the erasing to
 * the finish, so the test needs only real drags. Level 2 exists beside it before the harness
 * starts.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class EraseToFinishTests
{
    /// <summary>Level 1 is a board to rub clean in three strokes; rubbing it clean finishes the level.</summary>
    private static GameHarness BoardLevel()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var board = new GameObject(root.World, "Board", root.Transform);
            board.Transform.SizeDelta = new Vector2(500, 400);
            board.AddComponent<Image>();
            var e = board.AddComponent<ErasableObject>();
            e.NumberOfSwipes = 3;
            e.FunctionOnPointerEnter.Add(e, static x => x.EraseByHand());
            e.FunctionAfterErase.Add(e, static x => x.FinishLevel());
        });
        g.AddFixtureLevel(2);
        g.Start(frames: 2);
        return g;
    }

    private static void Stroke(GameHarness g, GameObject board)
    {
        // The board is 500 wide, so a drag from 400 left to 400 right of its centre starts and
        // ends 150 outside it. Starting outside matters: the erasing hangs on the pointer
        // entering.
        var c = GameHarness.Center(board);
        g.Pointer.Drag(c + new Vector2(-400, 30), c + new Vector2(400, -30), moves: 10);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Rubbing_the_board_clean_ticks_it_and_passes_the_level_once(int strokes, bool passed)
    {
        var g = BoardLevel();
        var board = g.FindInLevel("Board");
        for (int i = 0; i < strokes; i++) Stroke(g, board);
        g.StepSeconds(2);

        Assert.Equal(passed ? 1 : 0, g.PassedEvents(1));
        Assert.Equal(passed ? 1 : 0, board.Transform.ChildCount);
        Assert.Equal(passed ? 1f : 0f, g.Hub.SuccessPanel.Transform.LocalScale.X, 3);
        // Two strokes of three leave an alpha of 1 - 2/3, about 0.333; extra strokes stay at 0.
        Assert.Equal(passed ? 0f : 1 - strokes / 3f, board.GetComponent<Image>()!.Color.A, 4);
    }
}
