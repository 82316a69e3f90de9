/*
 * Plays the fork of level 176 and checks how stones, moves and ice act on each other. A stone
 * moved to another toggle costs one of three moves, and the start stone decides whether the ice is
 * let out. Running ice can freeze a stone, and it ends in a tick or a restart. The tests move
 * stones through IceValvePlay, then step time or wait for a condition before they read the counter
 * and the ice. Further tests load other boards and screen sizes.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.IceValvePlay;

namespace Quirvel.Tests.levels;

/// <summary>The shared rules of the ice-and-valve levels, played on level 176's fork.</summary>
public class IceValveFlowPuzzleTests
{
    private static GameHarness Fork() => RealLevels.Start(176);

    /// <summary>
    /// An ice piece grows along its x scale, so this reads how far it has come, with 1 as full
    /// length.
    /// </summary>
    private static float Scale(GameHarness g, string piece) => g.FindInLevel(piece).Transform.LocalScale.X;

    [Fact]
    public void A_stone_dropped_back_on_its_own_toggle_costs_no_move()
    {
        var g = Fork();
        // Pulls the stone 40 units off its toggle first, so that the next move really is a return
        // to the same one.
        LevelPlayer.DragBy(g, g.FindInLevel("LeftValve"), new Vector2(40, 0));
        g.Step(2);
        Move(g, "LeftValve", "ToggleS1");
        Assert.Equal("3", Moves(g));
        Move(g, "LeftValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS1");
        // Two real moves, to ToggleS2 and back, bring the counter from 3 to 1; going back does not
        // refund the first.
        Assert.Equal("1", Moves(g));
    }

    [Fact]
    public void The_start_stone_back_on_its_toggle_lets_the_ice_out_against_itself_and_never_freezes()
    {
        var g = Fork();
        // The stone lands on the toggle it came from, so no move is spent, yet the ice is released
        // by it.
        Move(g, "StartValve", "ToggleS1");
        g.StepSeconds(1);
        Assert.Equal("3", Moves(g));
        Assert.True(Grown(g, "FirstIce"));
        // Halted at the stone: it has hardly grown, and nothing after it has.
        Assert.InRange(Scale(g, "FirstIce"), 0.01f, 0.5f);
        Assert.False(Grown(g, "Ice1"));
        Assert.False(Frozen(g, "StartValve"));

        Move(g, "StartValve", "ToggleS2");
        Assert.Equal("2", Moves(g));
        g.Host.RunUntil(() => Grown(g, "Ice2"), 300, "the ice to flow on past the stone");
        g.StepSeconds(1);
        // The piece that was halted at the stone must also finish growing once the way is open.
        Assert.Equal(1f, Scale(g, "FirstIce"), 3);
    }

    [Fact]
    public void A_stone_in_the_iced_way_freezes_there_and_can_no_longer_be_moved()
    {
        var g = Fork();
        Move(g, "StartValve", "ToggleS2");
        g.Host.RunUntil(() => Frozen(g, "LeftValve"), 600, "the ice to freeze the left stone");
        var before = g.FindInLevel("LeftValve").Transform.Position;
        // The target is a toggle the stone could otherwise reach, so an unchanged position shows
        // that the ice holds it. The counter stays at 2 because the start stone's move was the
        // only one spent.
        LevelPlayer.DragOnto(g, g.FindInLevel("LeftValve"), Toggle(g, "LeftValve", "ToggleS2"));
        Assert.Equal(before, g.FindInLevel("LeftValve").Transform.Position);
        Assert.Equal("2", Moves(g));
    }

    [Fact]
    public void At_no_moves_left_the_stones_take_no_finger_but_the_ice_still_decides()
    {
        var g = Fork();
        Move(g, "RightValve", "ToggleS2");
        Move(g, "LeftValve", "ToggleS2");
        // The start stone goes last, so the counter reaches 0 just as the ice is let out and the
        // outcome is still open.
        Move(g, "StartValve", "ToggleS2");
        Assert.Equal("0", Moves(g));
        var stone = g.FindInLevel("StartValve");
        var at = stone.Transform.Position;
        LevelPlayer.DragBy(g, stone, new Vector2(-130, 0));
        Assert.Equal(at, stone.Transform.Position);
        WaitForTickOnDwarf(g);
    }

    [Fact]
    public void With_no_moves_left_and_the_ice_still_shut_in_the_level_shows_the_cross_on_the_counter_and_starts_again()
    {
        var g = Fork();
        Move(g, "LeftValve", "ToggleS2");
        Move(g, "RightValve", "ToggleS2");
        // The three moves are spent on the side stones and the start stone is never touched, so no
        // ice can flow any more.
        Move(g, "LeftValve", "ToggleS1");
        var counter = g.FindInLevel("MoveCount");
        // Brackets the delay: no cross after 0.9 seconds, one after 1.1, and the restart within
        // another half second.
        g.StepSeconds(0.9);
        Assert.Equal(0, LevelPlayer.Crosses(counter));
        g.StepSeconds(0.2);
        Assert.Equal(1, LevelPlayer.Crosses(counter));
        g.StepSeconds(0.5);
        Assert.Equal(1, LevelPlayer.Restarts(g, 176));
    }

    [Fact]
    public void Ice_that_reaches_both_cells_gives_one_verdict_only()
    {
        var g = Fork();
        Move(g, "LeftValve", "ToggleS2");
        Move(g, "StartValve", "ToggleS2");
        // Long enough for the ice to run down both branches, so that a second verdict would have
        // shown by now.
        g.StepSeconds(6);
        int ticks = LevelPlayer.Ticks(Dwarf(g)), crosses = LevelPlayer.Crosses(Player(g)), restarts = LevelPlayer.Restarts(g, 176);
        // A win leaves one tick and a loss one restart, so a sum of 1 rules out both together as
        // well as neither.
        Assert.True(ticks + restarts == 1, $"{ticks} ticks, {crosses} crosses and {restarts} restarts");
        Assert.True(g.PassedEvents(176) <= 1);
        if (ticks == 1) Assert.Equal(0, crosses);
    }

    /// <summary>
    /// Names, not numbers, because a board such as 198_2 has no plain level number.
    /// </summary>
    public static TheoryData<string> Boards => new() { "176", "214", "192", "198_2" };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Nothing_on_a_fresh_board_touches_a_toggle_a_cell_or_the_next_piece(string level)
    {
        var g = new GameHarness(options: new GameOptions { StartLevelName = level }).Start();
        // Restarted by the button, the board is loaded in the middle of a frame, before a physics step.
        g.Tap("Restart");
        g.StepSeconds(1);
        // A toggle with a stone resting on it does report a contact, so touching nothing or a
        // valve is allowed and any other contact fails.
        foreach (var t in g.Level.GetComponentsInChildren<CollidableObject>())
            if (t.GameObject.Name.StartsWith("ToggleS", StringComparison.Ordinal))
                Assert.True(t.CollidedObject == null || t.CollidedObject.Name.Contains("Valve", StringComparison.Ordinal),
                    $"{level}: {t.GameObject.Transform.Parent!.GameObject.Name}/{t.GameObject.Name} touches {t.CollidedObject?.Name}");
        foreach (var piece in g.FindInLevel("Ices").Transform.Children)
            Assert.False(Grown(g, piece.GameObject.Name), $"{level}: {piece.GameObject.Name} grew by itself");
        foreach (var fx in g.FindInLevel("IceFxParent").Transform.Children)
            Assert.False(fx.GameObject.GetComponent<Image>()!.Enabled, $"{level}: {fx.GameObject.Name} lit by itself");
        Assert.Equal(0, LevelPlayer.Ticks(Dwarf(g)) + LevelPlayer.Crosses(Player(g)));
    }

    [Theory]
    [InlineData(1200, 1600, 0.75f)]
    [InlineData(1080, 1920, 1f)]
    public void On_a_wide_screen_the_board_shrinks_below_the_question(int width, int height, float scale)
    {
        var g = RealLevels.Start(176, width, height);
        var board = g.FindInLevel("Board").Transform;
        // The screen of 1200 by 1600 is 1.33 times as high as wide and shrinks the board to 0.75;
        // at 1.78 it keeps its full size.
        Assert.Equal(scale, board.LocalScale.X, 3);
        var moves = g.FindInLevel("MovesPanel").Transform.WorldRect;
        Assert.True(moves.YMax < g.FindInLevel("Question").Transform.WorldRect.YMin, "the counter runs into the question");
    }
}

/// <summary>
/// Repeats the winning moves of level 176 on a wide and a tall screen, since the board's scale and
/// position differ there while the outcome must not.
/// </summary>
public class IceValveScreensTests
{
    [Theory]
    [InlineData(1200, 1600)]
    [InlineData(1080, 2340)]
    public void The_fork_is_won_the_same_way_on_every_screen(int width, int height)
    {
        var g = RealLevels.Start(176, width, height);
        Level176Tests.PlayWin(g);
        Assert.Equal(1, LevelPlayer.Ticks(IceValvePlay.Dwarf(g)));
    }
}
