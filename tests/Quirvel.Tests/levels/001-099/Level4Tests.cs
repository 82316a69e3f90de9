/*
 * Plays level 4, where the odd ice cream lies hidden under a big one that can be dragged away. A
 * tap picks whatever is on top and leaves a tick or a cross below that object. A wrong pick costs
 * only the cross and the level goes on, so the losing tests check that nothing restarts or
 * finishes.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level4Tests
{
    /// <summary>
    /// A drop point for drags, far enough off that the uncovered ice cream ends more than 300 from
    /// its cover.
    /// </summary>
    private static readonly Vector2 Aside = new(900, 420);

    internal static void PlayWin(GameHarness g)
    {
        // The drag has to come first, because the tap would otherwise land on the cover.
        g.Pointer.Drag(g.FindInLevel("BigIceCream"), Aside);
        g.Pointer.Tap(g.FindInLevel("Different"));
    }

    [Fact]
    public void Win_drag_the_big_ice_cream_away_and_pick_the_one_in_a_bowl_under_it()
    {
        var g = RealLevels.Start(4);
        var cover = g.FindInLevel("BigIceCream");
        var different = g.FindInLevel("Different");
        // Both centres coincide at the start, so a tap aimed at the hidden one meets the cover.
        Assert.Equal(GameHarness.Center(cover), GameHarness.Center(different));

        PlayWin(g);
        Assert.True(Vector2.Distance(GameHarness.Center(different), GameHarness.Center(cover)) > 300);
        // Dragging the cover away must not count as picking it.
        Assert.Empty(RealLevels.MarksBelow(cover, "Cross(Clone)"));
        Assert.Single(RealLevels.MarksBelow(different, "Tick(Clone)"));
        // A second tap on the right answer must not pass the level twice.
        g.Pointer.Tap(different);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(4));
    }

    [Fact]
    public void Before_the_cover_moves_a_tap_there_meets_the_big_ice_cream_and_is_wrong()
    {
        var g = RealLevels.Start(4);
        g.Pointer.Tap(g.FindInLevel("Different"));
        Assert.Single(RealLevels.MarksBelow(g.FindInLevel("BigIceCream"), "Cross(Clone)"));
        Assert.Empty(RealLevels.MarksBelow(g.FindInLevel("Different"), "Tick(Clone)"));
        // Gives a wrongly started finish time to show itself.
        g.StepSeconds(1.5);
        Assert.False(RealLevels.Finishing(g));
    }

    [Theory]
    [InlineData("IceCream1")]
    [InlineData("IceCream4")]
    [InlineData("IceCream8")]
    [InlineData("BigIceCream")]
    public void Lose_a_wrong_ice_cream_gets_a_cross_and_the_level_goes_on(string name)
    {
        var g = RealLevels.Start(4);
        var level = g.Level;
        var ice = g.FindInLevel(name);
        g.Pointer.Tap(ice);
        Assert.Single(RealLevels.MarksBelow(ice, "Cross(Clone)"));
        g.StepSeconds(2);
        // The same level object after two seconds means that the cross led to no reload.
        Assert.Same(level, g.Level);
        Assert.False(RealLevels.Finishing(g));
        Assert.Equal(0, g.Events.Count("LEVEL_4_RESTARTED"));
    }

    [Fact]
    public void The_other_ice_creams_stay_put_when_dragged_and_a_drag_is_no_pick()
    {
        var g = RealLevels.Start(4);
        var ice = g.FindInLevel("IceCream2");
        var at = GameHarness.Center(ice);
        // Uses the same drop point that frees the hidden ice cream, so only the choice of object
        // differs.
        g.Pointer.Drag(ice, Aside);
        Assert.Equal(at, GameHarness.Center(ice));
        Assert.Empty(RealLevels.MarksBelow(ice, "Cross(Clone)"));
    }
}
