/*
 * Plays level 5, where five drops are merged by dragging one onto another, and the last one is
 * tapped to win. DropOnto makes one merge and MergeAllInto repeats it with a pause for the growth,
 * since the tap is not accepted until the fourth merge has finished growing. DropList holds the
 * drops that remain, so its length shows how many merges have happened. Other tests cover a miss,
 * merges without pauses, and wide screens.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class Level5Tests
{
    /// <summary>Drags one drop onto another and lets go once they touch, as a hand does.</summary>
    private static void DropOnto(GameHarness g, string drop, string onto)
    {
        // The finger stays down for eight more frames, so the drops are touching before the
        // release.
        g.Pointer.Drag(g.FindInLevel(drop), GameHarness.Center(g.FindInLevel(onto)), release: false);
        g.Step(8);
        g.Pointer.Up();
    }

    /// <summary>
    /// Merges the other four into the named drop, one at a time. The 0.4 seconds outlast the
    /// growth; at 0.2 the drop is still growing.
    /// </summary>
    private static void MergeAllInto(GameHarness g, string last)
    {
        foreach (var d in new[] { "Drop1", "Drop2", "Drop3", "Drop4", "Drop5" }.Where(d => d != last))
        {
            DropOnto(g, d, last);
            g.StepSeconds(0.4);
        }
    }

    /// <summary>
    /// Returns right after the winning tap without waiting for the success panel, so the caller has
    /// to wait.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        MergeAllInto(g, "Drop3");
        g.Pointer.Tap(g.FindInLevel("Drop3"));
    }

    [Fact]
    public void Win_four_merges_leave_one_grown_drop_and_a_tap_on_it_finishes_once()
    {
        var g = RealLevels.Start(5);
        var last = g.FindInLevel("Drop3");
        PlayWin(g);

        foreach (var d in new[] { "Drop1", "Drop2", "Drop4", "Drop5" }) Assert.False(g.FindInLevel(d).ActiveSelf);
        // Each merge grows the drop to 1.2 times the larger of the two.
        Assert.Equal(MathF.Pow(1.2f, 4), last.Transform.LocalScale.X, 3);
        // The scale above comes from 1, 1.2, 1.44, 1.728 and 2.0736, one step per merge. The
        // swallowed drops are also gone from the list, not merely hidden.
        Assert.Single(g.Level.GetComponent<Level5>()!.DropList);
        Assert.Single(RealLevels.MarksBelow(last, "Tick(Clone)"));
        // A further tap on the winning drop; the count of passes below must stay at one.
        g.Pointer.Tap(last);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(5));
    }

    [Fact]
    public void The_last_drop_takes_taps_only_once_the_fourth_merge_has_finished_growing()
    {
        var g = RealLevels.Start(5);
        foreach (var d in new[] { "Drop1", "Drop2", "Drop4" })
        {
            DropOnto(g, d, "Drop3");
            g.StepSeconds(0.4);
        }
        var last = g.FindInLevel("Drop3");
        // Three merges leave two drops, Drop3 and Drop5, so this tap must do nothing even though
        // Drop3 has stopped growing.
        g.Pointer.Tap(last);
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));

        DropOnto(g, "Drop5", "Drop3");
        // All five are one drop now, but it is still growing and the tap is ignored. After another
        // 0.2 seconds the same tap wins.
        g.StepSeconds(0.2);
        g.Pointer.Tap(last);
        Assert.False(RealLevels.Finishing(g));

        g.StepSeconds(0.2);
        g.Pointer.Tap(last);
        Assert.True(RealLevels.Finishing(g));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(5));
    }

    [Fact]
    public void A_drop_let_go_on_empty_ground_stays_a_drop_of_its_own()
    {
        var g = RealLevels.Start(5);
        var drop = g.FindInLevel("Drop5");
        // The point is clear of the other drops, so the scale must stay 1 and the list must keep
        // all five.
        g.Pointer.Drag(drop, new Vector2(540, 500));
        g.StepSeconds(0.5);
        Assert.True(drop.ActiveSelf);
        Assert.Equal(1, drop.Transform.LocalScale.X);
        Assert.Equal(5, g.Level.GetComponent<Level5>()!.DropList.Count);
    }

    [Fact]
    public void A_drop_that_just_grew_carries_on_into_the_next_one_and_the_one_it_swallowed_is_gone()
    {
        var g = RealLevels.Start(5);
        // Each merged drop is carried on at once, before the swallowed one has finished shrinking.
        DropOnto(g, "Drop1", "Drop2");
        DropOnto(g, "Drop2", "Drop3");
        DropOnto(g, "Drop3", "Drop4");
        DropOnto(g, "Drop4", "Drop5");
        // Without pauses in the chain, the shrinking of the swallowed drops overlaps the next
        // merges. This wait lets the last of them end before the checks.
        g.StepSeconds(0.5);

        var last = g.FindInLevel("Drop5");
        Assert.True(last.ActiveSelf);
        foreach (var d in new[] { "Drop1", "Drop2", "Drop3", "Drop4" }) Assert.False(g.FindInLevel(d).ActiveSelf);
        g.Pointer.Tap(last);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(5));
    }

    /// <summary>
    /// The first screen is below a height-to-width ratio of 1.5 and gets scale 0.8 at Y 60. From
    /// exactly 1.5 the scale is 1 and Y is -40.
    /// </summary>
    [Theory]
    [InlineData(1080, 1500, true)]   // r = 1.39
    [InlineData(1000, 1500, false)]  // r = 1.5 exactly: no wide band
    [InlineData(1080, 1920, false)]
    public void On_a_wide_screen_the_drops_are_scaled_to_four_fifths_and_raised(int width, int height, bool wide)
    {
        var g = RealLevels.Start(5, width, height);
        var content = g.FindInLevel("Content").Transform;
        Assert.Equal(wide ? 0.8f : 1f, content.LocalScale.X);
        Assert.Equal(wide ? 60f : -40f, content.LocalPosition.Y, 3);
    }
}
