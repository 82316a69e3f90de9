/*
 * Types times into the answer box of level 125 and confirms them with the level's own OK button. A
 * right answer ticks the box and passes the level, a wrong one only crosses it, with no restart.
 * The language matters because French also accepts another spelling. Two further tests check that
 * the level's button covers the box's own and that the clock is scaled to the screen.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level125Tests
{
    private static void Answer(GameHarness g, string text)
    {
        TypeInto(g, g.FindInLevel("Field"), text);
        // The tap goes to the level's button, not the box's, since that is the one lying on top.
        g.Pointer.Tap(g.FindInLevel("OurOK"));
    }

    internal static void PlayWin(GameHarness g) => Answer(g, Level125Template.Answer);

    /// <summary>
    /// The last value decides which of tick and cross must appear. The colon form is right in all
    /// three languages, "12h20" in French alone and only with a small h.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "12:20", true)]
    [InlineData(SystemLanguage.German, "12:20", true)]
    [InlineData(SystemLanguage.French, "12:20", true)]
    [InlineData(SystemLanguage.French, "12h20", true)]
    [InlineData(SystemLanguage.French, "12H20", false)] // only the template's answer is taken in any case
    [InlineData(SystemLanguage.English, "12h20", false)]
    [InlineData(SystemLanguage.German, "12h20", false)]
    [InlineData(SystemLanguage.English, "4:00", false)]
    public void The_time_on_the_clock_wins_and_in_French_so_does_12h20(SystemLanguage language, string typed, bool right)
    {
        var g = Open(125, language: language);
        Answer(g, typed);
        var box = g.FindInLevel("AnswerBox");
        Assert.Equal(right ? 1 : 0, Ticks(box));
        Assert.Equal(right ? 0 : 1, Crosses(box));
        WaitPastFinish(g);
        Assert.Equal(right ? 1 : 0, g.PassedEvents(125));
        // Holds for wrong answers too: they cost a cross but the level goes on.
        Assert.Equal(0, Restarts(g, 125));
    }

    [Fact]
    public void The_levels_OK_lies_exactly_over_the_boxs_own()
    {
        var g = Open(125);
        var ours = g.FindInLevel("OurOK").Transform.WorldRect;
        var theirs = g.FindInLevel("OK").Transform.WorldRect;
        Assert.Equal(theirs.Center.X, ours.Center.X, 1);
        Assert.Equal(theirs.Center.Y, ours.Center.Y, 1);
        Assert.Equal(theirs.Width, ours.Width, 1);
        // Equal places are not enough; the ray at the centre of the box's button must hit the
        // level's button first, or a tap would go to the wrong one.
        Assert.Same(g.FindInLevel("OurOK"), g.World.Events.RaycastTop(theirs.Center));
    }

    /// <summary>
    /// At 1600 / 1200, about 1.33, the clock shrinks to 0.8; at exactly 1.5 it keeps its full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1800, 1f)]
    [InlineData(1200, 1600, 0.8f)]
    public void Layout_the_clock_is_four_fifths_below_a_ratio_of_one_and_a_half(int width, int height, float scale)
    {
        var g = Open(125, width, height);
        Assert.Equal(scale, g.FindInLevel("Watch").Transform.LocalScale.X);
    }
}
