/*
 * Steers the baby on level 200 with the two arrow buttons and checks the start of the crawl, the
 * timing of lane changes and the route taken at the end of the way. The baby starts in lane 1 of 0
 * to 2, and shiftIndex changes when a lane move is finished, not when the button is tapped. Press
 * therefore waits out each move, while tests of an unfinished move tap the button directly and
 * read the state in between.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The crawling baby's lanes and routes, played on level 200, where every lane ends in a loss.</summary>
public class CrawlingBabyLanesTests
{
    internal static CrawlingBabyLanes Lanes(GameHarness g) => g.Level.GetComponent<CrawlingBabyLanes>()!;

    internal static void Press(GameHarness g, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            g.Pointer.Tap(g.FindInLevel(button));
            // The arrows are off during a lane move, so a tap made too early would be lost; the
            // extra 0.02 seconds puts the next one safely after it.
            g.StepSeconds(CrawlingBabyLanes.ShiftSeconds + 0.02);
        }
    }

    internal static void WaitForTheEndOfTheWay(GameHarness g) =>
        g.Host.RunUntil(() => Lanes(g).isAtEndOfWay, 3000, "the baby to reach the end of the way");

    [Fact]
    public void The_baby_waits_until_the_first_press_which_starts_the_crawl_and_moves_it_a_lane()
    {
        var g = Open(200);
        var parent = g.FindInLevel("BabyParent").Transform;
        float y = parent.Position.Y;
        g.StepSeconds(2);
        Assert.Equal(y, parent.Position.Y, 1);
        Assert.False(Lanes(g).babyParentAnimator.Enabled);

        Press(g, "LeftButton");
        Assert.True(Lanes(g).isStartCrawling);
        Assert.True(Lanes(g).babyParentAnimator.Enabled);
        // The first press does two things at once: it starts the crawl and takes the baby from
        // lane 1 to lane 0.
        Assert.Equal(0, Lanes(g).shiftIndex);
        g.StepSeconds(1);
        Assert.True(parent.Position.Y > y + 50);
    }

    [Fact]
    public void The_lane_changes_only_when_its_move_is_done_and_the_arrows_wait_for_it()
    {
        var g = Open(200);
        g.Pointer.Tap(g.FindInLevel("RightButton"));
        Assert.Equal(1, Lanes(g).shiftIndex);
        Assert.All(Lanes(g).movementButtons, b => Assert.False(b.Interactable));
        g.StepSeconds(CrawlingBabyLanes.ShiftSeconds);
        Assert.Equal(2, Lanes(g).shiftIndex);
        Assert.All(Lanes(g).movementButtons, b => Assert.True(b.Interactable));
    }

    [Theory]
    [InlineData("LeftButton", 2, 0)]
    [InlineData("RightButton", 3, 2)]
    public void Past_the_last_lane_an_arrow_moves_nothing_and_leaves_the_arrows_on(string button, int presses, int lane)
    {
        var g = Open(200);
        // From lane 1, the second left press or the second and third right presses find no further
        // lane, and the index stays at 0 or 2.
        Press(g, button, presses);
        Assert.Equal(lane, Lanes(g).shiftIndex);
        Assert.All(Lanes(g).movementButtons, b => Assert.True(b.Interactable));
        var shift = Lanes(g).shiftTargets[lane].Transform.LocalPosition;
        // The crawl moves the parent, so the sideways lane position is compared in the parent's
        // own space.
        Assert.Equal(shift.X, g.FindInLevel("Baby").Transform.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(new[] { "LeftButton" }, "Mother", "EndLeft2")]
    [InlineData(new[] { "RightButton", "LeftButton" }, "Formula", "EndMid")]
    [InlineData(new[] { "RightButton" }, "Father", "EndRight2")]
    public void Each_lane_leads_the_baby_on_its_route_to_its_panel_where_level_200_gives_a_cross_and_restarts(string[] presses,
        string panel, string end)
    {
        var g = Open(200);
        // The middle route needs two presses: the crawl starts with a press, which also changes
        // the lane, so right and then left go from 1 to 2 and back to 1.
        foreach (var p in presses) Press(g, p);
        WaitForTheEndOfTheWay(g);
        var target = g.FindInLevel(panel);
        var baby = g.FindInLevel("Baby");
        Assert.All(Lanes(g).movementButtons, b => Assert.False(b.Interactable));

        g.Host.RunUntil(() => Crosses(target) > 0, 900, "the cross at the route's end");
        // The position is read as soon as the cross shows, before the restart that follows within
        // 0.55 seconds.
        var at = g.FindInLevel(end).Transform.Position;
        Assert.Equal(at.X, baby.Transform.Position.X, 1);
        Assert.Equal(at.Y, baby.Transform.Position.Y, 1);
        Assert.False(Lanes(g).babyParentAnimator.Enabled);
        g.StepSeconds(0.55);
        Assert.Equal(1, Restarts(g, 200));
    }

    [Fact]
    public void A_lane_move_still_going_at_the_end_of_the_way_leaves_the_verdict_to_the_old_lane()
    {
        var g = Open(200);
        Press(g, "LeftButton");
        // Just short of the finish line, the right arrow: the baby is still in lane 0 when it arrives.
        g.Host.RunUntil(() => g.FindInLevel("BabyParent").Transform.LocalPosition.Y > 60, 3000, "the baby near the finish");
        g.Pointer.Tap(g.FindInLevel("RightButton"));
        WaitForTheEndOfTheWay(g);
        g.Host.RunUntil(() => Crosses(g.FindInLevel("Mother")) > 0, 900, "the cross on the mother's panel");
        // The interrupted move still completes, so the index ends at 1 although the verdict fell
        // on the panel of lane 0.
        Assert.Equal(1, Lanes(g).shiftIndex);
    }
}
