/*
 * Plays the glass-sorting level 222 through GlassPlay's Clink moves and checks the glasses with
 * Layers, which gives three letters a glass with the top layer last.
 */
using static Quirvel.Tests.levels.GlassPlay;

namespace Quirvel.Tests.levels;

public class Level222Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // The first three moves fill glass 4 and make room in glasses 1 to 3. Glass 5, GYB, is
        // then emptied from the top: B into 1, Y into 2, G into 3, so the order can't change.
        Clink(g, 1, 4);
        Clink(g, 2, 4);
        Clink(g, 3, 4);
        // Up past the full glass above it, then along the top row.
        Clink(g, 5, 1);
        Clink(g, 5, 1, 2);
        Clink(g, 5, 1, 2, 3);
    }

    [Fact]
    public void Win_seven_glasses_sorted_with_three_left_empty()
    {
        var g = RealLevels.Start(222);
        PlayWin(g);
        Assert.Equal(new[] { "BBB", "YYY", "GGG", "RRR", "___", "___", "___" }, Enumerable.Range(1, 7).Select(n => Layers(g, n)));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(222));
    }

    [Fact]
    public void A_colour_poured_into_a_spare_glass_can_be_taken_out_again()
    {
        var g = RealLevels.Start(222);
        Clink(g, 5, 6);
        Assert.Equal("GY_", Layers(g, 5));
        Assert.Equal("B__", Layers(g, 6));
        Clink(g, 6, 5);
        Assert.Equal("GYB", Layers(g, 5));
        // The detour restored glass 5 exactly, so the fixed winning moves still fit.
        PlayWin(g);
        Assert.True(RealLevels.Finishing(g));
    }
}
