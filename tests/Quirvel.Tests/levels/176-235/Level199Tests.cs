/*
 * Plays level 199 by dropping the "3" of the count down on the player's score, and checks that
 * drop before the match, during the count down and on a wrong target. PlayWin makes the drag and
 * runs on until the tick shows, so a test can read the score straight after it.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.PenaltyShootoutTests;

namespace Quirvel.Tests.levels;

public class Level199Tests
{
    internal static void PlayWin(GameHarness g)
    {
        LevelPlayer.DragOnto(g, g.FindInLevel("3"), g.FindInLevel("PlayerScore"));
        g.Host.RunUntil(() => LevelPlayer.Ticks(g.FindInLevel("TickArea")) > 0, 600, "the tick");
    }

    [Fact]
    public void Win_the_three_of_the_count_down_dropped_on_the_players_score_gives_three_goals()
    {
        var g = RealLevels.Start(199);
        PlayWin(g);
        Assert.Equal("3", Score(g, "PlayerScore"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(199));
    }

    [Fact]
    public void The_three_dropped_anywhere_else_does_nothing()
    {
        var g = RealLevels.Start(199);
        var three = g.FindInLevel("3");
        // Lands on the other side's score, where the 3 must stay visible and neither score may
        // move.
        LevelPlayer.DragOnto(g, three, g.FindInLevel("TavescoScore"));
        g.StepSeconds(1);
        Assert.True(three.ActiveSelf);
        Assert.Equal("0", Score(g, "PlayerScore"));
        Assert.Equal("0", Score(g, "TavescoScore"));
    }

    [Fact]
    public void Won_during_the_count_down_the_match_stops_no_shot_follows_and_nothing_loses()
    {
        var g = RealLevels.Start(199);
        g.Tap("StartButton");
        g.StepSeconds(0.4);
        PlayWin(g);
        var two = g.FindInLevel("2");
        // Twenty seconds leave time for a shot, a loss or a restart to show if the won match were
        // still running.
        g.StepSeconds(20);
        Assert.Equal("0", Score(g, "TavescoScore"));
        Assert.Equal("Idle", g.FindInLevel("Ball").GetComponent<Animator>()!.CurrentState);
        Assert.True(two.ActiveSelf);
        Assert.Equal(0, LevelPlayer.Restarts(g, 199));
        Assert.Equal(1, g.PassedEvents(199));
    }
}
