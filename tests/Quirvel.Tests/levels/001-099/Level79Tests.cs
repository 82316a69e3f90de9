/*
 * Types answers into level 79 and checks the mark on the answer box, the finish and the size of
 * the balls on wide screens. A wrong answer leaves the same level object running.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level79Tests
{
    internal static void PlayWin(GameHarness g) => TypeAnswer(g, Level79Template.Answer);

    [Fact]
    public void Win_148_ticks_the_box_and_finishes_once()
    {
        var g = Open(79);
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        // Confirming again after the win must not report a second pass.
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(79));
    }

    [Theory]
    [InlineData("841")]
    [InlineData("13")]
    public void Lose_other_readings_get_a_cross_and_the_level_goes_on(string typed)
    {
        var g = Open(79);
        var level = g.Level;
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(79));
    }

    [Theory]
    [InlineData(1200, 1600, 0.6f)]
    [InlineData(1200, 1800, 1f)] // r = 1.5 exactly
    [InlineData(1080, 2340, 1f)]
    public void Wide_screens_shrink_the_balls(int width, int height, float scale)
    {
        // The height divided by the width decides: 1600 / 1200 = 1.33 is under 1.5 and shrinks the
        // balls to 0.6.
        var g = Open(79, width, height);
        Assert.Equal(scale, g.FindInLevel("Balls").Transform.LocalScale.X);
    }
}
