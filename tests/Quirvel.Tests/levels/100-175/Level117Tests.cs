using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level117Tests
{
    private static void Press(GameHarness g, string button)
    {
        g.Pointer.Tap(g.FindInLevel(button));
        // Gives the horse time to arrive, so the next press starts from the new square.
        g.StepSeconds(0.25);
    }

    private static GameObject Reached(GameHarness g) => g.Level.GetComponent<Level117>()!.currentObj!;

    private static void Swap(GameHarness g) => DragOnto(g, g.FindInLevel("TargetB"), g.FindInLevel("TargetI"));

    internal static void PlayWin(GameHarness g)
    {
        // The swap has to come first; the same press without it would only lead to B.
        Swap(g);
        Press(g, "RightButton");
    }

    [Fact]
    public void Win_with_B_and_I_swapped_I_is_one_move_from_A_the_tick_comes_first_and_the_finish_a_frame_later()
    {
        var g = Open(117);
        Swap(g);
        var level = g.Level.GetComponent<Level117>()!;
        Assert.True(level.isSwapped);
        Assert.Equal(level.bPos.Position, g.FindInLevel("TargetI").Transform.Position);
        // The script keeps the two home squares in bPos and ıPos, so each tile is compared with
        // the other's. The second name is spelled with a dotless ı, and a plain i would not
        // compile.
        Assert.Equal(level.ıPos.Position, g.FindInLevel("TargetB").Transform.Position);

        g.Pointer.Tap(g.FindInLevel("RightButton"));
        // Tapped directly and not through Press, whose wait would run past the single frame
        // between the tick and the success panel.
        g.Host.RunUntil(() => Ticks(g.FindInLevel("RightArea")) == 1, 120, "the tick on the right area");
        Assert.False(g.Hub.succes.ActiveSelf);
        g.Step();
        Assert.True(g.Hub.succes.ActiveSelf);

        // The board takes no more moves: nothing can reach a trap after the win.
        Press(g, "DownButton");
        Press(g, "RightButton");
        Assert.Equal("TargetI", Reached(g).Name);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(117));
        Assert.Equal(0, Restarts(g, 117));
    }

    [Theory]
    [InlineData("Right Down Right Right Down")] // A B D E F, down to I
    [InlineData("Right Down Down Right")] // A B D H, over the ice to I
    [InlineData("Right Down Right Down")] // A B D E, down onto the ice
    public void Lose_every_way_to_I_before_the_swap_is_a_cross_and_a_restart_a_second_later(string moves)
    {
        var g = Open(117);
        var level = g.Level;
        foreach (var m in moves.Split(' ')) Press(g, m + "Button");
        // Together with the wait inside the last Press, half a second has passed since the final
        // tap.
        g.StepSeconds(0.25);
        Assert.Equal(1, Crosses(g.FindInLevel("WrongArea")));
        var horse = g.FindInLevel("Horse").Transform.Position;
        Assert.Equal(g.FindInLevel("TargetI").Transform.Position, horse);
        // The level is still the same object one second after the final tap and has been replaced
        // by 1.6 seconds.
        g.StepSeconds(0.5);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.6);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 117));
    }

    /// <summary>
    /// Whether a direction is blocked or merely has no square in reach, the result is the same:
    /// both the current square and the horse's position stay unchanged.
    /// </summary>
    [Theory]
    [InlineData("DownButton", "TargetA")] // down is blocked at A
    [InlineData("LeftButton", "TargetA")] // nothing to the left within reach
    [InlineData("UpButton", "TargetA")]
    public void A_blocked_or_empty_direction_leaves_the_horse_where_it_is(string button, string at)
    {
        var g = Open(117);
        Press(g, button);
        Assert.Equal(at, Reached(g).Name);
        Assert.Equal(g.FindInLevel(at).Transform.Position, g.FindInLevel("Horse").Transform.Position);
    }

    [Fact]
    public void A_tile_dropped_on_neither_letter_goes_back_to_its_square_and_both_stay_draggable()
    {
        var g = Open(117);
        var b = g.FindInLevel("TargetB");
        // The starting position is stored before the drag, to compare with where the tile ends up.
        var home = b.Transform.Position;
        DragOnto(g, b, g.FindInLevel("TargetC"));
        Assert.Equal(home, b.Transform.Position);
        Assert.False(g.Level.GetComponent<Level117>()!.isSwapped);
        // The board's squares are back in play after the drag.
        Press(g, "RightButton");
        Assert.Equal("TargetB", Reached(g).Name);

        Swap(g);
        var i = g.FindInLevel("TargetI");
        // After a swap the tile's home is its new square, so a stray drop returns it there and
        // does not undo the swap.
        var swapped = i.Transform.Position;
        DragOnto(g, i, g.FindInLevel("TargetC"));
        Assert.Equal(swapped, i.Transform.Position);
    }
}
