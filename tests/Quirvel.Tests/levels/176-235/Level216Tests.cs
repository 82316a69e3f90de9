/*
 * Plays level 216, where the loose tooth has to be dragged out before a tap on the golden tooth
 * wins. The pull also locks the Yes and No buttons, so the offer and the win exclude each other.
 * PlayWin is those two steps in order, and the tests check the win, the exact pull distance and
 * what the buttons do before the pull.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level216Tests
{
    private static GameObject Loose(GameHarness g) => g.FindInLevel("LooseTooth");
    private static GameObject Golden(GameHarness g) => g.FindInLevel("GoldenTooth");

    internal static void PlayWin(GameHarness g)
    {
        // This drag is about 286 units long, far beyond the three that count as a pull.
        DragBy(g, Loose(g), new Vector2(260, -120));
        g.Pointer.Tap(Golden(g));
    }

    [Fact]
    public void Win_the_tooth_pulled_out_locks_the_offer_and_a_tap_on_the_golden_one_wins_once()
    {
        var g = Open(216);
        DragBy(g, Loose(g), new Vector2(260, -120));
        Assert.False(g.FindInLevel("Yes").GetComponent<Button>()!.Interactable);
        Assert.False(g.FindInLevel("No").GetComponent<Button>()!.Interactable);
        g.Pointer.Tap(Golden(g));
        // A second tap must change nothing: one tick and one passed event are expected.
        g.Pointer.Tap(Golden(g));
        Assert.Equal(1, Ticks(g.FindInLevel("Guy")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(216));
    }

    /// <summary>
    /// Exactly 3 is not enough and 3.5 is, so the limit itself still counts as not pulled.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.5f, true)]
    public void The_tooth_counts_as_pulled_only_beyond_three_units_from_where_its_drag_began(float by, bool pulled)
    {
        var g = Open(216);
        // Held down, then nudged: the drag begins where the finger crossed the threshold.
        var from = GameHarness.Center(Loose(g));
        var start = from + new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Down(from);
        g.Pointer.Move(start);
        // The nudge is measured from start, not from the first press. Measured from the press, the
        // step over the threshold would be added and blur the limit.
        g.Pointer.Move(start + new Vector2(by, 0));
        g.Pointer.Up();
        Assert.Equal(!pulled, g.FindInLevel("Yes").GetComponent<Button>()!.Interactable);
        Assert.Equal(!pulled, g.FindInLevel("No").GetComponent<Button>()!.Interactable);
        Assert.Equal(pulled, Golden(g).GetComponent<DraggableObject>()!.isClickable);
    }

    [Fact]
    public void Before_the_pull_the_golden_tooth_takes_no_tap_and_yes_asks_for_a_video_once()
    {
        var g = Open(216);
        g.Pointer.Tap(Golden(g));
        g.Pointer.Tap(g.FindInLevel("No"));
        Assert.Equal(1, Crosses(g.FindInLevel("No")));
        g.StepSeconds(1);
        Assert.False(RealLevels.Finishing(g));

        // The number of requests is noted before the tap, so earlier loads cannot pass for the one
        // that Yes sets off. An advert already on show counts as well.
        int asked = g.Adverts.LoadRequests;
        g.Pointer.Tap(g.FindInLevel("Yes"));
        g.Step(2);
        Assert.True(g.Adverts.LoadRequests > asked || g.Adverts.IsShowing);
        // Yes is locked after its first press, which keeps it from asking again.
        Assert.False(g.FindInLevel("Yes").GetComponent<Button>()!.Interactable);
        Assert.False(RealLevels.Finishing(g));
    }
}
