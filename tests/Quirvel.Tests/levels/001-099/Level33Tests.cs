/*
 * Drives level 33 with a simulated pointer: dropping either piece on the other replaces both with
 * an ice cream, and a tap on that wins. PlayWin is the shortest winning sequence, and the losing
 * test runs it after a wrong tap to show the level can still be won. Pass events are counted after
 * the success panel, so a win that never came fails first.
 */
using System.Numerics;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level33Tests
{
    internal static void PlayWin(GameHarness g)
    {
        DragOnto(g, g.FindInLevel("Gem"), g.FindInLevel("Poo"));
        g.Pointer.Tap(g.FindInLevel("IceCream"));
    }

    [Theory]
    [InlineData("Gem", "Poo")]
    [InlineData("Poo", "Gem")]
    public void Win_the_cone_and_the_swirl_together_make_an_ice_cream_where_the_other_lay_and_a_tap_on_it_finishes_once(
        string dragged, string onto)
    {
        var g = Open(33);
        // Read before the drag, because the piece dropped on is inactive afterwards and its place
        // is what the ice cream must take over.
        var where = g.FindInLevel(onto).Transform.Position;
        DragOnto(g, g.FindInLevel(dragged), g.FindInLevel(onto));
        var ice = g.FindInLevel("IceCream");
        Assert.True(ice.ActiveSelf);
        Assert.False(g.FindInLevel("Gem").ActiveSelf || g.FindInLevel("Poo").ActiveSelf);
        Assert.Equal(where, ice.Transform.Position);

        g.Pointer.Tap(ice);
        // The repeated tap must leave both the tick count and, later, the pass event count at one.
        g.Pointer.Tap(ice);
        Assert.Equal(1, Ticks(ice));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(33));
    }

    [Theory]
    [InlineData("Gem")]
    [InlineData("Poo")]
    public void Lose_a_tap_before_the_ice_cream_exists_gets_a_cross_and_nothing_else(string tapped)
    {
        var g = Open(33);
        var level = g.Level;
        var piece = g.FindInLevel(tapped);
        g.Pointer.Tap(piece);
        Assert.Equal(1, Crosses(piece));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Restarts(g, 33));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(33));
    }

    [Fact]
    public void Dropped_apart_they_stay_what_they_look_like()
    {
        var g = Open(33);
        // The drop point is 300 units below the start, clear of the other piece, so nothing
        // merges.
        DragBy(g, g.FindInLevel("Gem"), new Vector2(0, -300));
        Assert.False(g.FindInLevel("IceCream").ActiveSelf);
        Assert.True(g.FindInLevel("Poo").ActiveSelf);
    }
}
