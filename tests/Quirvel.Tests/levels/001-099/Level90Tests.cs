/*
 * Tests level 90, a memory game of nine cards in which one card, the soda in Cell5, has no
 * partner. When the four pairs are gone and the soda is face up, the handles Col1 and Col2 appear,
 * and dragging one onto the other cuts it. The tests play the pairs through Match and then vary
 * when the soda is turned. The last one restarts the level while the wheel is opening.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level90Tests
{
    /// <summary>
    /// Cell numbers of the matching cards; together they cover 1 to 9 except 5. The order counts
    /// too, as one test leaves out the last pair by slicing.
    /// </summary>
    private static readonly (int, int)[] s_pairs = [(1, 9), (2, 7), (3, 6), (4, 8)];

    private static void Match(GameHarness g, int a, int b)
    {
        g.Pointer.Tap(g.FindInLevel("Cell" + a));
        g.Pointer.Tap(g.FindInLevel("Cell" + b));
        // Gives the two cards time to be settled before another is tapped.
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        foreach (var (a, b) in s_pairs) Match(g, a, b);
        g.Pointer.Tap(g.FindInLevel("Cell5"));
        // The handles come out within two steps of the soda turning up, and the drag needs them.
        g.Step(2);
        DragOnto(g, g.FindInLevel("Col1"), g.FindInLevel("Col2"));
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_the_soda_left_face_up_is_cut_by_a_line_then_a_tick_and_one_finish()
    {
        var g = Open(90);
        PlayWin(g);
        Assert.False(g.FindInLevel("Cell5").ActiveSelf);
        Assert.True(g.FindInLevel("SlicedLeft").ActiveSelf);
        Assert.True(g.FindInLevel("SlicedRight").ActiveSelf);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));

        // Drawing the line back the other way after the win must not give another tick or pass.
        DragOnto(g, g.FindInLevel("Col2"), g.FindInLevel("Col1"));
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(90));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void The_soda_turned_up_while_other_cards_remain_shows_no_handles()
    {
        var g = Open(90);
        // Plays three pairs, so cells 4 and 8 are still there when the soda is turned up.
        foreach (var (a, b) in s_pairs[..3]) Match(g, a, b);
        g.Pointer.Tap(g.FindInLevel("Cell5"));
        g.Step(2);
        Assert.False(g.FindInLevel("Col1").ActiveSelf);

        // The soda with a card of the last pair is a miss: both turn down.
        g.Pointer.Tap(g.FindInLevel("Cell4"));
        g.StepSeconds(0.6);
        Assert.False(MemoryMatchCards.FaceOf(g.FindInLevel("Cell5")).GameObject.ActiveSelf);
        Match(g, 4, 8);
        // The pairs are all gone now, but the soda lies face down after the miss, so the handles
        // stay hidden until it is turned up again.
        Assert.False(g.FindInLevel("Col1").ActiveSelf);

        g.Pointer.Tap(g.FindInLevel("Cell5"));
        g.Step(2);
        Assert.True(g.FindInLevel("Col1").ActiveSelf && g.FindInLevel("Col2").ActiveSelf);
    }

    [Fact]
    public void With_the_soda_turned_back_down_the_line_is_not_drawn()
    {
        var g = Open(90);
        foreach (var (a, b) in s_pairs) Match(g, a, b);
        g.Pointer.Tap(g.FindInLevel("Cell5"));
        g.Step(2);
        // This second tap turns the soda down, and from then on dragging Col1 must leave it in its
        // place.
        g.Pointer.Tap(g.FindInLevel("Cell5"));
        var col1 = g.FindInLevel("Col1");
        var home = col1.Transform.Position;
        DragOnto(g, col1, g.FindInLevel("Col2"));
        Assert.Equal(home, col1.Transform.Position);
        g.StepSeconds(1.5);
        Assert.True(g.FindInLevel("Cell5").ActiveSelf);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void A_restart_under_the_opening_wheel_leaves_the_wheel_its_way_out()
    {
        var g = OpenWithoutVideos(90);
        var level = g.Level;
        OpenWheel(g);
        g.Tap("Restart");
        // Proves that the restart put a new level in place, so the wheel has to close although the
        // level it was opened over has been replaced.
        Assert.NotSame(level, g.Level);
        AssertWheelCloses(g);
    }
}
