/*
 * Plays level 11, where one window of a building is the answer and the others are wrong. Each test
 * opens the level, taps windows or the sky behind them, and counts the ticks and crosses under
 * what was tapped. A wrong tap costs no restart, so the same level can still be won afterwards.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level11Tests
{
    internal static void PlayWin(GameHarness g) => g.Pointer.Tap(g.FindInLevel("LitWindow"));

    [Fact]
    public void Win_the_lit_window_ticks_and_finishes_once()
    {
        var g = Open(11);
        var lit = g.FindInLevel("LitWindow");
        PlayWin(g);
        // This second tap comes after the win and must add neither a tick nor a second pass.
        g.Pointer.Tap(lit);
        Assert.Equal(1, Ticks(lit));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(11));
    }

    [Theory]
    [InlineData("Window1")]
    [InlineData("Window6")]
    [InlineData("Window20")]
    public void Lose_a_dark_window_gets_a_cross_and_the_player_goes_on(string window)
    {
        var g = Open(11);
        var level = g.Level;
        var dark = g.FindInLevel(window);
        g.Pointer.Tap(dark);
        Assert.Equal(1, Crosses(dark));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 11));
        Assert.Equal(0, g.PassedEvents(11));

        g.Pointer.Tap(g.FindInLevel("LitWindow"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(11));
    }

    [Fact]
    public void A_tap_on_the_night_sky_draws_a_cross_there_until_the_gamer_is_found()
    {
        var g = Open(11);
        var sky = g.FindInLevel("Sky");
        var moonSide = GameHarness.Center(g.FindInLevel("Moon")) + new Vector2(0, -150);
        g.Pointer.Tap(moonSide);
        Assert.Equal(1, Marks(sky, "Cross(Clone)"));
        // The wait matters for the last check: with the first cross gone, a count of zero shows
        // that the tap after the win drew none.
        g.StepSeconds(2.5); // the cross goes by itself

        g.Pointer.Tap(g.FindInLevel("LitWindow"));
        g.Step(3);
        g.Pointer.Tap(moonSide);
        Assert.Equal(0, Marks(sky, "Cross(Clone)"));
    }

    [Fact]
    public void Exactly_one_window_is_lit()
    {
        var g = Open(11);
        // Children without a button are left out, so the count covers just the windows, the lit
        // one included, and must fill the whole grid.
        var windows = g.FindInLevel("Building").Transform.Children
            .Where(c => c.GameObject.GetComponent<Quirvel.Engine.Button>() != null).ToList();
        Assert.Equal(Level11Template.Columns * Level11Template.Rows, windows.Count);
        Assert.Single(windows, w => w.GameObject.Name == "LitWindow");
    }
}
