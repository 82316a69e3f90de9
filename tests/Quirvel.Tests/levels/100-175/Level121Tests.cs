/*
 * Pinches the cloud in level 121 with two simulated fingers and checks where and when it rains.
 * Squeeze makes the gesture wherever the cloud is, so the place is chosen beforehand by dragging:
 * over the fire it wins, elsewhere it costs a restart. Level121.RainScale is the limit below which
 * the rain starts, and the tests work on both sides of it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level121Tests
{
    private static GameObject Cloud(GameHarness g) => g.FindInLevel("Cloud");

    /// <summary>Two fingers on the cloud, 380 apart, drawn together to 40 in ten frames, then lifted.</summary>
    private static void Squeeze(GameHarness g, float to = 40)
    {
        // The centre is taken once, before the fingers land, so the path stays fixed even if the
        // cloud moves or shrinks under them.
        var c = GameHarness.Center(Cloud(g));
        // Both fingers land without a step of their own, and the single Step after them puts them
        // in the same frame.
        g.Pointer.Down(c - new Vector2(190, 0), 0, step: false);
        g.Pointer.Down(c + new Vector2(190, 0), 1, step: false);
        g.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Half the gap shrinks evenly from 190 to half of the target. For 40 it is 190 - 170 *
            // 0.5 = 105 at the fifth step and 20 at the tenth, which leaves the fingers 40 apart.
            float half = 190 - (190 - to / 2) * i / 10f;
            g.Pointer.Move(c - new Vector2(half, 0), 0, step: false);
            g.Pointer.Move(c + new Vector2(half, 0), 1, step: false);
            g.Step();
        }
        g.Pointer.Up(0, step: false);
        g.Pointer.Up(1, step: false);
        g.Step();
    }

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Cloud(g), g.FindInLevel("OverTheFire"));
        Squeeze(g);
    }

    [Fact]
    public void Win_squeezed_over_the_fire_the_cloud_rains_the_fire_goes_out_in_a_second_and_the_level_finishes()
    {
        var g = Open(121);
        PlayWin(g);
        Assert.True(Cloud(g).Transform.LocalScale.X < Level121.RainScale);
        Assert.True(g.FindInLevel("Rain").ActiveSelf);
        // Rain alone is no win yet: the tick waits until the fire has shrunk to nothing, about a
        // second later.
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(1.05);
        Assert.Equal(0, g.FindInLevel("Fire").Transform.LocalScale.X, 3);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(121));
    }

    [Fact]
    public void Lose_squeezed_away_from_the_fire_it_rains_in_vain_a_cross_and_a_restart_after_six_tenths()
    {
        var g = Open(121);
        // A restart puts a new level object in place, so the old one is kept to tell by identity
        // whether it has happened.
        var level = g.Level;
        Squeeze(g);
        Assert.True(g.FindInLevel("Rain").ActiveSelf);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        // The cross comes at once but the restart is delayed: after 0.5 seconds the level is still
        // the same, after 0.7 it is a new one.
        g.StepSeconds(0.5);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.2);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 121));
    }

    [Fact]
    public void A_small_squeeze_keeps_the_cloud_above_seven_tenths_and_dry_after_the_rain_it_takes_no_more_pinching()
    {
        var g = Open(121);
        // The fingers close only from 380 to 300, about 0.79 of the first gap, which is not enough
        // for rain.
        Squeeze(g, to: 300);
        Assert.True(Cloud(g).Transform.LocalScale.X >= Level121.RainScale);
        Assert.False(g.FindInLevel("Rain").ActiveSelf);

        DragOnto(g, Cloud(g), g.FindInLevel("OverTheFire"));
        Squeeze(g);
        float rained = Cloud(g).Transform.LocalScale.X;
        Squeeze(g);
        // Compared exactly, with no tolerance: once it has rained, a second pinch may not change
        // the scale at all.
        Assert.Equal(rained, Cloud(g).Transform.LocalScale.X);
    }
}
