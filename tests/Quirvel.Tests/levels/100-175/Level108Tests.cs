/*
 * Tests level 108, where numbers are tapped in a set order once a countdown has cleared, and a
 * check button then judges the list. PastCountdown has to run before TapAll, because the countdown
 * panel lies over the numbers. PlayWin chains the wait, the taps in Level108Template.Order and the
 * check. The other tests look at the script's count of right taps and at the restart that follows
 * a failed check.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level108Tests
{
    private static void TapAll(GameHarness g, IEnumerable<int> numbers)
    {
        // The taps go out in the sequence given, which matters because the level compares order
        // and not just which numbers were tapped.
        foreach (var n in numbers) g.Pointer.Tap(g.FindInLevel("Number" + n));
    }

    /// <summary>
    /// The panel switching itself off is the signal to go on, so the helper does not depend on the
    /// countdown's exact length.
    /// </summary>
    private static void PastCountdown(GameHarness g) =>
        g.Host.RunUntil(() => !g.FindInLevel("CounterPanel").ActiveSelf, 1200, "the countdown to end");

    internal static void PlayWin(GameHarness g)
    {
        PastCountdown(g);
        TapAll(g, Level108Template.Order);
        g.Pointer.Tap(g.FindInLevel("CheckButton"));
    }

    [Fact]
    public void The_countdown_shows_three_two_one_a_second_each_over_the_numbers()
    {
        var g = Open(108);
        var counter = g.FindInLevel("Counter").GetComponent<TextLabel>()!;
        Assert.True(g.FindInLevel("CounterPanel").ActiveSelf);
        // Samples fall in the middle of each second, at 0.5, 1.5 and 2.5, away from the moments
        // when the digit changes; the last one, at 3.1, comes just after the end.
        g.StepSeconds(0.5);
        Assert.Equal("3", counter.Text);
        g.StepSeconds(1);
        Assert.Equal("2", counter.Text);
        g.StepSeconds(1);
        Assert.Equal("1", counter.Text);
        g.StepSeconds(0.6);
        Assert.False(g.FindInLevel("CounterPanel").ActiveSelf);
    }

    [Fact]
    public void Win_the_countdown_first_then_the_buttons_as_read_and_one_finish_for_two_checks()
    {
        var g = Open(108);
        PlayWin(g);
        // The list gets one child for each tapped number, so its size shows that every tap was
        // taken.
        Assert.Equal(Level108Template.Order.Length, g.FindInLevel("TappedList").Transform.ChildCount);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.Pointer.Tap(g.FindInLevel("CheckButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(108));
        Assert.Equal(0, Restarts(g, 108));
    }

    [Fact]
    public void A_wrong_tap_between_right_ones_does_not_undo_them()
    {
        var g = Open(108);
        PastCountdown(g);
        var s = g.Level.GetComponent<Level108>()!;
        // After 3, 2 and 14 the count is 2, so 14 added nothing. The next five taps bring it to 2
        // + 5 = 7, which shows the earlier progress was kept, yet isCorrect stays false.
        TapAll(g, [3, 2, 14]);
        Assert.Equal(2, s.i);
        TapAll(g, [1, 32, 67, 21, 5]);
        Assert.Equal(7, s.i);
        Assert.False(s.isCorrect);
    }

    /// <summary>
    /// The first case checks with nothing tapped at all; the second taps nine numbers but in the
    /// wrong order.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 32, 67, 21, 5, 14, 8, 1, 3, 2 })]
    public void Lose_a_check_on_a_wrong_or_empty_list_crosses_and_restarts_after_six_tenths(int[] taps)
    {
        var g = Open(108);
        PastCountdown(g);
        TapAll(g, taps);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("CheckButton"));
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        // 0.55 seconds is just short of the restart delay and 0.65 just past it.
        g.StepSeconds(0.55);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.Equal(1, Restarts(g, 108));
        Assert.Equal(0, g.PassedEvents(108));
    }
}
