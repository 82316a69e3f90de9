/*
 * Checks level 200, won by holding the panels Mother, Formula and Father at the same time, while a
 * button can send a baby down a lane. PanelObjects finds the three by name for PlayWin and the
 * tests. The tests cover the full hold, two panels alone, a win while the baby is on its way, and
 * a hold after the lane has already lost.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.CrawlingBabyLanesTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level200Tests
{
    private static readonly string[] Panels = ["Mother", "Formula", "Father"];

    private static GameObject[] PanelObjects(GameHarness g) => Panels.Select(g.FindInLevel).ToArray();

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.HoldTogether(PanelObjects(g));
        g.Pointer.ReleaseAll();
    }

    [Fact]
    public void Win_holding_the_three_panels_at_once_ticks_each_and_finishes_once()
    {
        var g = Open(200);
        var panels = PanelObjects(g);
        g.Pointer.HoldTogether(panels);
        Assert.All(panels, p => Assert.Equal(1, Ticks(p)));
        Assert.True(RealLevels.Finishing(g));
        g.StepSeconds(1);
        g.Pointer.ReleaseAll();
        // A second full hold after the win must add neither a tick nor a finish.
        g.Pointer.HoldTogether(panels);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.All(panels, p => Assert.Equal(1, Ticks(p)));
        Assert.Equal(1, g.PassedEvents(200));
    }

    [Fact]
    public void Two_panels_held_win_nothing()
    {
        var g = Open(200);
        g.Pointer.HoldTogether(g.FindInLevel("Mother"), g.FindInLevel("Father"));
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void Won_on_the_way_the_baby_stops_and_its_lane_end_no_longer_crosses_or_restarts()
    {
        var g = Open(200);
        Press(g, "LeftButton");
        g.StepSeconds(1);
        g.Pointer.HoldTogether(PanelObjects(g));
        var parent = g.FindInLevel("BabyParent").Transform;
        // Read right after the winning hold; ten seconds later the baby must be at the same height
        // to one decimal place.
        float y = parent.Position.Y;
        g.StepSeconds(10);
        Assert.Equal(y, parent.Position.Y, 1);
        // Neither count can be negative, so a sum of 0 means no cross and no restart.
        Assert.Equal(0, Crosses(g.FindInLevel("Mother")) + Restarts(g, 200));
        Assert.Equal(1, g.PassedEvents(200));
    }

    [Fact]
    public void After_the_cross_at_a_lane_end_holding_the_three_wins_nothing()
    {
        var g = Open(200);
        Press(g, "RightButton");
        WaitForTheEndOfTheWay(g);
        g.Host.RunUntil(() => Crosses(g.FindInLevel("Father")) > 0, 900, "the cross on the father's panel");
        // With the cross up, the hold that wins elsewhere must leave the level to its restart.
        g.Pointer.HoldTogether(PanelObjects(g));
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.6);
        Assert.Equal(1, Restarts(g, 200));
        Assert.Equal(0, g.PassedEvents(200));
    }
}
