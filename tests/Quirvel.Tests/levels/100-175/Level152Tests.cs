/*
 * Plays level 152, a penalty kick aimed by arrow buttons. One arrow alone sends the ball to the
 * keeper, two held together aim for a corner, and a keeper floored by tapping leaves the middle
 * open. HoldAndKick drives two pointers to get the two-arrow case, and Settle lets the shot run
 * its course before the ticks or crosses on the ball are counted. A miss reloads the level, so a
 * test that needs the old level has to keep a reference to it first.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level152Tests
{
    private static Level152 Script(GameHarness g) => g.Level.GetComponent<Level152>()!;

    /// <summary>A second finger rests on one arrow while the first taps another: the tap's release kicks.</summary>
    internal static void HoldAndKick(GameHarness g, string held, string tapped)
    {
        // The resting finger is pointer 1, so the tap that follows is a second finger and both
        // arrows are down when it lifts. Pointer 1 is released last, after the kick, and must not
        // cause another one.
        g.Pointer.Down(GameHarness.Center(g.FindInLevel(held)), 1);
        g.Pointer.Tap(g.FindInLevel(tapped));
        g.Pointer.Up(1);
    }

    /// <summary>
    /// Long enough for the ball to land and be marked, yet short enough that a lost level has not
    /// been reloaded and its cross can still be counted.
    /// </summary>
    private static void Settle(GameHarness g) => g.StepSeconds(1.1);

    internal static void PlayWin(GameHarness g)
    {
        HoldAndKick(g, "LeftButton", "MidButton");
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the ball in the left corner");
    }

    /// <summary>
    /// The first two cases swap the held and the tapped arrow and expect the same corner, so the
    /// order of pressing must not matter.
    /// </summary>
    [Theory]
    [InlineData("LeftButton", "MidButton", "LeftCorner")]
    [InlineData("MidButton", "LeftButton", "LeftCorner")]
    [InlineData("RightButton", "MidButton", "RightCorner")]
    public void Win_two_arrows_held_at_once_aim_for_a_corner_and_the_ball_bounces_in_once(string held, string tapped, string corner)
    {
        var g = Open(152);
        HoldAndKick(g, held, tapped);
        Settle(g);
        var ball = g.FindInLevel("Ball");
        Assert.Equal(GameHarness.Center(g.FindInLevel(corner)).X, GameHarness.Center(ball).X, 1);
        Assert.Equal(g.FindInLevel("Keeper").Transform.Position.Y, ball.Transform.Position.Y, 1);
        // The ball ends at half size, as if it had flown away from the viewer into the goal.
        Assert.Equal(0.5f, ball.Transform.LocalScale.X, 3);
        Assert.Equal(1, Ticks(ball));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(152));
    }

    [Theory]
    [InlineData("LeftButton")]
    [InlineData("RightButton")]
    [InlineData("MidButton")]
    public void Lose_a_single_arrow_kicks_into_the_keepers_gloves_or_at_him_cross_then_restart(string button)
    {
        var g = Open(152);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel(button));
        Settle(g);
        Assert.Equal(1, Crosses(g.FindInLevel("Ball")));
        Assert.False(RealLevels.Finishing(g));
        // Together with Settle this comes to about 1.6 seconds after the tap. By then the level
        // must have been replaced by a new object, which the comparison with the kept reference
        // shows.
        g.StepSeconds(0.5);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 152));
    }

    [Fact]
    public void All_three_arrows_held_choose_no_corner_and_the_first_release_kicks_into_the_gloves()
    {
        var g = Open(152);
        // The first two presses do not advance the game, so all three arrows go down within the
        // same step. Otherwise two of them would be seen held together first, which is a corner
        // aim.
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("LeftButton")), 1, step: false);
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("MidButton")), 0, step: false);
        g.Pointer.Down(GameHarness.Center(g.FindInLevel("RightButton")), 2);
        g.Step(5);
        // Three arrows fit no corner pair, so the direction falls to Block and the kick ends in a
        // cross.
        Assert.Equal(Level152.CornerDirection.Block, Script(g).CD);
        g.Pointer.ReleaseAll();
        Settle(g);
        Assert.Equal(1, Crosses(g.FindInLevel("Ball")));
        Assert.Equal(0, Ticks(g.FindInLevel("Ball")));
    }

    [Fact]
    public void Ten_taps_leave_the_keeper_standing_the_eleventh_floors_him_and_the_middle_scores()
    {
        var g = Open(152);
        var keeper = g.FindInLevel("KeeperBody");
        // Ten taps are the last count that leaves him standing; the next one swaps ActiveKeeper
        // for FallenKeeper.
        for (int i = 0; i < 10; i++) g.Pointer.Tap(keeper);
        Assert.False(Script(g).KeeperDown);
        Assert.True(g.FindInLevel("ActiveKeeper").ActiveSelf);
        g.Pointer.Tap(keeper);
        Assert.True(Script(g).KeeperDown);
        Assert.True(g.FindInLevel("FallenKeeper").ActiveSelf);
        Assert.False(g.FindInLevel("ActiveKeeper").ActiveSelf);

        g.Pointer.Tap(g.FindInLevel("LeftButton")); // aimed at the keeper's gloves: the middle, now open
        Settle(g);
        var ball = g.FindInLevel("Ball");
        Assert.Equal(GameHarness.Center(g.FindInLevel("Mid")).X, GameHarness.Center(ball).X, 1);
        Assert.Equal(1, Ticks(ball));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(152));
    }

    [Fact]
    public void One_kick_per_load_the_buttons_take_no_second_press()
    {
        var g = Open(152);
        PlayWin(g);
        // This tap would be a losing kick on its own. A single tick, no cross and no restart show
        // that it was ignored after the first kick.
        g.Pointer.Tap(g.FindInLevel("RightButton"));
        Settle(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Ball")));
        Assert.Equal(0, Crosses(g.FindInLevel("Ball")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(152));
        Assert.Equal(0, Restarts(g, 152));
    }
}
