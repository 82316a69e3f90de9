/*
 * Plays level 28, which is won by spreading two fingers anywhere on the screen and makes the
 * umbrella grow. The imported Pinch helper takes a centre, a starting measure and an end measure:
 * a rising pair spreads the fingers and a falling pair closes them. Frames must be stepped
 * afterwards, because the level counts the pinch only once the fingers have lifted.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level28Tests
{
    /// <summary>Two fingers spread on the umbrella; the pinch counts the frame after they lift.</summary>
    internal static void PlayWin(GameHarness g)
    {
        Pinch(g, GameHarness.Center(g.FindInLevel("Umbrella")), 60, 360);
        // Two steps carry the play past the frame in which the pinch is counted, so callers can
        // check the tick at once.
        g.Step(2);
    }

    [Fact]
    public void Win_spreading_two_fingers_on_the_umbrella_makes_it_big_and_ticks_it_once()
    {
        var g = Open(28);
        var umbrella = g.FindInLevel("Umbrella");
        PlayWin(g);
        Assert.Equal(1, Ticks(umbrella));
        // The umbrella grows over time, so its size is read only after half a second.
        g.StepSeconds(0.5);
        Assert.Equal(Level28Template.Grown, umbrella.Transform.LocalScale.X, 2);

        // A second spread on the solved level must add neither a tick nor a passed event.
        PlayWin(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(28));
        Assert.Equal(1, Ticks(umbrella));
    }

    [Fact]
    public void A_spread_anywhere_on_the_screen_counts_too()
    {
        var g = Open(28);
        Pinch(g, GameHarness.Center(g.FindInLevel("Cloud")) + new Vector2(0, 100), 100, 400);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(28));
    }

    [Fact]
    public void Lose_there_is_none_closing_the_fingers_leaves_the_umbrella_small()
    {
        var g = Open(28);
        var umbrella = g.FindInLevel("Umbrella");
        Pinch(g, GameHarness.Center(umbrella), 300, 80);
        WaitPastFinish(g);
        Assert.Equal(1, umbrella.Transform.LocalScale.X);
        // Neither count can be negative, so a sum of zero rules out both a tick and a cross.
        Assert.Equal(0, Ticks(umbrella) + Crosses(umbrella));
        Assert.False(g.Hub.succes.ActiveSelf);
    }

    [Theory]
    [InlineData(1200, 1600, 0.75f)]
    [InlineData(1080, 2340, 1f)]
    public void A_wide_screen_takes_the_scene_a_size_smaller(int width, int height, float scale)
    {
        var g = Open(28, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
