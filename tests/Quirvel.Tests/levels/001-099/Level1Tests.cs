/*
 * Checks level 1, where tapping Green wins and Yellow, Blue or Red earns a cross without ending
 * the level. The tests start the level through RealLevels and count the Tick(Clone) and
 * Cross(Clone) objects below a word to see how each tap was judged. PlayWin makes just the winning
 * tap, so callers wait for the success panel themselves.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level1Tests
{
    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(g.FindInLevel("Green"));

    [Fact]
    public void Win_the_word_drawn_in_red_gets_a_tick_and_finishes_once()
    {
        var g = RealLevels.Start(1);
        var word = g.FindInLevel("Green");
        // Ties the object's name to the text the player reads, since the taps go by object name.
        Assert.Equal("Green", word.GetComponentInChildren<TextLabel>()!.Text);

        PlayWin(g);
        var tick = Assert.Single(RealLevels.MarksBelow(word, "Tick(Clone)"));
        // The level's own mark: the button's size, the mark template's scale, no growing animation.
        Assert.Equal(word.Transform.SizeDelta, tick.Transform.SizeDelta);
        // Half a second leaves time for a growing animation to show; the scale must still be 0.2
        // afterwards.
        g.StepSeconds(0.5);
        Assert.Equal(0.2f, tick.Transform.LocalScale.X, 3);
        Assert.True(RealLevels.Finishing(g));

        // The level is already finishing, so this tap must not add a second passed event.
        g.Pointer.Tap(word);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
        // The count is read again after the finish, because a duplicate event could arrive later
        // than the panel.
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Theory]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("Red")]
    public void A_wrong_word_gets_a_cross_that_stays_and_the_level_goes_on(string name)
    {
        var g = RealLevels.Start(1);
        var level = g.Level;
        var word = g.FindInLevel(name);

        g.Pointer.Tap(word);
        // A cross that timed out, or a delayed restart, would show up within these three seconds.
        g.StepSeconds(3);
        Assert.Single(RealLevels.MarksBelow(word, "Cross(Clone)"));
        Assert.Same(level, g.Level);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.Events.Count("LEVEL_1_RESTARTED"));

        g.Pointer.Tap(g.FindInLevel("Green"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(1));
    }

    [Fact]
    public void Crosses_of_earlier_wrong_words_are_not_removed_by_later_ones()
    {
        var g = RealLevels.Start(1);
        g.Pointer.Tap(g.FindInLevel("Red"));
        g.Pointer.Tap(g.FindInLevel("Blue"));
        g.Pointer.Tap(g.FindInLevel("Red"));
        g.Step();

        // Red was tapped twice and Blue once, so two and one crosses prove that marks pile up on
        // each word and outlast taps elsewhere.
        Assert.Equal(2, RealLevels.MarksBelow(g.FindInLevel("Red"), "Cross(Clone)").Count);
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("Blue"), "Cross(Clone)"));
    }
}
