/*
 * Plays level 177, which is won by typing a number into an answer box and needs no level script.
 * One test types the right answer and presses OK again to show that it finishes once. The other
 * types wrong ones and then wins in the same copy of the level.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level177Tests
{
    internal static void PlayWin(GameHarness g) => TypeAnswer(g, Level177Template.Answer);

    [Fact]
    public void Win_zero_ticks_the_box_and_finishes_once_with_no_script_of_its_own()
    {
        var g = Open(177);
        Assert.Empty(g.Level.GetComponents<LevelScript>());
        PlayWin(g);
        Assert.Equal(1, Ticks(g.FindInLevel("AnswerBox")));
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(177));
    }

    [Theory]
    [InlineData("3780")] // 7 x 12 x 5 x 9, the little 0 missed
    [InlineData("33")]
    public void Lose_other_answers_get_a_cross_the_box_empties_and_the_level_goes_on(string typed)
    {
        var g = Open(177);
        // Kept so that the later Same check can tell this very copy from a reloaded one.
        var level = g.Level;
        TypeAnswer(g, typed);
        Assert.Equal(1, Crosses(g.FindInLevel("AnswerBox")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 177));
        PlayWin(g);
        g.WaitForSuccessPanel();
    }
}
