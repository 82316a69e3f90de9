/*
 * Drags the sun of level 38 behind the bird and checks that the true shadow fades in over a
 * second, gets a tick and wins once. Until then a tap on a false shadow or on the bird only draws
 * a cross; after it the click checker is disabled and taps draw nothing. PlayWin waits for success
 * and not just for the drop, because the win comes at the end of the fade.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level38Tests
{
    private static GameObject Shadow(GameHarness g) => g.FindInLevel("MainShadow");

    /// <summary>
    /// Crosses are counted under the level, not under the thing tapped, since they are placed where
    /// the tap landed.
    /// </summary>
    private static int TapCrosses(GameHarness g) => Marks(g.Level, "Cross(Clone)");

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Sun"), g.FindInLevel("SunArea"));
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 600, "the shadow to show");
    }

    [Fact]
    public void Win_the_sun_behind_the_bird_brings_out_its_shadow_over_a_second_then_ticks_it_once()
    {
        var g = Open(38);
        var shadow = Shadow(g).GetComponent<Image>()!;
        Assert.Equal(0, shadow.Color.A);
        DragOnto(g, g.FindInLevel("Sun"), g.FindInLevel("SunArea"));
        // Half a second in, the shadow must be partly visible and the level not yet won. The next
        // 0.55 seconds bring the total to 1.05, just past the fade.
        g.StepSeconds(0.5);
        Assert.InRange(shadow.Color.A, 0.05f, 0.95f);
        Assert.False(g.Hub.succes.ActiveSelf);
        g.StepSeconds(0.55);
        Assert.Equal(1, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(1, Ticks(Shadow(g)));
        Assert.False(g.Level.GetComponent<WrongClickChecker>()!.Enabled);

        // Mended: dropping the sun there again finishes nothing more.
        DragOnto(g, g.FindInLevel("Sun"), g.FindInLevel("SunArea"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(38));
        Assert.Equal(1, Ticks(Shadow(g)));
    }

    [Theory]
    [InlineData("Shadow1")]
    [InlineData("Shadow3")]
    [InlineData("Bird")]
    public void Lose_a_tap_on_a_false_shadow_or_anywhere_gets_a_cross_where_it_landed_and_nothing_else(string tapped)
    {
        var g = Open(38);
        var level = g.Level;
        // The point is kept so that the cross can be compared with it, whichever object was
        // tapped.
        var at = GameHarness.Center(g.FindInLevel(tapped));
        g.Pointer.Tap(at);
        Assert.Equal(1, TapCrosses(g));
        var cross = g.Level.Transform.Children.First(c => c.GameObject.Name == "Cross(Clone)");
        Assert.True(Vector2.Distance(at, GameHarness.Center(cross.GameObject)) < 1);
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 38));
    }

    [Fact]
    public void The_sun_dropped_elsewhere_shows_no_shadow()
    {
        var g = Open(38);
        DragTo(g, g.FindInLevel("Sun"), GameHarness.Center(g.FindInLevel("Shadow2")));
        // Longer than the one-second fade, so a shadow that had started to appear would be visible
        // by now.
        g.StepSeconds(1.5);
        Assert.Equal(0, Shadow(g).GetComponent<Image>()!.Color.A);
        Assert.False(g.Hub.succes.ActiveSelf);
    }

    [Fact]
    public void Once_the_shadow_is_found_taps_draw_no_cross()
    {
        var g = Open(38);
        PlayWin(g);
        // The same tap draws a cross before the win, so a count of 0 here shows that the checker
        // is off.
        g.Pointer.Tap(GameHarness.Center(g.FindInLevel("Shadow1")));
        Assert.Equal(0, TapCrosses(g));
    }
}
