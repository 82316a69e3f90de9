/*
 * Plays level 214, a valve puzzle that starts with two moves although its four stones need four.
 * Dropping the loose 4 on the move counter sets it to four, and PlayWin does that first, then
 * spends one move on each stone and waits for the tick on the dwarf. The other tests cover the
 * counter, the loss when a move is made with none left, and the two races between that loss and
 * the ice. Move, Moves and WaitForTickOnDwarf are shared with IceValvePlay.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.IceValvePlay;

namespace Quirvel.Tests.levels;

public class Level214Tests
{
    private static void DropTheFour(GameHarness g)
    {
        LevelPlayer.DragOnto(g, g.Find("Four"), g.FindInLevel("MoveCount"));
        // Two frames pass before callers read the counter or look for the 4, which is gone from
        // the world by then.
        g.Step(2);
    }

    internal static void PlayWin(GameHarness g)
    {
        DropTheFour(g);
        Move(g, "RightValve", "ToggleS2");
        Move(g, "MidValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        // The start valve goes last, when the other three stones are in place, and uses up the
        // fourth and last move.
        Move(g, "StartValve", "ToggleS2");
        WaitForTickOnDwarf(g);
    }

    [Fact]
    public void Win_the_four_of_the_level_number_gives_the_moves_the_four_stones_need()
    {
        var g = RealLevels.Start(214);
        Assert.Equal("2", Moves(g));
        PlayWin(g);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(214));
        Assert.Null(g.World.Find("Four"));
    }

    /// <summary>
    /// The counter shows 2, 1 or 0 before the drop. Ending on 4 each time shows that the value is
    /// set, not added: adding would give 6, 5 or 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_four_sets_the_counter_to_four_whatever_it_showed(int movesFirst)
    {
        var g = RealLevels.Start(214);
        string[] stones = ["RightValve", "MidValve"];
        for (int i = 0; i < movesFirst; i++) Move(g, stones[i], "ToggleS2");
        DropTheFour(g);
        Assert.Equal("4", Moves(g));
        Assert.Null(g.World.Find("Four"));
    }

    [Fact]
    public void The_four_dropped_anywhere_else_stays_where_it_was_let_go()
    {
        var g = RealLevels.Start(214);
        var four = g.Find("Four");
        LevelPlayer.DragOnto(g, four, g.FindInLevel("Dwarf"));
        g.Step(2);
        Assert.True(four.ActiveSelf);
        Assert.Equal("2", Moves(g));
        // The centres may be up to 4 units apart, so the 4 counts as left where it was dropped
        // without an exact match.
        Assert.True(Near(GameHarness.Center(four), GameHarness.Center(g.FindInLevel("Dwarf")), 4));
    }

    private static bool Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float d) => (a - b).Length() <= d;

    [Fact]
    public void Loss_a_move_made_at_no_moves_left_crosses_the_counter_two_seconds_later_and_starts_again()
    {
        var g = RealLevels.Start(214);
        Move(g, "RightValve", "ToggleS2");
        Move(g, "MidValve", "ToggleS2");
        // Back where it came from: no move, no loss.
        Move(g, "LeftValve", "ToggleS1");
        g.StepSeconds(0.5);
        Assert.Equal(0, LevelPlayer.Crosses(g.FindInLevel("MoveCount")));

        Move(g, "LeftValve", "ToggleS2");
        // The losing move leaves the counter at 0 and does not take it below.
        Assert.Equal("0", Moves(g));
        g.StepSeconds(1.9);
        Assert.Equal(0, LevelPlayer.Crosses(g.FindInLevel("MoveCount")));
        // The clock now stands at 2.1 seconds after the losing move, so the cross must have come
        // between 1.9 and 2.1. The restart is checked at 2.6.
        g.StepSeconds(0.2);
        Assert.Equal(1, LevelPlayer.Crosses(g.FindInLevel("MoveCount")));
        g.StepSeconds(0.5);
        Assert.Equal(1, LevelPlayer.Restarts(g, 214));
    }

    [Fact]
    public void Once_the_loss_on_moves_has_begun_ice_reaching_a_cell_decides_nothing()
    {
        var g = RealLevels.Start(214);
        Move(g, "MidValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        // The first two stones used up both moves, so this third move begins the loss. After 2.6
        // seconds the level must have restarted once and not been passed.
        Move(g, "StartValve", "ToggleS2");
        g.StepSeconds(2.6);
        Assert.Equal(1, LevelPlayer.Restarts(g, 214));
        Assert.Equal(0, g.PassedEvents(214));
    }

    [Fact]
    public void Once_the_dwarf_is_freezing_a_move_at_no_moves_left_does_not_lose_the_won_level()
    {
        var g = RealLevels.Start(214);
        DropTheFour(g);
        Move(g, "RightValve", "ToggleS2");
        Move(g, "MidValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        Move(g, "StartValve", "ToggleS2");
        var level = g.Level.GetComponent<Level214>()!;
        // The wait matters: the move below must come when the ice has already reached the dwarf
        // but the tick is still to come. All four moves are spent, so at any earlier time it would
        // begin a loss.
        g.Host.RunUntil(() => level.isLeftEffected, 2000, "the ice to reach the dwarf");
        Move(g, "StartValve", "ToggleS1");
        WaitForTickOnDwarf(g);
        g.WaitForSuccessPanel();
        RealLevels.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(214));
        Assert.Equal(0, LevelPlayer.Crosses(g.FindInLevel("MoveCount")));
        Assert.Equal(0, LevelPlayer.Restarts(g, 214));
    }

    [Fact]
    public void The_loose_four_lies_over_the_top_bar_and_goes_with_the_level()
    {
        var g = RealLevels.Start(214);
        var label = g.Find("LevelLabel");
        Assert.Equal("DESTROY", label.Tag);
        Assert.True(label.Transform.WorldRect.Overlaps(g.Hub.LevelBar.Transform.WorldRect));
        g.Hub.RestartLevel();
        g.Step(2);
        Assert.True(label.IsDestroyed);
        // The old label is destroyed by the restart and exactly one new label carries the tag, so
        // labels do not pile up.
        Assert.Single(g.World.FindAllWithTag("DESTROY"), o => o.Name == "LevelLabel");
    }
}
