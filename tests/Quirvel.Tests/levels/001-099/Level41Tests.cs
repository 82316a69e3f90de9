/*
 * Plays level 41, where two figures must trade places before a check button is tapped. Swap and
 * Check are the moves that the win, lose and late-swap tests combine; PlayWin chains them and
 * leaves any waiting to its caller. Ticks, crosses and restarts are counted rather than just
 * detected, so a repeated judgement shows up. The last theory builds a small fixture level of its
 * own to measure the layout done by Level41_Fish.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level41Tests
{
    /// <summary>The girl first: the boy dropped on her place would cover her.</summary>
    private static void Swap(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Girl"), g.FindInLevel("RightPlace"));
        DragOnto(g, g.FindInLevel("Boy"), g.FindInLevel("LeftPlace"));
    }

    private static void Check(GameHarness g) => g.Pointer.Tap(g.FindInLevel("CheckButton"));

    internal static void PlayWin(GameHarness g)
    {
        Swap(g);
        Check(g);
    }

    /// <summary>
    /// Visibility is read from the Image's Enabled flag, so a hand can be hidden while its object
    /// stays active and can still be found.
    /// </summary>
    private static bool Shows(GameHarness g, string hand) => g.FindInLevel(hand).GetComponent<Image>()!.Enabled;

    [Fact]
    public void Win_the_boy_on_the_left_throws_the_rock_there_and_the_check_ticks_once()
    {
        var g = Open(41);
        Swap(g);
        // The centres are compared without a tolerance, so the boy must stand exactly on the
        // place.
        Assert.Equal(GameHarness.Center(g.FindInLevel("LeftPlace")), GameHarness.Center(g.FindInLevel("Boy")));
        Check(g);
        var tick = g.FindInLevel("TickArea");
        Assert.Equal(1, Ticks(tick));
        Assert.True(Shows(g, "LeftThrow") && Shows(g, "RightThrow"));
        Assert.False(Shows(g, "GirlHand") || Shows(g, "BoyHand"));

        // Mended: swapped back and checked again, the won game is neither crossed nor restarted.
        DragOnto(g, g.FindInLevel("Boy"), g.FindInLevel("RightPlace"));
        // The boy is back on the right, an arrangement that would lose in a fresh game; the counts
        // below show that the first verdict stands.
        Check(g);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(0, Crosses(tick));
        Assert.Equal(1, Ticks(tick));
        Assert.Equal(1, g.PassedEvents(41));
        Assert.Equal(0, Restarts(g, 41));
    }

    [Fact]
    public void Lose_checking_unmoved_crosses_shows_the_throws_and_restarts_a_second_later_once()
    {
        var g = Open(41);
        var level = g.Level;
        Check(g);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        Assert.True(Shows(g, "LeftThrow"));
        // The second check falls 0.5 s into the wait. The restart still comes by 1.05 s after the
        // first check, so a second check may neither postpone it nor add another.
        g.StepSeconds(0.5);
        Check(g);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.55);
        Assert.NotSame(level, g.Level);
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 41));
    }

    [Fact]
    public void Swapping_the_hands_instead_of_the_players_does_not_win()
    {
        var g = Open(41);
        DragOnto(g, g.FindInLevel("GirlHand"), g.FindInLevel("RightHandPlace"));
        DragOnto(g, g.FindInLevel("BoyHand"), g.FindInLevel("LeftHandPlace"));
        // Proves that the hand really landed, so the cross below comes from the rule and not from
        // a drag that missed.
        Assert.Equal(GameHarness.Center(g.FindInLevel("RightHandPlace")), GameHarness.Center(g.FindInLevel("GirlHand")));
        Check(g);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        Assert.False(g.Hub.succes.ActiveSelf);
    }

    [Fact]
    public void Mended_a_swap_in_the_second_before_the_restart_cannot_win_as_well()
    {
        var g = Open(41);
        Check(g);
        // The swap is right but late: the unmoved check has already started the one-second wait
        // for the restart.
        Swap(g);
        Check(g);
        g.StepSeconds(1.2);
        Assert.False(g.Hub.succes.ActiveSelf);
        Assert.Equal(0, g.PassedEvents(41));
        Assert.Equal(1, Restarts(g, 41));
    }

    [Fact]
    public void Only_the_boy_on_the_left_counts_the_girl_on_the_right_is_not_enough()
    {
        var g = Open(41);
        DragOnto(g, g.FindInLevel("Girl"), g.FindInLevel("RightPlace"));
        Check(g);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
    }

    /// <summary>
    /// The cases differ in height over width: 1600/1200 is about 1.33 and gives 0.8, while
    /// 1920/1080 is about 1.78 and keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void A_wide_screen_scales_the_game_down(int width, int height, float scale)
    {
        var g = Open(41, width, height);
        Assert.Equal(scale, g.FindInLevel("Content").Transform.LocalScale.X);
    }

    /// <summary>
    /// Height over width picks the case: 1.33 shrinks without a raise, 1.5 and 2 both raise by 75,
    /// and 2340/1080, about 2.17, raises by 60.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f, 0)]
    [InlineData(1000, 1500, 1f, 75)]  // exactly 1.5
    [InlineData(1000, 2000, 1f, 75)]  // exactly 2
    [InlineData(1080, 2340, 1f, 60)]
    public void The_fish_layout_shrinks_wide_screens_and_raises_the_rest(int width, int height, float scale, float raised)
    {
        // Runs without the real levels, so level 1 here is the fixture added below, which is
        // registered before Start.
        var g = new GameHarness(width, height, realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var content = UiKit.Node(root.Transform, "Content", new Vector2(10, -40), new Vector2(500, 500));
            // A depth of 5 is set so that the expected depth of 0 shows the layout resetting it.
            content.Transform.LocalPosition = new Vector3(10, -40, 5);
            root.AddComponent<Level41_Fish>().content = content.Transform;
        });
        g.Start();
        var t = g.FindInLevel("Content").Transform;
        Assert.Equal(scale, t.LocalScale.X);
        // At 1000 by 1500 the height becomes -40 + 75 = 35, while the sideways position stays 10.
        Assert.Equal(new Vector3(10, -40 + raised, 0), t.LocalPosition);
    }
}
