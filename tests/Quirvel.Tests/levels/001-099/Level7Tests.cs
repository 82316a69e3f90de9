/*
 * Presses the rating buttons of level 7 and follows what comes after: the top rating ticks at
 * once, opens the store page after a delay and finishes later still, while the lower ratings only
 * get a cross. Opened pages are recorded by the harness's link opener, so the tests can count
 * them. The delays make the order of steps matter, and several tests act while something is still
 * pending.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level7Tests
{
    /// <summary>
    /// The cast holds only while the world's link opener is the recording one; any other type would
    /// throw here.
    /// </summary>
    private static List<string> Opened(GameHarness g) => ((RecordingLinkOpener)g.World.Links).Opened;

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("RateUs"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 600, "the delayed finish");
    }

    [Fact]
    public void Win_the_rate_button_opens_the_store_page_once_and_finishes_once()
    {
        var g = RealLevels.Start(7);
        PlayWin(g);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("RateUs"), "Tick(Clone)"));
        Assert.Single(Opened(g));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(7));
    }

    [Fact]
    public void The_rate_button_ticks_at_once_opens_the_store_at_half_a_second_and_finishes_at_one_and_a_half()
    {
        var g = RealLevels.Start(7);
        var rate = g.FindInLevel("RateUs");
        Assert.Equal("I liked it very much!", rate.GetComponentInChildren<TextLabel>()!.Text);

        g.Pointer.Tap(rate);
        Assert.Single(RealLevels.MarksBelow(rate, "Tick(Clone)"));
        // The checks fall at 0.4, 0.6, 1.4 and 1.55 s after the tap, one pair around the page at
        // 0.5 s and one around the finish at 1.5 s.
        g.StepSeconds(0.4);
        Assert.Empty(Opened(g));
        g.StepSeconds(0.2);
        Assert.Single(Opened(g), u => u.StartsWith("https://example.test/store", StringComparison.Ordinal));
        g.StepSeconds(0.8);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.15);
        Assert.True(RealLevels.Finishing(g));

        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(7));
    }

    [Fact]
    public void Pressing_the_rate_button_again_while_the_store_page_is_due_changes_nothing()
    {
        var g = RealLevels.Start(7);
        var rate = g.FindInLevel("RateUs");
        g.Pointer.Tap(rate);
        // The extra taps come at 0.2 s, before the page opens, and at 0.8 s, between the page and
        // the finish.
        g.StepSeconds(0.2);
        g.Pointer.Tap(rate);
        g.StepSeconds(0.6);
        g.Pointer.Tap(rate);

        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Single(RealLevels.MarksBelow(rate, "Tick(Clone)"));
        Assert.Single(Opened(g));
        Assert.Equal(1, g.PassedEvents(7));
    }

    [Theory]
    [InlineData("Rating1", "Waste of time")]
    [InlineData("Rating2", "I couldn't figured it out")]
    [InlineData("Rating3", "It's OK")]
    [InlineData("Rating4", "It's nice")]
    public void Lose_a_lower_rating_only_gets_a_cross(string name, string label)
    {
        var g = RealLevels.Start(7);
        var level = g.Level;
        var button = g.FindInLevel(name);
        Assert.Equal(label, button.GetComponentInChildren<TextLabel>()!.Text);

        g.Pointer.Tap(button);
        Assert.Single(RealLevels.MarksBelow(button, "Cross(Clone)"));
        // Two seconds outlast the 1.5 s of a winning tap, so a finish or a page set off by mistake
        // would have shown.
        g.StepSeconds(2);
        Assert.Same(level, g.Level);
        Assert.False(RealLevels.Finishing(g));
        Assert.Empty(Opened(g));
        Assert.Equal(0, g.Events.Count("LEVEL_7_RESTARTED"));
    }

    [Fact]
    public void A_restart_before_the_delayed_finish_cancels_it_and_the_new_copy_can_be_won_again()
    {
        var g = RealLevels.Start(7);
        g.Pointer.Tap(g.FindInLevel("RateUs"));
        g.Tap("Restart");
        // Steps past both delays of the old copy, so a page or finish that outlived the restart
        // would be caught before the new copy is played.
        g.StepSeconds(2);
        Assert.False(RealLevels.Finishing(g));
        Assert.Empty(Opened(g));
        Assert.Equal(0, g.PassedEvents(7));

        g.Pointer.Tap(g.FindInLevel("RateUs"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(7));
    }
}
