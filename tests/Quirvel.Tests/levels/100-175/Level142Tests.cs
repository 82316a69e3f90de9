/*
 * Plays level 142, where shooting at the basket fails and the win is to drag the ball into it by
 * hand. PlayWin does that drag; the arrow helpers of ShooterArrowShotTests fire the shots that
 * miss. Several tests set the two outcomes against each other in time: a dunk beats a miss still
 * in flight, but comes too late once the cross is up. The level script and its objects are fetched
 * before acting, because a miss replaces the level with a restarted one.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level142Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // The drop alone does not prove the win, so the run goes on until the level reports that
        // it is finishing, and fails with the given text after 300 steps.
        DragOnto(g, g.FindInLevel("Ball"), g.FindInLevel("BasketCollider"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 300, "the dunk to finish the level");
    }

    [Fact]
    public void Win_the_ball_carried_into_the_basket_rests_there_small_and_in_front_and_finishes_once()
    {
        var g = Open(142);
        var level = g.Level.GetComponent<Level142>()!;
        var ball = g.FindInLevel("Ball").Transform;
        PlayWin(g);
        // A successful dunk shrinks the ball to three quarters and moves it exactly onto the
        // target; sibling index 3 on its parent stands for lying in front.
        Assert.Equal(0.75f, ball.LocalScale.X, 3);
        Assert.Equal(level.ballTarget.Transform.Position, ball.Position);
        Assert.Equal(3, level.ballParent.Transform.GetSiblingIndex());
        Assert.Equal(1, Ticks(level.tickArea));
        // The button stays on screen: a shot after the dunk must not fail the won level.
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(142));
        Assert.Equal(0, Restarts(g, 142));
    }

    /// <summary>
    /// Side 1 plays LeftShot and side -1 plays RightShot. Side 0 fires with the arrow on its area,
    /// where no clip is checked and the empty name goes unused.
    /// </summary>
    [Theory]
    [InlineData(1, "LeftShot")]
    [InlineData(-1, "RightShot")]
    [InlineData(0, "")]
    public void Every_shot_misses_and_restarts_even_with_the_arrow_on_its_area(int side, string clip)
    {
        var g = Open(142);
        var level = g.Level.GetComponent<Level142>()!;
        if (side == 0) ShooterArrowShotTests.ShootOnArea(g);
        else ShooterArrowShotTests.ShootLeaning(g, side);
        var animator = level.ballParentAnimator;
        Assert.True(animator.Enabled);
        if (side != 0) Assert.True(animator.IsInState(clip));
        // The miss unfolds in two stages: its cross is up by 1.2 seconds, and the restart has come
        // by 1.7. The cross is counted before the restart takes the level away.
        g.StepSeconds(1.2);
        Assert.Equal(1, Crosses(level.tickArea));
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 142));
        Assert.Equal(0, g.PassedEvents(142));
    }

    [Fact]
    public void A_dunk_while_a_missed_shot_flies_wins_and_the_miss_never_lands()
    {
        var g = Open(142);
        var level = g.Level.GetComponent<Level142>()!;
        ShooterArrowShotTests.ShootLeaning(g, 1);
        // At 0.2 seconds the shot is still flying, well ahead of its cross. The dunk has to cancel
        // the pending miss, otherwise a cross and a restart would follow the tick.
        g.StepSeconds(0.2);
        DragOnto(g, g.FindInLevel("Ball"), g.FindInLevel("BasketCollider"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal((1, 0), (Ticks(level.tickArea), Crosses(level.tickArea)));
        Assert.Equal(0, Restarts(g, 142));
        Assert.Equal(1, g.PassedEvents(142));
    }

    [Fact]
    public void Once_the_miss_has_shown_its_cross_a_dunk_no_longer_wins()
    {
        var g = Open(142);
        var level = g.Level.GetComponent<Level142>()!;
        ShooterArrowShotTests.ShootLeaning(g, -1);
        // Just past the moment the cross appears and before the restart, which is the gap in which
        // the ball can still be dragged but the result is already settled.
        g.StepSeconds(1.05);
        Assert.Equal(1, Crosses(level.tickArea));
        var ball = g.FindInLevel("Ball");
        g.Pointer.Drag(ball, GameHarness.Center(g.FindInLevel("BasketCollider")), moves: 4);
        g.StepSeconds(1);
        Assert.Equal(0, Ticks(level.tickArea));
        Assert.Equal(1, Restarts(g, 142));
        Assert.Equal(0, g.PassedEvents(142));
    }

    [Fact]
    public void A_ball_dropped_beside_the_basket_stays_where_it_was_dropped()
    {
        var g = Open(142);
        var ball = g.FindInLevel("Ball");
        DragBy(g, ball, new Vector2(-300, 150));
        // The resting place is read after the drop, not computed from the drag, so the test asks
        // just that nothing moves the ball afterwards. A scale of 1 shows that the dunk's
        // shrinking to 0.75 did not start.
        var at = ball.Transform.Position;
        g.StepSeconds(1);
        Assert.Equal(at, ball.Transform.Position);
        Assert.Equal(1f, ball.Transform.LocalScale.X);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_press_with_the_arrow_upright_only_wakes_the_ball()
    {
        var g = Open(142);
        var level = g.Level.GetComponent<Level142>()!;
        // The arrow is stopped before it is set upright; if it could still rotate, the next frames
        // would turn it away and the press would become a real shot.
        level.thisShooter.isArrowRotatable = false;
        level.arrow.Transform.LocalRotation = Quaternion.Identity;
        g.Step(3);
        Assert.False(level.ballParentAnimator.Enabled);
        g.Pointer.Tap(g.FindInLevel("ShootButton"));
        g.Step(2);
        Assert.True(level.ballParentAnimator.Enabled);
        Assert.False(level.isShot);
        // Longer than the 1.7 seconds in which a real miss restarts the level, so a shot wrongly
        // started here would show.
        g.StepSeconds(2);
        Assert.Equal(0, Restarts(g, 142));
    }
}
