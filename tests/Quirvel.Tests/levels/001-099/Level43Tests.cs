/*
 * Plays level 43, where orange presses raise a counter and a blue press submits it. Ten presses
 * win, though the board then reads 11; the tests submit 0, 9 and 11 as losing counts. PressOrange
 * and Counter drive and read the board, and both outcomes are checked for happening once.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level43Tests
{
    private static void PressOrange(GameHarness g, int times)
    {
        for (int i = 0; i < times; i++) g.Pointer.Tap(g.FindInLevel("OrangeButton"));
    }

    private static string Counter(GameHarness g) => g.FindInLevel("Counter").GetComponent<TextLabel>()!.Text;

    internal static void PlayWin(GameHarness g)
    {
        PressOrange(g, 10);
        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_ten_orange_presses_show_eleven_and_blue_then_finishes_once()
    {
        var g = Open(43);
        // The board stays blank for five presses, shows 7 at the sixth and 11 at the tenth, so
        // from there it runs one ahead of the real count.
        PressOrange(g, 5);
        Assert.Equal("", Counter(g));
        PressOrange(g, 1);
        Assert.Equal("7", Counter(g));
        PressOrange(g, 4);
        Assert.Equal("11", Counter(g));

        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        Assert.Equal(1, Ticks(g.FindInLevel("CounterBoard")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(43));
        Assert.Equal(0, Restarts(g, 43));
    }

    /// <summary>
    /// 9 and 11 lie on either side of the winning ten, and 0 is blue pressed first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(11)]
    public void Lose_blue_at_another_count_crosses_and_restarts_half_a_second_later(int presses)
    {
        var g = Open(43);
        var level = g.Level;
        PressOrange(g, presses);
        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        Assert.Equal(1, Crosses(g.FindInLevel("CounterBoard")));
        // A second blue press while the restart waits does nothing.
        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        // 0.4 s and then 0.55 s after the first blue press bracket the half-second wait.
        g.StepSeconds(0.4);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.15);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 43));
        // The reloaded level counts from zero, so presses do not carry over.
        Assert.Equal(0, g.Level.GetComponent<Level43>()!.OrangeCount);
    }

    [Fact]
    public void After_the_win_more_presses_neither_cross_nor_restart()
    {
        var g = Open(43);
        PressOrange(g, 10);
        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        // This makes eleven presses, a losing count in a fresh game, so the next blue press would
        // cross if the win did not hold.
        PressOrange(g, 1);
        g.Pointer.Tap(g.FindInLevel("BlueButton"));
        WaitPastFinish(g);
        Assert.Equal(0, Crosses(g.FindInLevel("CounterBoard")));
        Assert.Equal(0, Restarts(g, 43));
        Assert.Equal(1, g.PassedEvents(43));
    }
}
