/*
 * Checks level 202, where a pinch shrinks the view until a parrot beyond the right edge can be
 * seen and tapped; it flies to the pirate, and a tap on him then wins. PlayWin keeps that order
 * and waits 2.1 seconds for the flight, because the pirate ignores taps until the parrot has
 * landed. InView tells whether an object lies between the screen's left and right edges.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level202Tests
{
    private static GameObject Parrot(GameHarness g) => g.FindInLevel("Parrot");
    private static GameObject Pirate(GameHarness g) => g.FindInLevel("Pirate");

    /// <summary>Two fingers drawn together across the middle of the play area, far enough for any screen.</summary>
    internal static void ShrinkTheView(GameHarness g)
    {
        var mid = g.Hub.MID.Transform.WorldRect.Center;
        // The fingers start 85 percent of the width apart, 918 pixels on a 1080 screen, and close
        // to 60, so the start scales with the screen and the end does not.
        float wide = g.World.Screen.Width * 0.85f;
        Pinch(g, mid, wide, 60, steps: 12);
    }

    internal static void PlayWin(GameHarness g)
    {
        ShrinkTheView(g);
        g.Pointer.Tap(Parrot(g));
        g.StepSeconds(2.1);
        g.Pointer.Tap(Pirate(g));
    }

    private static bool InView(GameHarness g, GameObject o)
    {
        var r = o.Transform.WorldRect;
        // Looks at the sides alone; height plays no part.
        return r.XMin >= 0 && r.XMax <= g.World.Screen.Width;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1200, 1600)]
    [InlineData(720, 1280)]
    public void Win_on_any_screen_the_shrunk_view_shows_the_whole_parrot_which_flies_to_the_pirate_whose_tap_wins_once(int width, int height)
    {
        var g = Open(202, width, height);
        Assert.True(Parrot(g).Transform.WorldRect.XMin >= width, "the parrot starts out of sight");
        ShrinkTheView(g);
        Assert.True(InView(g, Parrot(g)), "shrunk, the view shows the parrot whole");

        g.Pointer.Tap(Parrot(g));
        g.StepSeconds(2.05);
        var target = g.FindInLevel("ParrotTarget").Transform.Position;
        Assert.Equal(target.X, Parrot(g).Transform.Position.X, 1);
        Assert.Equal(target.Y, Parrot(g).Transform.Position.Y, 1);

        g.Pointer.Tap(Pirate(g));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // A second tap on the pirate must not pass the level twice.
        g.Pointer.Tap(Pirate(g));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(202));
    }

    [Fact]
    public void The_placement_puts_a_160_wide_parrot_at_700_of_a_1080_wide_level()
    {
        var g = Open(202);
        // 700 equals 540, half the level's width, plus the parrot's own 160.
        Assert.Equal(700, Parrot(g).Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_pirate_does_nothing_before_the_parrot_has_landed()
    {
        var g = Open(202);
        // The pirate gets three early taps: before the pinch, after it, and one second into a
        // flight of about two.
        g.Pointer.Tap(Pirate(g));
        ShrinkTheView(g);
        g.Pointer.Tap(Pirate(g));
        g.Pointer.Tap(Parrot(g));
        g.StepSeconds(1);
        g.Pointer.Tap(Pirate(g));
        WaitPastFinish(g);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void Once_the_parrot_is_tapped_pinching_no_longer_changes_the_view()
    {
        var g = Open(202);
        ShrinkTheView(g);
        var area = g.FindInLevel("PinchableArea").Transform;
        float shrunk = area.LocalScale.X;
        Assert.True(shrunk < 1);
        g.Pointer.Tap(Parrot(g));
        var mid = g.Hub.MID.Transform.WorldRect.Center;
        // Fingers opening from 100 to 900 pixels would enlarge a view that still took pinches.
        Pinch(g, mid, 100, 900);
        Assert.Equal(shrunk, area.LocalScale.X);
    }
}
