/*
 * Plays level 168, a cup game of three rounds: StartButton shuffles the cups and a tap lifts one.
 * Shuffle, Pick and EraseZero are the steps, and PlayWin strings them together, rubbing out the
 * zero of the x10 sign before the last shuffle. The script's animator speed links them, because it
 * decides how long Shuffle waits and is what erasing the zero changes. The tests cover that win,
 * wrong cups, the last round played at full speed and taps made during a shuffle.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level168Tests
{
    private static Level168 Script(GameHarness g) => g.Level.GetComponent<Level168>()!;

    private static void Shuffle(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        // The mix plays faster as the animator speed rises, so at speed 4 it lasts a quarter of
        // MixSeconds. The speed is read after the tap, and the extra 0.1 passes the end.
        g.StepSeconds(Level168Template.MixSeconds / Script(g).allGlassesAnimator.Speed + 0.1);
    }

    /// <summary>Lifts a cup and waits past the lift and, after a right one, the pause before the next stage.</summary>
    private static void Pick(GameHarness g, string cup)
    {
        g.Pointer.Tap(g.FindInLevel(cup));
        g.StepSeconds(Level168Template.LiftSeconds + 1.2);
    }

    private static void EraseZero(GameHarness g)
    {
        // Two strokes from 120 left of the zero to 120 right of it, in eight moves of 30, with the
        // finger lifted between them. The moves are small so that the rubbing covers the width
        // instead of jumping over it.
        var zero = GameHarness.Center(g.FindInLevel("Zero"));
        for (int i = 0; i < 2; i++)
        {
            g.Pointer.Down(zero + new Vector2(-120, 0));
            for (int k = 1; k <= 8; k++) g.Pointer.Move(zero + new Vector2(-120 + 30 * k, 0));
            g.Pointer.Up();
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        // The zero has to go after the second round, when the x10 sign is shown, and before the
        // third shuffle, after which it can no longer be rubbed out.
        EraseZero(g);
        Shuffle(g);
        // A plain tap instead of Pick, because the finish is waited for directly and no further
        // stage follows.
        g.Pointer.Tap(g.FindInLevel("CorrectGlassImage"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the ball found in the slowed last round");
    }

    [Fact]
    public void Win_two_rounds_then_the_zero_rubbed_out_slows_the_last_round_and_the_ball_is_found_once()
    {
        var g = Open(168);
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        Assert.Equal("x4", Script(g).speedText!.Text);
        Assert.Equal(4, Script(g).allGlassesAnimator.Speed);
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        Assert.True(g.FindInLevel("X10Speed").ActiveSelf);
        // The speeds seen here run 4, then 10, then 1 once the zero is gone.
        Assert.Equal(10, Script(g).allGlassesAnimator.Speed);
        EraseZero(g);
        Assert.True(Script(g).isErasedZero);
        Assert.Equal(1, Script(g).allGlassesAnimator.Speed);
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        // With the zero erased the start button must play its own mix, "FinalMix", and the ball is
        // present when it ends.
        Assert.True(Script(g).allGlassesAnimator.IsInState("FinalMix"));
        g.StepSeconds(Level168Template.MixSeconds + 0.1);
        Assert.True(Script(g).ballImage.GameObject.ActiveSelf);
        g.Pointer.Tap(g.FindInLevel("CorrectGlassImage"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the finish");
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(168));
        Assert.Equal(0, Restarts(g, 168));
    }

    [Theory]
    [InlineData("LeftGlassImage")]
    [InlineData("RightGlassImage")]
    public void Lose_a_cup_without_the_ball_crosses_and_restarts_from_the_first_round(string cup)
    {
        var g = Open(168);
        var level = g.Level;
        Shuffle(g);
        g.Pointer.Tap(g.FindInLevel(cup));
        // Just past the lift, so the cross is there and the restart has not yet replaced the
        // level.
        g.StepSeconds(Level168Template.LiftSeconds + 0.05);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        g.StepSeconds(0.8);
        Assert.NotSame(level, g.Level);
        // Script looks the component up again, so this reads the new level's counter and not the
        // old one's.
        Assert.Equal(0, Script(g).stateCounter);
        Assert.Equal(1, Restarts(g, 168));
    }

    [Fact]
    public void Lose_the_right_cup_in_the_fast_last_round_without_the_zero_rubbed_out_crosses_and_restarts()
    {
        var g = Open(168);
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        Shuffle(g);
        Pick(g, "CorrectGlassImage");
        Shuffle(g);
        // At full speed the ball is gone after the last mix, so even the cup that held it before
        // loses.
        Assert.False(Script(g).ballImage.GameObject.ActiveSelf);
        // The sign can no longer be rubbed out after the shuffle, which closes the way to a late
        // win.
        Assert.False(g.FindInLevel("Zero").GetComponent<ErasableText>()!.Enabled);
        g.Pointer.Tap(g.FindInLevel("CorrectGlassImage"));
        g.StepSeconds(Level168Template.LiftSeconds + 0.05);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        WaitPastFinish(g);
        Assert.Equal(0, g.PassedEvents(168));
        Assert.Equal(1, Restarts(g, 168));
    }

    [Fact]
    public void The_cups_take_no_tap_while_they_shuffle()
    {
        var g = Open(168);
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        g.StepSeconds(1);
        // This is a losing cup, so a tap let through would leave a cross; instead none appears and
        // the cup is tappable again once the mix is over.
        g.Pointer.Tap(g.FindInLevel("LeftGlassImage"));
        g.StepSeconds(Level168Template.MixSeconds);
        Assert.Equal(0, Crosses(g.FindInLevel("TickArea")));
        Assert.True(g.FindInLevel("LeftGlassImage").GetComponent<Button>()!.Interactable);
    }
}
