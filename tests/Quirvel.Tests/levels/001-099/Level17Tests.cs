/*
 * Checks level 17, where dragging Moon off the visible area starts a two-second change from night
 * to morning that wakes the cow and finishes the level. PlayWin drags the moon out to the left and
 * runs until the level is finishing, so it covers the change as well as the input. The tests
 * follow the end state of the scene, the side by which the moon leaves, a drop just inside the
 * edge, and a grab during the exit.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level17Tests
{
    private static GameObject Moon(GameHarness g) => g.FindInLevel("Moon");

    internal static void PlayWin(GameHarness g)
    {
        var moon = Moon(g);
        // A negative x lies beyond the left edge; keeping the moon's own height makes this a
        // purely sideways exit.
        DragTo(g, moon, new Vector2(-200, GameHarness.Center(moon).Y));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the cow to wake up");
    }

    private static Vector3 Position(GameHarness g, string name) => g.FindInLevel(name).Transform.Position;

    [Fact]
    public void Win_the_moon_off_the_left_side_brings_the_sun_up_in_two_seconds_then_the_cow_moos_awake()
    {
        var g = Open(17);
        var cow = g.FindInLevel("Cow");
        // The size is saved before the drag because waking enlarges the cow, and the later check
        // needs the old value times 1.7.
        var size = cow.Transform.SizeDelta;
        DragTo(g, Moon(g), new Vector2(-200, GameHarness.Center(Moon(g)).Y));

        // At 1.9 seconds it is still night; 0.15 later, at 2.05, the whole change must be
        // complete.
        g.StepSeconds(1.9);
        Assert.True(g.FindInLevel("CowHead").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.15);

        Assert.Equal(Position(g, "MoonOutLeft"), Position(g, "Moon"));
        Assert.Equal(Position(g, "SunTarget"), Position(g, "Sun"));
        Assert.Equal(0, g.FindInLevel("NightCover").GetComponent<Image>()!.Color.A);
        Assert.False(g.FindInLevel("CowHead").ActiveSelf);
        Assert.Equal("emoji/cowface", cow.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(size * 1.7f, cow.Transform.SizeDelta);
        Assert.Contains("sounds/moo", g.World.Audio.Played);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal(0, Ticks(cow)); // the morning is its own reward: no tick

        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(17));
    }

    /// <summary>
    /// Outside the screen, the side follows the sign of x: 540 is above zero and goes right, while
    /// exactly 0 goes left.
    /// </summary>
    [Theory]
    [InlineData(1300, 0, "MoonOutRight")]     // past the right edge, at the moon's height
    [InlineData(540, -150, "MoonOutRight")]   // past the bottom, x above 0
    [InlineData(0, -150, "MoonOutLeft")]      // past the bottom at x exactly 0: it must not stay out of reach
    [InlineData(700, 1860, "MoonOutRight")]   // under the top bar: hidden there, so it counts as gone
    public void A_moon_let_go_off_the_screen_leaves_by_the_side_for_its_x(float x, float y, string target)
    {
        var g = Open(17);
        var moon = Moon(g);
        // A y of 0 in the data means the moon's own height, so a row cannot ask for a real height
        // of 0.
        var at = new Vector2(x, y == 0 ? GameHarness.Center(moon).Y : y);
        DragTo(g, moon, at);
        g.StepSeconds(2.1);
        Assert.Equal(Position(g, target), Position(g, "Moon"));
        Assert.True(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_moon_let_go_just_inside_the_edge_stays_where_it_was_dropped()
    {
        var g = Open(17);
        var moon = Moon(g);
        // Three units inside the left edge is still on screen, so the moon stays put and night
        // goes on.
        var at = new Vector2(3, GameHarness.Center(moon).Y);
        DragTo(g, moon, at);
        g.StepSeconds(2.5);
        Assert.Equal(at.X, moon.Transform.Position.X, 1);
        Assert.True(g.FindInLevel("CowHead").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_moon_on_its_way_out_cannot_be_caught_and_sent_out_again()
    {
        var g = Open(17);
        var moon = Moon(g);
        // Let go under the top bar, it crosses the sky on its way out to the right.
        DragTo(g, moon, new Vector2(100, 1860));
        // One second is about half of the exit, which puts the moon inside the play area, where a
        // finger could reach it.
        g.StepSeconds(1);
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(GameHarness.Center(moon)));
        // This second drag would win by itself on a resting moon; here it must not start another
        // exit or pass the level twice.
        DragTo(g, moon, new Vector2(-200, 900));
        g.StepSeconds(3);
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(17));
    }
}
