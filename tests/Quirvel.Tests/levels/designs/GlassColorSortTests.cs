/*
 * Carries glasses over one another on levels 185 and 222 and checks which layer is poured, when
 * nothing is poured, how a released glass returns and when the win is judged. Clink performs a
 * whole drag including the glide home, and Layers reads a glass as letters from the bottom up,
 * with an underscore for an empty layer. Tests that need a state in the middle of a drag work the
 * pointer themselves.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.GlassPlay;

namespace Quirvel.Tests.levels;

/// <summary>The shared rules of the colour glasses, played on level 185 (and 222's empty glasses).</summary>
public class GlassColorSortTests
{
    [Fact]
    public void Each_meeting_pours_one_layer_the_top_one_into_the_lowest_empty_one_whatever_its_colour()
    {
        var g = RealLevels.Start(185);
        // Glass 1 begins as BBR, so its top red goes to the bottom of the empty glass 4.
        Clink(g, 1, 4);
        Assert.Equal("BB_", Layers(g, 1));
        Assert.Equal("R__", Layers(g, 4));
        // The next meeting pours the next layer down: a blue onto the red.
        Clink(g, 1, 4);
        Assert.Equal("B__", Layers(g, 1));
        Assert.Equal("RB_", Layers(g, 4));
    }

    [Fact]
    public void A_full_glass_takes_nothing_and_an_empty_one_gives_nothing_even_right_after_another_poured()
    {
        var g = new GameHarness(options: new GameOptions { StartLevel = 222 }).Start();
        // Both glasses are full, so the meeting must leave both as they were.
        Clink(g, 1, 2);
        Assert.Equal("BBR", Layers(g, 1));
        Assert.Equal("YYR", Layers(g, 2));

        Clink(g, 1, 4);
        Assert.Equal("R__", Layers(g, 4));
        // Glass 6 is empty and crosses glass 7 before it reaches glass 4, which has room for two
        // more layers and must still receive none.
        Clink(g, 6, 7, 4);
        Assert.Equal("R__", Layers(g, 4));
        Assert.Equal("___", Layers(g, 6));
        Assert.Contains(g.World.Log.Lines, l => l.Message == "THERE WILL BE NO TRANSMISSION !");
    }

    [Fact]
    public void A_dragged_glass_tilts_and_when_let_go_stands_straight_again_and_glides_home()
    {
        var g = RealLevels.Start(185);
        var glass = Glass(g, 2);
        var home = glass.Transform.LocalPosition;
        var start = GameHarness.Center(glass);
        g.Pointer.Down(start);
        g.Pointer.Move(start + new System.Numerics.Vector2(0, 40));
        g.Pointer.Move(start + new System.Numerics.Vector2(0, 200));
        Assert.Equal(-15f, QuaternionMath.DeltaAngle(0, glass.Transform.LocalEulerAngles.Z), 2);
        g.Pointer.Up();
        Assert.Equal(0f, QuaternionMath.DeltaAngle(0, glass.Transform.LocalEulerAngles.Z), 2);
        // Two samples show a glide and not a jump: after 0.4 seconds the glass is still on its
        // way, after 0.8 it is exactly home.
        g.StepSeconds(0.4);
        Assert.NotEqual(home, glass.Transform.LocalPosition);
        g.StepSeconds(0.4);
        Assert.Equal(home, glass.Transform.LocalPosition);
    }

    [Fact]
    public void A_glass_pressed_and_let_go_without_a_drag_leaves_every_glass_to_the_finger()
    {
        var g = RealLevels.Start(185);
        g.Pointer.Tap(Glass(g, 1));
        g.Step(2);
        // A glass whose image is no raycast target could not be picked up, so a plain tap must
        // leave the flag on for all four.
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(Glass(g, n).GetComponent<Image>()!.RaycastTarget));
        Clink(g, 2, 4);
        Assert.Equal("R__", Layers(g, 4));
    }

    [Fact]
    public void The_win_is_judged_at_a_release_not_at_the_pour()
    {
        var g = RealLevels.Start(185);
        Clink(g, 1, 4);
        Clink(g, 2, 4);
        Clink(g, 3, 4);
        Clink(g, 3, 2);
        // The last pour: the glasses are sorted while the glass is still in hand.
        var glass = Glass(g, 3);
        var start = GameHarness.Center(glass);
        g.Pointer.Down(start);
        g.Pointer.Move(start + new System.Numerics.Vector2(0, 40));
        for (int i = 1; i <= 8; i++) g.Pointer.Move(System.Numerics.Vector2.Lerp(start, GameHarness.Center(Glass(g, 1)), i / 8f));
        // Gives the pour time to happen with the finger still down; glass 1 goes from BB_ to BBB,
        // and the level must not finish until the release.
        g.Step(12);
        Assert.Equal("BBB", Layers(g, 1));
        Assert.False(RealLevels.Finishing(g));
        g.Pointer.Up();
        Assert.True(RealLevels.Finishing(g));
    }
}
