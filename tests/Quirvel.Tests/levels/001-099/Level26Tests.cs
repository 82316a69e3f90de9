/*
 * Plays level 26, a number picker whose right answer is 0. NumUp and NumDown change the number in
 * the label Num, and OK submits it and leaves a tick or a cross there. A wrong answer keeps the
 * same level open, so a test can go on from it to the win.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level26Tests
{
    private static string Shown(GameHarness g) => g.FindInLevel("Num").GetComponent<TextLabel>()!.Text;

    /// <summary>An apple tree gives no bananas: down from the starting 1 to 0, and submit.</summary>
    internal static void PlayWin(GameHarness g)
    {
        // Clearing first lets the same play win from any number, which the losing test needs when
        // 20 is still showing.
        g.Pointer.Tap(g.FindInLevel("CLR"));
        g.Pointer.Tap(g.FindInLevel("NumDown"));
        g.Pointer.Tap(g.FindInLevel("OK"));
    }

    [Fact]
    public void Win_none_from_an_apple_tree_ticks_and_finishes_once()
    {
        var g = Open(26);
        Assert.Equal("1", Shown(g));
        PlayWin(g);
        Assert.Equal("0", Shown(g));
        // A second submit after the win must add neither a tick nor a passed event.
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.Equal(1, Ticks(g.FindInLevel("Num")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(26));
    }

    [Theory]
    [InlineData(0)]   // the starting 1
    [InlineData(19)]  // 20, two a minute for ten minutes
    public void Lose_a_wrong_count_gets_a_cross_and_stays_for_another_try(int ups)
    {
        var g = Open(26);
        var level = g.Level;
        for (int i = 0; i < ups; i++) g.Pointer.Tap(g.FindInLevel("NumUp"));
        g.Pointer.Tap(g.FindInLevel("OK"));
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        // The very same level object shows that the wrong answer did not load the level anew.
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 26));
        // The picker starts at 1, so 19 taps up show 20, and the cross leaves that number
        // standing.
        Assert.Equal((ups + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(g));

        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(26));
    }

    [Theory]
    [InlineData(1200, 1600, 0.75f)]
    [InlineData(1080, 1920, 1f)]
    public void A_wide_screen_takes_the_scene_a_size_smaller(int width, int height, float scale)
    {
        var g = Open(26, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }
}
