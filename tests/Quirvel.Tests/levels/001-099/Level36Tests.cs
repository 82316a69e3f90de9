/*
 * Turns the movable match of level 36 by dragging its handle round the pivot and checks where it
 * ends up when let go. Within about 10 degrees of straight down it snaps to 270 and wins;
 * elsewhere it stays as left and can be turned again. TurnTo makes the gesture for both outcomes,
 * and PlayWin is TurnTo at -90. World angles are compared as 270, not -90, because the match
 * reports them on a 0 to 360 scale.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level36Tests
{
    private static float MatchAngle(GameHarness g) => g.FindInLevel("RotatingMatch").Transform.EulerAngles.Z;

    private static Vector2 Pivot(GameHarness g) => GameHarness.Center(g.FindInLevel("RotatingMatch"));

    /// <summary>Takes the match's head round its left end to an angle (clockwise is negative), holds it, lets go.</summary>
    private static void TurnTo(GameHarness g, float degrees)
    {
        var handle = GameHarness.Center(g.FindInLevel("Handle"));
        // The starting angle is measured from where the handle is now, so TurnTo also works on a
        // match left at another angle by an earlier turn.
        var d = handle - Pivot(g);
        float from = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        // The drag takes hold a little way off the handle; the pointer keeps that offset all along.
        var grab = new Vector2(g.World.Events.DragThreshold + 2, 0);
        g.Pointer.Down(handle);
        g.Pointer.Move(handle + grab);
        for (int i = 1; i <= 30; i++)
        {
            // Thirty equal steps lead from the present angle to the wanted one: from 0 to -90 the
            // pointer advances 3 degrees a move. There is no wrapping, so a turn from 0 to -130
            // sweeps past straight down on its way, and only the angle at release decides.
            float a = (from + (degrees - from) * i / 30f) * MathF.PI / 180;
            g.Pointer.Move(Pivot(g) + 150 * new Vector2(MathF.Cos(a), MathF.Sin(a)) + grab);
        }
        // The pointer rests for a second before the release, giving the match time to come to the
        // pointer's angle.
        g.StepSeconds(1);
        g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g) => TurnTo(g, -90);

    /// <summary>
    /// These two angles lie 10 degrees to either side of 270. The check to two decimals then tells
    /// a snapped match from one merely left near upright.
    /// </summary>
    [Theory]
    [InlineData(-100)] // 260°
    [InlineData(-80)]  // 280°
    public void Near_enough_to_straight_down_counts_and_the_match_is_set_exactly_upright(float degrees)
    {
        var g = Open(36);
        TurnTo(g, degrees);
        Assert.Equal(270, MatchAngle(g), 2);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(36));
    }

    [Fact]
    public void Win_the_middle_match_stood_straight_down_is_fixed_there_and_ticks_once()
    {
        var g = Open(36);
        PlayWin(g);
        Assert.Equal(270, MatchAngle(g), 2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Fixed: it turns no more.
        TurnTo(g, -30);
        Assert.Equal(270, MatchAngle(g), 2);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(36));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }

    [Theory]
    [InlineData(-45)]
    [InlineData(-110)] // 250°, short of 255
    [InlineData(-70)]  // 290°, past 285
    [InlineData(-130)]
    [InlineData(90)]
    public void Let_go_at_another_angle_the_match_stays_there_and_its_head_takes_the_handle_back(float degrees)
    {
        var g = Open(36);
        TurnTo(g, degrees);
        // DeltaAngle compares round the circle: a match at 250 and a request of -110 differ by 0,
        // where plain subtraction would give 360.
        Assert.True(MathF.Abs(QuaternionMath.DeltaAngle(MatchAngle(g), degrees)) < 2, $"match at {MatchAngle(g)}");
        Assert.False(g.Hub.succes.ActiveSelf);
        // The handle has to be back on the match's head, or the PlayWin below would start its drag
        // away from the match.
        Assert.True(Vector2.Distance(GameHarness.Center(g.FindInLevel("Handle")), GameHarness.Center(g.FindInLevel("MatchHead"))) < 1);

        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(36));
    }

    [Fact]
    public void The_level_button_puts_the_matches_back_until_the_sum_is_solved_and_then_does_nothing()
    {
        var g = Open(36);
        TurnTo(g, -45);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("RestartButton"));
        Assert.NotSame(level, g.Level);
        Assert.Equal(0, MatchAngle(g), 1);

        PlayWin(g);
        // Taken again because the first restart replaced the level; the later check needs the
        // level in which the sum was solved.
        level = g.Level;
        g.Pointer.Tap(g.FindInLevel("RestartButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(1, g.PassedEvents(36));
        // The one restart comes from the tap before the win. The tap after it adds none.
        Assert.Equal(1, Restarts(g, 36));
    }

    [Theory]
    [InlineData(1200, 1600, 0.7f)]
    [InlineData(1000, 1500, 0.9f)] // exactly 1.5
    [InlineData(1080, 1920, 0.9f)]
    [InlineData(1000, 2000, 0.9f)] // exactly 2
    [InlineData(1080, 2340, 1f)]
    public void The_sum_is_scaled_to_the_screen(int width, int height, float scale)
    {
        // Height over width picks the scale: 1.33 gives 0.7, both 1.5 and exactly 2 give 0.9, and
        // 2340 / 1080, about 2.17, gives 1.
        var g = Open(36, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
