using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level54Tests
{
    internal static void PlayWin(GameHarness g)
    {
        Answer(g, 40);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_40_submitted_ticks_and_finishes_once()
    {
        var g = Open(54);
        PickNumber(g, 40);
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(54));
    }

    [Theory]
    [InlineData(40 - 1)]
    [InlineData(40 + 1)]
    public void Lose_another_number_gets_a_cross_and_the_level_goes_on(int wrong)
    {
        var g = Open(54);
        var level = g.Level;
        Answer(g, wrong);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 54));
        Assert.False(RealLevels.Finishing(g));
    }
}
