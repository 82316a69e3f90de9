/*
 * Plays level 50, a noughts and crosses board under a title that reads 160. The title's 0 can be
 * dropped on either free side of the middle O, and pressing the opposite side then wins. Without
 * it, the moves tried here are answered by X and lose. Snap and AssertRestartsOnce hold the checks
 * that several tests share, and marks are read by their alpha.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level50Tests
{
    /// <summary>
    /// A mark counts as shown only when nearly opaque, so one still fading in does not pass.
    /// </summary>
    private static bool Shows(GameHarness g, string name) => g.FindInLevel(name).GetComponent<Image>()!.Color.A > 0.99f;

    private static GameObject Result(GameHarness g) => g.FindInLevel("Result");

    /// <summary>
    /// LevelO is the piece that moves; O is the text label that shows its digit.
    /// </summary>
    private static GameObject Zero(GameHarness g) => g.FindInLevel("LevelO");

    private static void Snap(GameHarness g, string target)
    {
        DragOnto(g, Zero(g), g.FindInLevel(target));
        // Both positions are read after the drop and may differ by less than 0.01, so the 0 must
        // snap to the cell.
        var zero = Zero(g).Transform.Position;
        var cell = g.FindInLevel(target).Transform.Position;
        Assert.True(Vector3.Distance(zero, cell) < 0.01f, $"the 0 at {zero}, {target} at {cell}");
        // Once snapped, OnBoard is active and the title's own digit is switched off, so the 0 is
        // not shown twice.
        Assert.True(g.FindInLevel("OnBoard").ActiveSelf);
        Assert.False(g.FindInLevel("O").GetComponent<TextLabel>()!.Enabled);
    }

    /// <summary>
    /// The caller must take the level object before the losing move and call this right after it.
    /// The checks at 0.45 s and 0.55 s bracket a half-second wait.
    /// </summary>
    private static void AssertRestartsOnce(GameHarness g, GameObject level)
    {
        g.StepSeconds(0.45);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.NotSame(level, g.Level);
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 50));
        Assert.Equal(0, g.PassedEvents(50));
    }

    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, Zero(g), g.FindInLevel("Target1"));
        g.Pointer.Tap(g.FindInLevel("Target2"));
        // Returns as soon as the success object is active, which comes about half a second after
        // the press.
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 600, "the finish after the two Os");
    }

    [Fact]
    public void Win_the_0_on_one_side_and_the_other_side_pressed_finish_once()
    {
        var g = Open(50);
        PlayWin(g);
        Assert.Equal(1, Ticks(Result(g)));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(50));
        Assert.Equal(0, Restarts(g, 50));
    }

    /// <summary>
    /// The two sides are interchangeable: either may take the 0 and the other the press.
    /// </summary>
    [Theory]
    [InlineData("Target1", "Target2")]
    [InlineData("Target2", "Target1")]
    public void The_0_of_160_on_one_side_of_the_middle_O_then_the_other_side_finishes_once(string dropOn, string press)
    {
        var g = Open(50);
        Snap(g, dropOn);
        // The 0 alone completes nothing; the tick comes only with the press.
        Assert.Equal(0, Ticks(Result(g)));

        g.Pointer.Tap(g.FindInLevel(press));
        Assert.True(Shows(g, press));
        Assert.False(Shows(g, "X1") || Shows(g, "X2"));
        Assert.Equal(1, Ticks(Result(g)));
        g.StepSeconds(0.45);
        Assert.False(g.Hub.succes.ActiveSelf);
        g.StepSeconds(0.1);
        Assert.True(g.Hub.succes.ActiveSelf);

        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(50));
        Assert.Equal(0, Restarts(g, 50));
    }

    /// <summary>
    /// The 0 is still in the title here, so even the two winning sides lose. X answers in X1,
    /// except when X (4) is pressed, where it answers in X2.
    /// </summary>
    [Theory]
    [InlineData("Target1", "X1")]
    [InlineData("Target2", "X1")]
    [InlineData("X (5)", "X1")]
    [InlineData("X (4)", "X2")]
    public void Lose_a_move_by_the_rules_shows_Xs_answer_a_cross_and_restarts(string cell, string answer)
    {
        var g = Open(50);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel(cell));
        Assert.True(Shows(g, cell));
        Assert.True(Shows(g, answer));
        Assert.Equal(1, Crosses(Result(g)));
        AssertRestartsOnce(g, level);
    }

    [Fact]
    public void After_the_snap_only_the_bottom_cell_still_lets_X_answer()
    {
        var g = Open(50);
        Snap(g, "Target1");
        g.Pointer.Tap(g.FindInLevel("X (4)"));
        Assert.True(Shows(g, "X (4)"));
        // In a fresh game this same press brings X2 and a cross; with the 0 on the board it only
        // marks the cell.
        Assert.False(Shows(g, "X1") || Shows(g, "X2"));
        Assert.Equal(0, Crosses(Result(g)));

        var level = g.Level;
        // The level is still open after the harmless move, and this press loses it through X1.
        g.Pointer.Tap(g.FindInLevel("X (5)"));
        Assert.True(Shows(g, "X1"));
        Assert.Equal(1, Crosses(Result(g)));
        AssertRestartsOnce(g, level);
    }

    [Fact]
    public void A_tap_on_the_bottom_cell_during_the_wait_after_a_win_does_not_restart_the_won_level()
    {
        var g = Open(50);
        Snap(g, "Target1");
        g.Pointer.Tap(g.FindInLevel("Target2"));
        // Falls in the half second between the tick and the finish, when the press must not even
        // mark its cell.
        g.Pointer.Tap(g.FindInLevel("X (5)"));
        Assert.False(Shows(g, "X (5)"));
        Assert.False(Shows(g, "X1"));
        Assert.Equal(0, Crosses(Result(g)));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(50));
        Assert.Equal(0, Restarts(g, 50));
    }

    [Fact]
    public void The_0_dropped_off_the_free_sides_stays_a_draggable_digit()
    {
        var g = Open(50);
        var zero = Zero(g);
        // X (5) is a cell of the board but not one of the two targets, so the 0 must not snap
        // there.
        DragOnto(g, zero, g.FindInLevel("X (5)"));
        Assert.False(g.FindInLevel("OnBoard").ActiveSelf);
        Assert.True(g.FindInLevel("O").GetComponent<TextLabel>()!.Enabled);
        // The piece must remain usable, as the same 0 is snapped to Target2 next.
        Assert.True(zero.GetComponent<DraggableObject>()!.isDraggable);

        // A snapped 0 then stays put.
        Snap(g, "Target2");
        var at = zero.Transform.Position;
        // The snap ends the dragging, so this pull must leave the position exactly as it was.
        DragBy(g, zero, new Vector2(0, 300));
        Assert.Equal(at, zero.Transform.Position);
    }

    [Fact]
    public void The_title_reads_160_with_its_0_in_the_draggable_piece()
    {
        var g = Open(50);
        Assert.Equal("16", g.FindInLevel("Wins").GetComponent<TextLabel>()!.Text);
        Assert.Equal("0", g.FindInLevel("O").GetComponent<TextLabel>()!.Text);
        var sixteen = g.FindInLevel("Wins").Transform.WorldRect;
        var zero = Zero(g).Transform.WorldRect;
        // The 0 begins where the 16 ends and shares its middle height, so the two labels read as
        // one number.
        Assert.Equal(sixteen.XMax, zero.XMin, 2);
        Assert.Equal(sixteen.Center.Y, zero.Center.Y, 2);
    }
}
