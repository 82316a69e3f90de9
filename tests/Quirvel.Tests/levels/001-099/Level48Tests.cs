/*
 * Plays level 48, where a swipe through the middle of a number splits it in two and wins. Stroke
 * makes the swipe at a chosen height; one too far above or below restarts the level at once. The
 * remaining tests check that a won level ignores a bad stroke, and that a restart beneath the
 * opening wheel still lets the wheel close.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level48Tests
{
    /// <summary>A stroke from beyond one side of the number to beyond the other, at a height above its middle.</summary>
    private static void Stroke(GameHarness g, float above = 0)
    {
        // The stroke covers 960 across and falls by 8, about half a degree. With above at 150 it
        // runs from 154 to 146 over the centre.
        var c = GameHarness.Center(g.FindInLevel("StrokeArea"));
        // A hand is never quite level; a stroke at exactly 0 degrees is no swipe to the component.
        g.Pointer.Swipe(c + new Vector2(-480, above + 4), c + new Vector2(480, above - 4), moves: 12);
    }

    internal static void PlayWin(GameHarness g)
    {
        Stroke(g);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_a_stroke_across_the_middle_draws_the_line_and_a_second_later_the_two_hundreds()
    {
        var g = Open(48);
        Stroke(g);
        Assert.True(g.FindInLevel("Line").ActiveSelf);
        // The whole number stays visible while the line is drawn; the two halves replace it a
        // second later.
        Assert.True(g.FindInLevel("TheNum").ActiveSelf);
        g.StepSeconds(1.01);
        Assert.False(g.FindInLevel("TheNum").ActiveSelf);
        Assert.True(g.FindInLevel("SplitNum1").ActiveSelf && g.FindInLevel("SplitNum2").ActiveSelf);
        Assert.True(RealLevels.Finishing(g));
        Assert.Null(g.World.Find("Tick(Clone)"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(48));
    }

    [Theory]
    [InlineData(150)]
    [InlineData(-150)]
    public void Lose_a_stroke_above_or_below_the_middle_restarts_at_once_with_no_cross(float above)
    {
        var g = Open(48);
        var level = g.Level;
        Stroke(g, above);
        // One step is enough, as this loss has no wait before the restart.
        g.Step();
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 48));
        Assert.Null(g.World.FindWithTag("Cross"));
    }

    [Fact]
    public void After_the_cut_a_stroke_that_misses_restarts_nothing()
    {
        var g = Open(48);
        Stroke(g);
        // 0.3 s is inside the second between the cut and the split, when the win is decided but
        // not yet shown.
        g.StepSeconds(0.3);
        Stroke(g, 150);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(0, Restarts(g, 48));
        Assert.Equal(1, g.PassedEvents(48));
    }

    [Fact]
    public void A_restart_under_the_opening_wheel_leaves_the_wheel_its_way_out()
    {
        var g = OpenWithoutVideos(48);
        var level = g.Level;
        // The wheel must be opening before Restart is tapped, so that the level is replaced
        // underneath it.
        OpenWheel(g);
        g.Tap("Restart");
        Assert.NotSame(level, g.Level);
        AssertWheelCloses(g);
    }
}
