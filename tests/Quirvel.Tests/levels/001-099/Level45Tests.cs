/*
 * Plays level 45, where the level number shown in the top bar is itself the piece to drag into a
 * box. The tests follow the number from the bar to the box and also check that the bar's own label
 * is hidden during this level and returns in another.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level45Tests
{
    /// <summary>
    /// Searches with Find, not FindInLevel, because the number stands in the top bar. It looks anew
    /// at each call, so it can be used again after a restart.
    /// </summary>
    private static GameObject Number(GameHarness g) => g.Find("LevelNumber");

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Number(g), g.FindInLevel("Target"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void The_number_stands_in_the_top_bar_in_place_of_the_bar_s_own()
    {
        var g = Open(45);
        var bar = g.Hub.LevelBar;
        Assert.False(bar.Enabled);
        Assert.Equal("45", GameHarness.FindBelow(Number(g).Transform, "Level Number")!.GetComponent<TextLabel>()!.Text);
        Assert.True(bar.Transform.WorldRect.Contains(GameHarness.Center(Number(g))));
        Assert.True(bar.Transform.WorldRect.Contains(GameHarness.Center(g.Find("LevelPrefix"))));
    }

    [Fact]
    public void Win_the_number_dropped_in_the_box_snaps_grows_ticks_and_finishes_once()
    {
        var g = Open(45);
        var number = Number(g);
        var box = g.FindInLevel("Target");
        // The drop is 50 off the centre (40 across, 30 up), so equal positions below prove a snap
        // and not just an accurate drag.
        DragTo(g, number, GameHarness.Center(box) + new Vector2(40, 30));
        Assert.Equal(box.Transform.Position, number.Transform.Position);
        Assert.Equal(new Vector2(180, 180), number.Transform.SizeDelta);
        Assert.Equal(100, number.GetComponentInChildren<TextLabel>()!.FontSize);
        Assert.Equal(1, Ticks(number));
        g.WaitForSuccessPanel();

        // The number is taken away and dropped in again after the win, which must not pass the
        // level a second time.
        DragBy(g, number, new Vector2(0, 300));
        DragOnto(g, number, box);
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(45));
    }

    [Fact]
    public void Dropped_beside_the_box_the_number_stays_where_it_fell()
    {
        var g = Open(45);
        var number = Number(g);
        var to = GameHarness.Center(g.FindInLevel("Target")) + new Vector2(0, -400);
        DragTo(g, number, to);
        // Allows a gap of less than 2 between the aim and the resting place.
        Assert.True(Vector2.Distance(to, GameHarness.Center(number)) < 2);
        Assert.Equal(0, Ticks(number));
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_restart_keeps_one_number_in_the_bar_and_another_level_gets_its_label_back()
    {
        var g = Open(45);
        // The number is moved out of the bar first, so finding it there after the restart means it
        // was put back.
        DragBy(g, Number(g), new Vector2(0, -500));
        g.Tap("Restart");
        g.Step(3);
        Assert.False(g.Hub.LevelBar.Enabled);
        // One Level45 in the world shows that the restarted level did not leave its predecessor
        // behind.
        Assert.Single(g.World.FindAll<Level45>());
        Assert.True(g.Hub.LevelBar.Transform.WorldRect.Contains(GameHarness.Center(Number(g))));

        g.Hub.LoadLevel(44);
        g.Step(3);
        Assert.True(g.Hub.LevelBar.Enabled);
        Assert.Null(g.World.Find("LevelNumber"));
        Assert.Null(g.World.Find("LevelPrefix"));
    }
}
