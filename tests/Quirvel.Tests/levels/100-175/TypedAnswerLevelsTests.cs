/*
 * Types numbers into the answer box of levels 115 and 124 and presses OK. Answer is the shared
 * move: the theories call it with fixed texts, and the PlayWin of each level's class calls it with
 * the template's answer. A last test counts the seeds drawn on the berries of level 124, on which
 * its answer rests.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>Levels 115 and 124: a typed answer the box judges, with no script of their own.</summary>
public class TypedAnswerLevelsTests
{
    internal static void Answer(GameHarness g, string text)
    {
        TypeInto(g, g.FindInLevel("Field"), text);
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    [Theory]
    [InlineData(115, "30")]
    [InlineData(124, "18")]
    public void Win_the_right_number_ticks_the_box_and_finishes_once(int level, string answer)
    {
        var g = Open(level);
        Answer(g, answer);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        // The box has already been judged right, so a second OK must not finish the level again.
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(level));
    }

    /// <summary>
    /// The case "30 " shows that the text is compared as typed: a trailing space makes the right
    /// number wrong.
    /// </summary>
    [Theory]
    [InlineData(115, "9")]   // the son's age
    [InlineData(115, "30 ")]
    [InlineData(124, "20")]  // every berry counted whole
    public void Lose_none_a_wrong_number_gets_a_cross_and_an_empty_box(int level, string answer)
    {
        var g = Open(level);
        Answer(g, answer);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        Assert.Equal("", g.FindInLevel("Field").GetComponent<InputField>()!.Text);
        WaitPastFinish(g);
        // Neither count can be negative, so a sum of 0 means no pass and no restart.
        Assert.Equal(0, g.PassedEvents(level) + Restarts(g, level));
    }
}

public class Level115Tests
{
    internal static void PlayWin(GameHarness g) => TypedAnswerLevelsTests.Answer(g, Level115Template.Answer);
}

public class Level124Tests
{
    internal static void PlayWin(GameHarness g) => TypedAnswerLevelsTests.Answer(g, Level124Template.Answer);

    [Fact]
    public void The_last_berry_shows_two_seeds_fewer_than_the_others()
    {
        var g = Open(124);
        // Counts the direct children whose names start with "Seed". A berry without a Seed0 gives
        // -1, so a renamed or missing seed can't pass for a count.
        int Seeds(string sum, string berry) => GameHarness.FindBelow(GameHarness.FindBelow(g.FindInLevel(sum).Transform, berry)!.Transform, "Seed0") == null
            ? -1
            : GameHarness.FindBelow(g.FindInLevel(sum).Transform, berry)!.Transform.Children.Count(c => c.GameObject.Name.StartsWith("Seed", StringComparison.Ordinal));
        Assert.Equal(10, Seeds("Sum1", "Berry1"));
        Assert.Equal(10, Seeds("Sum1", "Berry2"));
        Assert.Equal(10, Seeds("Sum2", "Berry1"));
        // The 10 and 8 seeds of this sum add up to 18, the answer typed in the win theory; two
        // full berries would give 20.
        Assert.Equal(8, Seeds("Sum2", "Berry2"));
    }
}
