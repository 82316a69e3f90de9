using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level59Tests
{
    internal static void PlayWin(GameHarness g)
    {
        Answer(g, 5);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_5_submitted_ticks_and_finishes_once()
    {
        var g = Open(59);
        PickNumber(g, 5);
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(59));
    }

    [Theory]
    [InlineData(5 - 1)]
    [InlineData(5 + 1)]
    public void Lose_another_number_gets_a_cross_and_the_level_goes_on(int wrong)
    {
        var g = Open(59);
        var level = g.Level;
        Answer(g, wrong);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 59));
        Assert.False(RealLevels.Finishing(g));
    }
}
