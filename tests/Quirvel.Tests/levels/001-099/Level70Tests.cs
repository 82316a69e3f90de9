/*
 * Answers level 70 with a number of hours and checks the tick or cross on Num and the count of
 * passed events. A wrong answer must leave the same level open, so the losing test then wins in
 * it.
 */
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level70Tests
{
    internal static void PlayWin(GameHarness g) => Answer(g, Level70Template.Answer);

    [Fact]
    public void Win_one_hour_ticks_and_finishes_once()
    {
        var g = Open(70);
        PlayWin(g);
        var number = g.FindInLevel("Num");
        Assert.Equal(1, Ticks(number));
        // Another OK after the tick must not pass the level twice.
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(70));
    }

    [Theory]
    [InlineData(13)] // 8 pm to 9 am
    [InlineData(0)]
    public void Lose_a_wrong_count_gets_a_cross_and_the_level_goes_on(int hours)
    {
        var g = Open(70);
        var level = g.Level;
        Answer(g, hours);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, g.PassedEvents(70));

        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(70));
    }
}
