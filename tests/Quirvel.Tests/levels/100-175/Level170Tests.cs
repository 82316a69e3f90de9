/*
 * Plays level 170, a penalty kick in which the keeper has to be knocked out by taps before any of
 * the three kick buttons scores. FloorTheKeeper does the tapping, and PlayWin adds a middle kick
 * and waits for the finish. The losing test borrows Level152Tests.HoldAndKick to press two arrows
 * together with the keeper still standing.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level170Tests
{
    private static void FloorTheKeeper(GameHarness g)
    {
        var keeper = g.FindInLevel("KeeperBody");
        // Eleven taps are enough to floor him; the kicks that follow depend on it.
        for (int i = 0; i < 11; i++) g.Pointer.Tap(keeper);
    }

    internal static void PlayWin(GameHarness g)
    {
        FloorTheKeeper(g);
        g.Pointer.Tap(g.FindInLevel("MidButton"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the ball past the fallen keeper");
    }

    [Theory]
    [InlineData("MidButton")]
    [InlineData("LeftButton")]
    [InlineData("RightButton")]
    public void Win_with_the_keeper_knocked_out_any_kick_goes_in_the_middle_once(string kick)
    {
        var g = Open(170);
        FloorTheKeeper(g);
        g.Pointer.Tap(g.FindInLevel(kick));
        g.StepSeconds(1.1);
        var ball = g.FindInLevel("Ball");
        // Whichever button was tapped, the ball must end at the middle's X, compared to one
        // decimal.
        Assert.Equal(GameHarness.Center(g.FindInLevel("Mid")).X, GameHarness.Center(ball).X, 1);
        Assert.Equal(1, Ticks(ball));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(170));
    }

    [Fact]
    public void Lose_two_arrows_held_at_once_no_longer_beat_the_standing_keeper()
    {
        var g = Open(170);
        Level152Tests.HoldAndKick(g, "LeftButton", "MidButton");
        g.StepSeconds(1.1);
        var ball = g.FindInLevel("Ball");
        // The ball must not reach the left corner, so holding a second arrow gives no way round
        // the keeper.
        Assert.NotEqual(GameHarness.Center(g.FindInLevel("LeftCorner")).X, GameHarness.Center(ball).X, 1);
        Assert.Equal(1, Crosses(ball));
        // Together with the wait above this makes 1.6 seconds, by when the crossed kick has
        // restarted the level.
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 170));
        Assert.Equal(0, g.PassedEvents(170));
    }
}
