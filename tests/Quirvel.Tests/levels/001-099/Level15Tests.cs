/*
 * Checks level 15, a board where holding cells A and B at the same time wins, while tapping a
 * single cell brings an answer from X, a cross and a restart. PlayWin holds both cells, lifts the
 * fingers and runs until the success panel shows. The tests step the clock to either side of the
 * expected delays, and AssertWonOnce closes the winning ones by checking for one passed event and
 * no restart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level15Tests
{
    /// <summary>
    /// Reads a mark's opacity, not its active state: above 0.99 it counts as shown, so a half-faded
    /// mark does not.
    /// </summary>
    private static bool Shows(GameHarness g, string name) => g.FindInLevel(name).GetComponent<Image>()!.Color.A > 0.99f;

    private static GameObject Result(GameHarness g) => g.FindInLevel("Result");

    /// <summary>
    /// Call this after the winning move; it waits beyond the finish so that a late second event or
    /// restart would be caught.
    /// </summary>
    private static void AssertWonOnce(GameHarness g)
    {
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(15));
        Assert.Equal(0, Restarts(g, 15));
    }

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.HoldTogether(g.FindInLevel("A"), g.FindInLevel("B"));
        g.Pointer.ReleaseAll();
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 600, "the finish after the two Os");
    }

    [Fact]
    public void Win_both_sides_of_the_O_held_together_finish_once()
    {
        var g = Open(15);
        PlayWin(g);
        Assert.Equal(1, Ticks(Result(g)));
        AssertWonOnce(g);
    }

    [Fact]
    public void Both_sides_of_the_O_held_together_put_two_Os_down_and_finish_a_second_later()
    {
        var g = Open(15);
        g.Pointer.HoldTogether(g.FindInLevel("A"), g.FindInLevel("B"));
        Assert.True(Shows(g, "A"));
        Assert.True(Shows(g, "B"));
        Assert.Equal(1, Ticks(Result(g)));
        // The win locks the cell at once, while the success panel is still a second away.
        Assert.False(g.FindInLevel("A").GetComponent<Button>()!.Interactable);

        // Lifting the fingers plays no cell: X never answers.
        g.Pointer.ReleaseAll();
        Assert.False(Shows(g, "X1") || Shows(g, "X2"));
        // 0.9 seconds must be too early and 0.9 + 0.2 = 1.1 late enough, which pins the delay to
        // about one second.
        g.StepSeconds(0.9);
        Assert.False(g.Hub.succes.ActiveSelf);
        g.StepSeconds(0.2);
        Assert.True(g.Hub.succes.ActiveSelf);
        AssertWonOnce(g);
    }

    [Fact]
    public void Win_a_second_finger_on_the_other_side_while_the_first_holds()
    {
        var g = Open(15);
        // The two presses need not start together: B alone, held for 20 steps, gives no tick, and
        // adding A completes the pair.
        g.Pointer.Hold(g.FindInLevel("B"), finger: 0);
        g.Step(20);
        Assert.Equal(0, Ticks(Result(g)));
        g.Pointer.Hold(g.FindInLevel("A"), finger: 1);
        Assert.Equal(1, Ticks(Result(g)));
        g.Pointer.ReleaseAll();
        AssertWonOnce(g);
    }

    /// <summary>
    /// X answers in X1 for three of the cells, but in X2 when O takes Top.
    /// </summary>
    [Theory]
    [InlineData("A", "X1")]
    [InlineData("B", "X1")]
    [InlineData("Bottom", "X1")]
    [InlineData("Top", "X2")]
    public void Lose_a_move_by_the_rules_shows_O_then_Xs_answer_a_cross_and_a_restart(string cell, string answer)
    {
        var g = Open(15);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel(cell));
        Assert.True(Shows(g, cell));
        Assert.True(Shows(g, answer));
        Assert.Equal(1, Crosses(Result(g)));

        // The old level must survive 0.45 seconds and be replaced by 0.55, so the restart comes
        // about half a second after the move.
        g.StepSeconds(0.45);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 15));
        // FindInLevel now looks in the reloaded level, so these checks prove that the new board
        // starts empty.
        Assert.False(Shows(g, cell));
        Assert.False(Shows(g, answer));
        Assert.Equal(0, g.PassedEvents(15));
    }

    [Fact]
    public void A_tap_during_the_wait_after_a_win_does_not_restart_the_won_level()
    {
        var g = Open(15);
        g.Pointer.HoldTogether(g.FindInLevel("A"), g.FindInLevel("B"));
        g.Pointer.ReleaseAll();
        // The win is already decided but the panel is not up yet; this tap would be a losing move
        // on a fresh board.
        g.Pointer.Tap(g.FindInLevel("Bottom"));
        Assert.False(Shows(g, "Bottom"));
        Assert.False(Shows(g, "X1"));
        Assert.Equal(0, Crosses(Result(g)));
        AssertWonOnce(g);
    }

    [Fact]
    public void Once_X_has_answered_two_fingers_no_longer_win()
    {
        var g = Open(15);
        g.Pointer.Tap(g.FindInLevel("Bottom"));
        // X has answered Bottom and the restart is pending, so the winning hold comes too late to
        // tick.
        g.Pointer.HoldTogether(g.FindInLevel("A"), g.FindInLevel("B"));
        Assert.Equal(0, Ticks(Result(g)));
        // The fingers stay down past the half-second restart, and holding them across the reload
        // must not win the new level either.
        g.StepSeconds(0.6);
        g.Pointer.ReleaseAll();
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 15));
        Assert.Equal(0, g.PassedEvents(15));
    }
}
