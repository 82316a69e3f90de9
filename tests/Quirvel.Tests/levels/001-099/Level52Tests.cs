using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level52Tests
{
    internal static void PlayWin(GameHarness g)
    {
        Answer(g, 22);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_22_submitted_ticks_and_finishes_once()
    {
        var g = Open(52);
        PickNumber(g, 22);
        g.Pointer.Tap(g.FindInLevel("OK"));
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(52));
    }

    [Theory]
    [InlineData(22 - 1)]
    [InlineData(22 + 1)]
    public void Lose_another_number_gets_a_cross_and_the_level_goes_on(int wrong)
    {
        var g = Open(52);
        var level = g.Level;
        Answer(g, wrong);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 52));
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_four_rings_under_CLEAR_are_there_and_CLEAR_starts_the_count_again()
    {
        var g = Open(52);
        var clear = g.FindInLevel("CLR").Transform.WorldRect;
        for (int i = 1; i <= 4; i++)
            Assert.True(clear.Contains(GameHarness.Center(g.FindInLevel("HiddenRing" + i))), $"ring {i} is not under CLEAR");
        Assert.Equal(18, g.FindInLevel("Rings").Transform.ChildCount);

        PickNumber(g, 18);
        g.Pointer.Tap(g.FindInLevel("CLR"));
        Assert.Equal("0", g.FindInLevel("Num").GetComponent<Quirvel.Engine.TextLabel>()!.Text);
    }
}
