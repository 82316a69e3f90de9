/*
 * Plays level 232, where a baby crawls along lanes and wins only in the middle one, and only if
 * the Mother and Father boxes have been merged into Formula. Merging both boxes starts the baby;
 * the tests also get it going by pressing the side buttons, which lets them try incomplete or late
 * merges. Merge performs the two drops one after the other, and the outcome is read from ticks,
 * crosses, restarts and the finishing state.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.CrawlingBabyLanesTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level232Tests
{
    private static Level232 Script(GameHarness g) => g.Level.GetComponent<Level232>()!;

    /// <summary>
    /// Waits out each snap, so the second box arrives after the first has been handed over. The
    /// overlapping case has its own test below and does not use this helper.
    /// </summary>
    private static void Merge(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Mother"), g.FindInLevel("Formula"));
        g.StepSeconds(Level232.SnapSeconds + 0.05);
        DragOnto(g, g.FindInLevel("Father"), g.FindInLevel("Formula"));
        g.StepSeconds(Level232.SnapSeconds + 0.05);
    }

    internal static void PlayWin(GameHarness g)
    {
        Merge(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 4000, "the baby to reach the box of all three");
    }

    [Fact]
    public void Win_the_two_side_boxes_merged_into_the_middle_start_the_baby_which_wins_in_the_middle_lane()
    {
        var g = Open(232);
        Merge(g);
        // One child from each of the three boxes: Formula's own and the two handed over.
        Assert.Equal(3, g.FindInLevel("Group").Transform.ChildCount);
        Assert.False(g.FindInLevel("Mother").ActiveSelf);
        Assert.False(g.FindInLevel("Father").ActiveSelf);
        Assert.True(Script(g).isAllPanelMerged);
        Assert.True(Script(g).isStartCrawling);

        g.Host.RunUntil(() => RealLevels.Finishing(g), 4000, "the baby to reach the box of all three");
        Assert.Equal(1, Ticks(g.FindInLevel("Formula")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(232));
        Assert.Equal(0, Restarts(g, 232));
    }

    [Fact]
    public void Lose_the_middle_lane_without_the_full_box_gives_a_cross_on_it_and_restarts()
    {
        var g = Open(232);
        DragOnto(g, g.FindInLevel("Mother"), g.FindInLevel("Formula"));
        // Pressing both buttons sends the baby down the middle lane, here with Father still
        // missing from the box.
        Press(g, "LeftButton");
        Press(g, "RightButton");
        WaitForTheEndOfTheWay(g);
        var mid = g.FindInLevel("Formula");
        g.Host.RunUntil(() => Crosses(mid) > 0, 1200, "the cross on the middle box");
        // The restart follows the cross after a short delay, so it is counted only once that has
        // passed.
        g.StepSeconds(0.55);
        Assert.Equal(1, Restarts(g, 232));
    }

    [Fact]
    public void A_box_completed_while_the_baby_heads_for_the_middle_still_wins()
    {
        var g = Open(232);
        DragOnto(g, g.FindInLevel("Mother"), g.FindInLevel("Formula"));
        g.StepSeconds(0.3);
        Press(g, "LeftButton");
        Press(g, "RightButton");
        WaitForTheEndOfTheWay(g);
        // Father is dropped after the baby's way has ended but before it reaches the middle, which
        // shows that the box is judged on arrival and not when the baby sets off.
        DragOnto(g, g.FindInLevel("Father"), g.FindInLevel("Formula"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 1200, "the win in the middle");
        Assert.Equal(0, Crosses(g.FindInLevel("Formula")));
    }

    [Theory]
    [InlineData("LeftButton", "MotherArea")]
    [InlineData("RightButton", "FatherArea")]
    public void Lose_merged_while_the_baby_sits_in_a_side_lane_it_crawls_that_lane_to_a_cross(string button, string area)
    {
        var g = Open(232);
        // Pressed before the merge, so the baby is already in a side lane when the full box would
        // start it; a complete box does not bring it back to the middle.
        Press(g, button);
        Merge(g);
        g.Host.RunUntil(() => Crosses(g.FindInLevel(area)) > 0, 4000, "the cross at the side");
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_second_box_dropped_while_the_first_still_snaps_meets_both_and_each_box_hands_over_once()
    {
        var g = Open(232);
        var mid = g.FindInLevel("Formula");
        DragOnto(g, g.FindInLevel("Mother"), mid);
        // No wait after Mother, so both snaps overlap. A child count of exactly 3 then proves that
        // neither box was lost or handed over twice.
        DragOnto(g, g.FindInLevel("Father"), mid);
        g.StepSeconds(Level232.SnapSeconds + 0.05);
        Assert.Equal(3, g.FindInLevel("Group").Transform.ChildCount);
        Assert.True(Script(g).isAllPanelMerged);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 4000, "the win in the middle");
    }

    [Fact]
    public void A_box_dragged_against_the_row_s_edge_stops_there_and_one_that_snaps_can_no_longer_be_dragged()
    {
        var g = Open(232);
        var mother = g.FindInLevel("Mother");
        var row = g.FindInLevel("PanelRow").Transform.WorldRect;
        // Far enough left and up to overshoot the row on both axes, so both limits are tested by
        // one drag.
        DragBy(g, mother, new Vector2(-600, 400));
        var r = mother.Transform.WorldRect;
        Assert.Equal(row.XMin, r.XMin, 1);
        Assert.True(r.YMax <= row.YMax + 0.5f);

        DragOnto(g, mother, g.FindInLevel("Formula"));
        // Checked without stepping, as the box must be locked from the drop on, not from the end
        // of its snap.
        Assert.False(mother.GetComponent<DraggableObject>()!.isDraggable);
    }
}
