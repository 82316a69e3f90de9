/*
 * Checks level 106, a number question answered through the picker. A wrong number puts a cross on
 * Num and leaves the level open, so the right answer can still follow. The second test covers the
 * layout on either side of the screen ratio 1.5.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level106Tests
{
    private static void Pick(GameHarness g, int n) => Answer(g, n);

    internal static void PlayWin(GameHarness g) => Pick(g, Level106Template.Answer);

    [Fact]
    public void Win_none_are_left_on_the_branch_after_a_wrong_three()
    {
        var g = Open(106);
        Pick(g, 3);
        Assert.Equal(1, Crosses(g.FindInLevel("Num")));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(106));
    }

    /// <summary>
    /// 1600 / 1200 = 1.33 lies below 1.5 and counts as wide: scale 0.8 and picker at -400 - 25 =
    /// -425. Exactly 1.5 already takes the normal layout.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, true)]
    [InlineData(1000, 1500, false)]   // r = 1.5 exactly
    public void On_a_wide_screen_the_birds_shrink_and_the_picker_comes_down_twenty_five(int width, int height, bool wide)
    {
        var g = Open(106, width, height);
        Assert.Equal(wide ? 0.8f : 1f, g.FindInLevel("Content").Transform.LocalScale.X);
        Assert.Equal(wide ? -425f : -400f, g.FindInLevel("NumberPicker").Transform.LocalPosition.Y, 3);
    }
}
