/*
 * Wins level 185 by clinking the reds into glass 4 first, then sending glass 3's yellow to glass 2
 * and its blue to glass 1, which leaves glass 3 empty and the others in one colour.
 */
using static Quirvel.Tests.levels.GlassPlay;

namespace Quirvel.Tests.levels;

public class Level185Tests
{
    internal static void PlayWin(GameHarness g)
    {
        Clink(g, 1, 4);
        Clink(g, 2, 4);
        Clink(g, 3, 4);
        Clink(g, 3, 2);
        Clink(g, 3, 2, 1);
    }

    [Fact]
    public void Win_the_reds_go_into_the_empty_glass_and_the_last_glass_gives_its_yellow_and_blue_to_their_own()
    {
        var g = RealLevels.Start(185);
        PlayWin(g);
        Assert.Equal(new[] { "BBB", "YYY", "___", "RRR" }, Enumerable.Range(1, 4).Select(n => Layers(g, n)));
        Assert.Equal(1, LevelPlayer.Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(185));
    }
}
