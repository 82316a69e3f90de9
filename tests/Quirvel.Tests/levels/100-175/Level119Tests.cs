/*
 * Tears open the bag in level 119 with simulated finger strokes and checks what falls out, how the
 * level finishes and how its scene is scaled. Tear is the one gesture that counts, and both
 * PlayWin and the winning test are built from it. The other tests show that taps and strokes
 * elsewhere do nothing, and that the layout depends on the screen's height divided by its width.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level119Tests
{
    /// <summary>A finger stroke across the bag's bottom, from beside it to the other side.</summary>
    private static void Tear(GameHarness g)
    {
        // The stroke runs level through the middle of the bottom and starts and ends 60 outside
        // it, so it crosses the whole width.
        var rect = g.FindInLevel("BagBottom").Transform.WorldRect;
        var y = rect.Center.Y;
        g.Pointer.Drag(new Vector2(rect.XMin - 60, y), new Vector2(rect.XMax + 60, y), moves: 10);
        g.Step(3);
    }

    internal static void PlayWin(GameHarness g)
    {
        // The number of strokes comes from the template, so this keeps winning if that number
        // changes.
        for (int i = 0; i < Level119Template.Strokes; i++) Tear(g);
    }

    [Fact]
    public void Win_three_strokes_tear_the_bag_the_belongings_drop_out_and_the_level_finishes_once()
    {
        var g = Open(119);
        Tear(g);
        Tear(g);
        // Two strokes leave the belongings hidden; the third alone brings them out.
        Assert.False(g.FindInLevel("Belongings").ActiveSelf);
        Assert.False(g.Hub.succes.ActiveSelf);
        Tear(g);
        Assert.True(g.FindInLevel("Belongings").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("BagBottom")));
        // One stroke too many, made while the level is finishing: the pass must still be counted
        // only once.
        Tear(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(119));
        Assert.Equal(0, g.FindInLevel("SackBottom").GetComponent<Image>()!.Color.A, 2);
    }

    /// <summary>
    /// The taps hit the right place but do not move, and the strokes move but pass 40 below the top
    /// edge of the sack. Neither may tear, win or restart.
    /// </summary>
    [Fact]
    public void Lose_none_taps_and_strokes_over_the_thief_or_the_top_of_the_bag_tear_nothing()
    {
        var g = Open(119);
        for (int i = 0; i < 3; i++) g.Pointer.Tap(g.FindInLevel("BagBottom"));
        var top = g.FindInLevel("Sack").Transform.WorldRect;
        for (int i = 0; i < 3; i++)
            g.Pointer.Drag(new Vector2(top.XMin - 60, top.YMax - 40), new Vector2(top.XMax + 60, top.YMax - 40), moves: 10);
        WaitPastFinish(g);
        Assert.False(g.FindInLevel("Belongings").ActiveSelf);
        Assert.Equal(0, g.PassedEvents(119) + Restarts(g, 119));
    }

    /// <summary>
    /// The ratio is height over width: 1600 / 1200 is about 1.33 and gives 0.8, while 1800 / 1200
    /// is exactly 1.5 and stays at full size, so the limit itself belongs to the larger scale.
    /// </summary>
    [Theory]
    [InlineData(1200, 1800, 1f)] // r = 1.5 exactly: no change
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void Layout_the_scene_is_four_fifths_below_a_ratio_of_one_and_a_half(int width, int height, float scale)
    {
        var g = Open(119, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
