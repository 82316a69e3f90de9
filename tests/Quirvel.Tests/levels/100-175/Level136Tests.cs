/*
 * Plays level 136, where balls are dragged into the cells of a grid and the level finishes once
 * Ball3 and Ball4 fill Cell10 and Cell11 below the top row. BallInto makes one such move, and
 * PlayWin makes the two that win. The hint tests start through OpenWithHints, which sets the
 * number of hints beforehand, and follow the hint picture as it opens, slides its own two balls
 * and closes.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level136Tests
{
    private static GameHarness OpenWithHints(int hints)
    {
        var prefs = new MemoryPreferenceStore();
        // The count is put into the preferences before the level starts, so the hub has it when
        // the hint button is tapped.
        prefs.SetInt("UserTotalHint", hints);
        return RealLevels.Start(136, prefs: prefs);
    }

    private static void BallInto(GameHarness g, string ball, string cell)
    {
        DragOnto(g, g.FindInLevel(ball), g.FindInLevel(cell));
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        BallInto(g, "Ball3", "Cell10");
        BallInto(g, "Ball4", "Cell11");
    }

    [Fact]
    public void Win_the_two_loose_balls_in_under_the_top_row_make_the_square_and_finish_once()
    {
        var g = Open(136);
        var grid = g.FindInLevel("Grid");
        BallInto(g, "Ball3", "Cell10");
        Assert.False(RealLevels.Finishing(g));
        var cell = g.FindInLevel("Cell10").Transform;
        // A ball dropped on a cell becomes its child and takes its position, so a cell's child
        // count tells how many balls it holds.
        Assert.Same(cell, g.FindInLevel("Ball3").Transform.Parent);
        Assert.Equal(cell.Position, g.FindInLevel("Ball3").Transform.Position);
        BallInto(g, "Ball4", "Cell11");
        Assert.Equal(1, Ticks(grid));
        // Another ball dropped on the full square: still one finish.
        BallInto(g, "Ball1", "Cell11");
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(grid));
        Assert.Equal(1, g.PassedEvents(136));
    }

    [Fact]
    public void A_ball_picked_up_leaves_its_cell_empty_and_a_second_ball_on_a_cell_shares_it()
    {
        var g = Open(136);
        var ball1 = g.FindInLevel("Ball1");
        var cell = g.FindInLevel("Cell00").Transform;
        // The pointer stays down, so the next check sees the cell empty as soon as the ball is
        // carried off and not only after the drop.
        g.Pointer.Drag(ball1, GameHarness.Center(ball1) + new Vector2(0, -400), release: false);
        Assert.Equal(0, cell.ChildCount);
        g.Pointer.Up();
        BallInto(g, "Ball3", "Cell01");
        // Cell01 already held a ball. It does not turn the second away, and two balls in one cell
        // do not finish the level.
        Assert.Equal(2, g.FindInLevel("Cell01").Transform.ChildCount);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_hint_picture_grows_from_nothing_then_slides_its_two_balls_into_place()
    {
        var g = OpenWithHints(1);
        var level = g.Level.GetComponent<Level136>()!;
        g.Pointer.Tap(g.FindInLevel("HintButton"));
        // The opened picture hangs under OVERLAYS and no longer in the level, so it is reached
        // through the component's field and not by a search in the level.
        Assert.Same(g.Find("OVERLAYS").Transform, level.hintImage.Transform.Parent);
        Assert.Equal(0, g.Hub.HintCount);
        // 0.3 s for the growth, then the slide, then 0.1 s to spare. The full size is 1.5, not 1.
        g.StepSeconds(0.3 + Level136.HintMoveSeconds + 0.1);
        Assert.Equal(1.5f, level.hintImage.Transform.LocalScale.X, 3);
        Assert.True(Vector3.Distance(level.HBTarget1.Position, level.HintBall1.Position) < 0.01f);
        Assert.True(Vector3.Distance(level.HBTarget2.Position, level.HintBall2.Position) < 0.01f);
        // The picture's balls only show the answer: their arrival must not count as solving the
        // grid.
        Assert.False(RealLevels.Finishing(g));
    }

    // Closed while it still grows, the card may be scaled to nothing when its balls set off.
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.15)]
    [InlineData(0.29)]
    [InlineData(0.31)]
    public void The_hint_picture_closed_while_it_opens_leaves_its_balls_in_the_card(double closeAfter)
    {
        var g = OpenWithHints(1);
        var level = g.Level.GetComponent<Level136>()!;
        g.Pointer.Tap(g.FindInLevel("HintButton"));
        // Growth takes 0.3 s, so the first three delays close the picture while it still grows,
        // and 0.31 closes it just after.
        g.StepSeconds(closeAfter);
        level.CloseHintImage();
        g.StepSeconds(1.5);
        // Turning a world position into a local one under a parent scaled to zero can divide by
        // zero and give infinity or NaN. Hence the test asks for finite numbers and not for a
        // certain place.
        foreach (var ball in new[] { level.HintBall1, level.HintBall2 })
            Assert.True(float.IsFinite(ball.LocalPosition.X) && float.IsFinite(ball.LocalPosition.Y), $"{ball.Name} at {ball.LocalPosition}");
    }

    [Fact]
    public void With_no_hint_left_the_hint_button_shows_nothing()
    {
        var g = OpenWithHints(0);
        g.Pointer.Tap(g.FindInLevel("HintButton"));
        g.StepSeconds(0.5);
        Assert.False(g.Level.GetComponent<Level136>()!.hintImage.ActiveSelf);
    }
}
