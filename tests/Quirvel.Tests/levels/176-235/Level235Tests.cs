/*
 * Plays level 235, a penalty shootout in which pinching the goal smaller decides who scores. One
 * pinch is not enough; after two, every later shot goes to the player. The tests pinch at
 * different moments and follow the score labels, with the kickoff and score reading shared with
 * the general shootout tests.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.PenaltyShootoutTests;

namespace Quirvel.Tests.levels;

public class Level235Tests
{
    /// <summary>
    /// Each call takes 0.2 off the goal's scale, giving 0.8 after one and 0.6 after two. The wait
    /// lets the change settle before the scale is read or the goal pinched again.
    /// </summary>
    private static void PinchTheGoal(GameHarness g)
    {
        LevelPlayer.Pinch(g, GameHarness.Center(g.FindInLevel("Goal")), 300, 100);
        g.StepSeconds(0.4);
    }

    private static float GoalScale(GameHarness g) => g.FindInLevel("Goal").Transform.LocalScale.X;

    internal static void PlayWin(GameHarness g)
    {
        Kickoff(g);
        PinchTheGoal(g);
        PinchTheGoal(g);
        g.Host.RunUntil(() => LevelPlayer.Ticks(g.FindInLevel("TickArea")) > 0, 9000, "the player's third goal");
    }

    [Fact]
    public void Win_a_goal_pinched_twice_takes_every_shot_for_the_player()
    {
        var g = RealLevels.Start(235);
        PlayWin(g);
        Assert.Equal(0.6f, GoalScale(g), 3);
        Assert.Equal("3", Score(g, "PlayerScore"));
        Assert.Equal("0", Score(g, "TavescoScore"));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(235));
    }

    [Fact]
    public void A_goal_pinched_once_still_lets_Tavesco_score_and_win()
    {
        var g = RealLevels.Start(235);
        Kickoff(g);
        PinchTheGoal(g);
        Assert.Equal(0.8f, GoalScale(g), 3);
        g.Host.RunUntil(() => LevelPlayer.Restarts(g, 235) > 0, 9000, "Tavesco's win");
        Assert.Equal(0, g.PassedEvents(235));
    }

    [Fact]
    public void Goals_before_the_second_pinch_stay_Tavescos_and_those_after_it_are_the_players()
    {
        var g = RealLevels.Start(235);
        Kickoff(g);
        // Lets one goal in before pinching, so the final 1 to 3 shows that earlier goals are kept
        // and not reassigned.
        g.Host.RunUntil(() => Score(g, "TavescoScore") == "1", 3000, "Tavesco's first goal");
        PinchTheGoal(g);
        PinchTheGoal(g);
        g.Host.RunUntil(() => Score(g, "PlayerScore") == "3", 9000, "the player's third goal");
        Assert.Equal("1", Score(g, "TavescoScore"));
    }
}
