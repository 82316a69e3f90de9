/*
 * Tests level 111, a typed answer about a grid of squares, using the entry helper shared with the
 * other typed-answer levels. A wrong answer leaves a cross and the box stays usable.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level111Tests
{
    internal static void PlayWin(GameHarness g) => TypedAnswerLevelsTests.Answer(g, Level111Template.Answer);

    [Fact]
    public void Win_forty_after_a_wrong_twenty_and_one_finish()
    {
        var g = Open(111);
        // The figure must hold one child for each cell of the grid.
        Assert.Equal(Level111Template.Rows * Level111Template.Columns, g.FindInLevel("Figure").Transform.ChildCount);
        // The small squares alone.
        TypedAnswerLevelsTests.Answer(g, "20");
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(111));
    }
}
