/*
 * Plays the rocket puzzle opened under the name "199_2", once right and once wrong. PlayWin taps
 * the countdown and waits out the shrink and the rise, since the tick comes at the end of both.
 * Passes and restarts are counted under the number 199.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;
using static Quirvel.Tests.levels.RocketCountdownTests;

namespace Quirvel.Tests.levels;

public class Level199_2Tests
{
    private static GameHarness Open199_2() =>
        new GameHarness(options: new GameOptions { StartLevelName = "199_2" }).Start();

    internal static void PlayWin(GameHarness g)
    {
        TapNumbers(g, Countdown);
        g.StepSeconds(RocketCountdown.ShrinkSeconds + RocketCountdown.RiseSeconds + 0.05);
    }

    [Fact]
    public void Win_the_countdown_sends_the_rocket_up_at_once_and_the_tick_comes_when_it_is_gone_once()
    {
        var g = Open199_2();
        var tickArea = g.FindInLevel("TickArea");
        TapNumbers(g, Countdown);
        // Stops 0.1 seconds short of the end of the rise; the 0.15 that follow land 0.05 past it,
        // so the tick is pinned between the two.
        g.StepSeconds(RocketCountdown.ShrinkSeconds + RocketCountdown.RiseSeconds - 0.1);
        Assert.Equal(0, Ticks(tickArea));
        g.StepSeconds(0.15);
        Assert.Equal(1, Ticks(tickArea));
        Assert.True(g.FindInLevel("RocketParent").Transform.LocalPosition.Y > RocketCountdown.RiseHeight);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(199));
    }

    [Fact]
    public void Lose_a_wrong_countdown_is_a_cross_and_a_restart_and_the_rocket_stays_on_its_pad()
    {
        var g = Open199_2();
        float y = g.FindInLevel("RocketParent").Transform.LocalPosition.Y;
        // The last two numbers are swapped, 1 before 2, which is the latest place a reordered
        // countdown can go wrong.
        TapNumbers(g, 10, 9, 8, 7, 6, 5, 4, 3, 1, 2);
        g.StepSeconds(RocketCountdown.ShrinkSeconds + 0.05);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        Assert.Equal(y, g.FindInLevel("RocketParent").Transform.LocalPosition.Y);
        g.StepSeconds(0.5);
        Assert.Equal(1, Restarts(g, 199));
        // The restart brings back this version, not level 199's other puzzle.
        Assert.NotNull(g.Level.GetComponent<Level199_2>());
        PlayWin(g);
        g.WaitForSuccessPanel();
    }
}
