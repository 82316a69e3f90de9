/*
 * Plays level 226, where the boy has to stay dry until ten seconds of level time have passed.
 * Shelter widens the umbrella and holds it over him, and PlayWin then just waits for the finish.
 * Sheltering has to be done before the first drop at 3.2 seconds. Drops counts the falling drops
 * for the test of their timing.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level226Tests
{
    private static GameObject Umbrella(GameHarness g) => g.FindInLevel("Umbrella");

    private static int Drops(GameHarness g)
    {
        int n = 0;
        var level = g.Level.Transform;
        for (int i = 0; i < level.ChildCount; i++)
            if (level.GetChild(i).GameObject.Name.StartsWith("RainDrop", StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>The umbrella spread to its widest and held just over the boy's head.</summary>
    private static void Shelter(GameHarness g)
    {
        // Four pinches from 60 to 500 apart take the umbrella past 2.5 times scale. Its centre is
        // read again for each one, in case it has moved.
        for (int i = 0; i < 4; i++) Pinch(g, GameHarness.Center(Umbrella(g)), 60, 500);
        var boy = g.FindInLevel("Boy");
        // Half the boy's height plus 40 sets the umbrella's centre 40 units beyond the edge of his
        // rectangle.
        DragTo(g, Umbrella(g), GameHarness.Center(boy) + new Vector2(0, boy.Transform.WorldRect.Height / 2 + 40));
    }

    internal static void PlayWin(GameHarness g)
    {
        Shelter(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 3600, "ten seconds of rain to pass");
    }

    [Fact]
    public void Win_the_spread_umbrella_over_the_boy_keeps_him_dry_and_the_tick_comes_after_ten_seconds_from_the_start()
    {
        var g = Open(226);
        Shelter(g);
        Assert.True(Umbrella(g).Transform.LocalScale.X > 2.5f);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 3600, "ten seconds of rain to pass");
        // World time includes the seconds spent on sheltering, so this shows that the ten seconds
        // run from the start and not from the moment he is covered.
        Assert.InRange(g.World.Time.Time, 10, 10.2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(226));
        Assert.Equal(0, Restarts(g, 226));
    }

    [Fact]
    public void No_drop_falls_before_three_point_two_seconds_and_then_one_comes_every_fifth_of_a_second()
    {
        var g = Open(226);
        g.StepSeconds(3.15);
        Assert.Equal(0, Drops(g));
        g.StepSeconds(0.1);
        Assert.Equal(1, Drops(g));
        g.StepSeconds(0.6);
        // At 3.85 seconds drops have come at 3.2, 3.4, 3.6 and 3.8, which makes four.
        Assert.Equal(4, Drops(g));
    }

    [Fact]
    public void Loss_a_drop_on_the_boy_crosses_him_and_restarts_once_and_the_clock_starts_again()
    {
        var g = Open(226);
        // The umbrella out of the way: in a few seconds of rain one drop finds him.
        DragTo(g, Umbrella(g), new Vector2(100, 1500));
        g.Host.RunUntil(() => Crosses(g.FindInLevel("Boy")) > 0, 3000, "a drop on the boy");
        // The rain may go on after the hit, yet the cross count must stay at one.
        g.StepSeconds(0.3);
        Assert.Equal(1, Crosses(g.FindInLevel("Boy")));
        g.StepSeconds(0.4);
        Assert.Equal(1, Restarts(g, 226));
        g.StepSeconds(3);
        Assert.Equal(0, g.PassedEvents(226));
    }
}
