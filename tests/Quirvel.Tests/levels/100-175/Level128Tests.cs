/*
 * Turns back the clock in level 128 and checks that the vase is mended and the level finishes.
 * ClockTurns.Turn makes the turning gesture; on release the vase and the boy change at once, while
 * the hand goes on by itself to Level128.RewoundAngle and only then brings the tick. Later turns
 * must not disturb this, a mere tap must not start it, and the layout is checked for wide screens.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level128Tests
{
    private static GameObject Clock(GameHarness g) => g.FindInLevel("Clock");

    internal static void PlayWin(GameHarness g)
    {
        ClockTurns.Turn(g, Clock(g), -60);
        // The turn alone does not finish the level; the hand still has to travel, so this waits
        // for the success panel.
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 600, "the finish after the hand turned back");
    }

    [Fact]
    public void Win_rewinding_the_clock_mends_the_vase_and_the_tick_comes_when_the_hand_reaches_seventy_degrees()
    {
        var g = Open(128);
        var vase = g.FindInLevel("Vase");
        var arrow = g.FindInLevel("Arrow").Transform;
        ClockTurns.Turn(g, Clock(g), -60);

        Assert.True(vase.ActiveSelf);
        Assert.False(g.FindInLevel("BrokenVase").ActiveSelf);
        Assert.Equal("emoji/smile", g.FindInLevel("Boy").GetComponent<Image>()!.Sprite!.Name);
        // Everything is mended already, but the tick is still to come.
        Assert.Equal(0, Ticks(vase));
        // The hand takes about half a second: no tick after 0.45, one after 0.55.
        g.StepSeconds(0.45);
        Assert.Equal(0, Ticks(vase));
        g.StepSeconds(0.1);
        Assert.Equal(Level128.RewoundAngle, arrow.EulerAngles.Z, 1);
        Assert.Equal(1, Ticks(vase));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(128));
    }

    [Fact]
    public void A_second_turn_after_the_first_release_neither_moves_the_hand_nor_finishes_again()
    {
        var g = Open(128);
        ClockTurns.Turn(g, Clock(g), -60);
        // The second turn falls while the hand is still travelling, the third after it has
        // arrived; the angle and the single finish must survive both.
        ClockTurns.Turn(g, Clock(g), 120, from: 200);
        g.StepSeconds(0.6);
        Assert.Equal(Level128.RewoundAngle, g.FindInLevel("Arrow").Transform.EulerAngles.Z, 1);
        ClockTurns.Turn(g, Clock(g), -90, from: 90);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(g.FindInLevel("Vase")));
        Assert.Equal(1, g.PassedEvents(128));
    }

    [Fact]
    public void Lose_there_is_none_a_tap_on_the_clock_turns_nothing_and_mends_nothing()
    {
        var g = Open(128);
        g.Pointer.Tap(Clock(g));
        WaitPastFinish(g);
        Assert.False(g.FindInLevel("Vase").ActiveSelf);
        // The hand stays at zero because a tap has no turning in it.
        Assert.Equal(0, g.FindInLevel("Arrow").Transform.EulerAngles.Z, 3);
        Assert.Equal(0, g.PassedEvents(128) + Restarts(g, 128));
    }

    /// <summary>
    /// Wide means height over width below 1.5, so 1200 by 1800 is not wide yet. For 1200 by 1600
    /// the scene shrinks to 0.8 and its height goes from -200 to -150.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1800, false)]
    [InlineData(1200, 1600, true)]
    public void Layout_on_a_wide_screen_the_scene_is_four_fifths_and_fifty_higher(int width, int height, bool wide)
    {
        var g = Open(128, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(wide ? 0.8f : 1f, content.LocalScale.X);
        Assert.Equal(-200 + (wide ? 50 : 0), content.LocalPosition.Y, 3);
    }
}
