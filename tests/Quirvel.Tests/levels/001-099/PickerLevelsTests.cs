/*
 * Runs the same win and loss checks on levels 52, 54 and 59. Wins are delegated to each level's
 * own PlayWin, and wrong answers are built from its Answer constant.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>Levels 52, 54 and 59: a count taken by the number picker, which judges it.</summary>
public class PickerLevelsTests
{
    /// <summary>
    /// The last arm takes every other number as 59, so a level added to the tests needs its own arm
    /// here or it would be played with the wrong win.
    /// </summary>
    private static Action<GameHarness> PlayWin(int level) => level switch
    {
        52 => Level52Tests.PlayWin,
        54 => Level54Tests.PlayWin,
        _ => Level59Tests.PlayWin,
    };

    [Theory]
    [InlineData(52)]
    [InlineData(54)]
    [InlineData(59)]
    public void Win_the_count_submitted_ticks_and_a_second_OK_finishes_nothing_again(int level)
    {
        var g = Open(level);
        PlayWin(level)(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        // OK is pressed again before the finish has run its course, when a repeated verdict could
        // still count twice.
        g.Pointer.Tap(g.FindInLevel("OK"));
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(level));
    }

    /// <summary>
    /// One below and one above each answer, so a check that accepted near misses or only compared
    /// in one direction would fail.
    /// </summary>
    [Theory]
    [InlineData(52, Level52Tests.Answer - 1)]
    [InlineData(52, Level52Tests.Answer + 1)]
    [InlineData(54, Level54Tests.Answer - 1)]
    [InlineData(54, Level54Tests.Answer + 1)]
    [InlineData(59, Level59Tests.Answer - 1)]
    [InlineData(59, Level59Tests.Answer + 1)]
    public void Lose_another_number_gets_a_cross_and_the_level_goes_on(int level, int wrong)
    {
        var g = Open(level);
        var before = g.Level;
        Answer(g, wrong);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(before, g.Level);
        Assert.Equal(0, Restarts(g, level));
        Assert.False(RealLevels.Finishing(g));
    }
}
