/*
 * Plays level 145: four lamps, of which the fourth never goes dark, and the win is to carry that
 * one off the screen. At each flicker two of the first three are dark, and a dark lamp cannot be
 * dragged. CarryOff drops a lamp beyond the left edge, after which it shrinks for about a second
 * before the tick appears. The tests therefore check just before and just after that second.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level145Tests
{
    private static Level145 Script(GameHarness g) => g.Level.GetComponent<Level145>()!;

    /// <summary>The lamp carried past the screen's left edge, at its own height.</summary>
    private static void CarryOff(GameHarness g, GameObject lamp) =>
        DragTo(g, lamp, new Vector2(-150, GameHarness.Center(lamp).Y));

    /// <summary>
    /// The drop only starts the shrinking, so the win is complete once the tick is there.
    /// </summary>
    internal static void PlayWin(GameHarness g)
    {
        CarryOff(g, g.FindInLevel(Level145Template.SteadyLamp));
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => Ticks(tick) > 0, 2 * 300, "the lamp to vanish");
    }

    [Fact]
    public void Each_flicker_darkens_two_different_lamps_of_the_first_three_the_fourth_never_and_only_lit_lamps_can_be_taken()
    {
        var g = Open(145);
        var script = Script(g);
        for (int flicker = 0; flicker < 25; flicker++)
        {
            // One flicker's length per round, so each of the 25 rounds looks at a new pattern and
            // the changing pairs get many chances to break the rule.
            g.StepSeconds(Level145Template.FlickerSeconds);
            // Two different lamps dark out of three leaves one lit; if the same lamp were picked
            // twice, two would be lit and this would fail.
            int lit = script.lamps.Take(3).Count(l => l.Sprite == script.on);
            Assert.Equal(1, lit);
            Assert.Same(script.on, script.lamps[3].Sprite);
            // Checked in both directions: a lit lamp must be draggable and a dark one must not.
            Assert.All(script.lamps, l => Assert.Equal(l.Sprite == script.on, l.GetComponent<DraggableObject>()!.isDraggable));
        }
    }

    [Fact]
    public void Win_the_lamp_that_never_goes_dark_carried_off_shrinks_for_a_second_then_a_tick_and_one_finish()
    {
        var g = Open(145);
        var lamp = g.FindInLevel(Level145Template.SteadyLamp);
        var tick = g.FindInLevel("TickArea");
        g.StepSeconds(2);
        CarryOff(g, lamp);
        // 0.9 and then 0.15 seconds enclose the one-second shrink: no tick before it ends, one
        // tick and zero scale just after.
        g.StepSeconds(0.9);
        Assert.Equal(0, Ticks(tick));
        g.StepSeconds(0.15);
        Assert.Equal(0, lamp.Transform.LocalScale.X, 3);
        Assert.Equal(1, Ticks(tick));
        // A second lamp carried off while the first vanishes finishes nothing more.
        var other = Script(g).lamps.First(l => l.Sprite == Script(g).on && l.GameObject != lamp).GameObject;
        // The lamp must be lit to be draggable at all. There is one to find, as one of the first
        // three is lit at any time.
        CarryOff(g, other);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(145));
        Assert.Equal(1, Ticks(tick));
    }

    [Fact]
    public void A_lamp_let_go_on_the_screen_stays_there_and_one_let_go_under_the_bottom_bar_comes_back()
    {
        var g = Open(145);
        var lamp = g.FindInLevel(Level145Template.SteadyLamp);
        var to = GameHarness.Center(lamp) + new Vector2(300, 200);
        DragTo(g, lamp, to);
        // Longer than the one-second shrink, so a lamp wrongly taken as carried off would have
        // vanished by now.
        g.StepSeconds(1.5);
        Assert.Equal(to, GameHarness.Center(lamp));
        // Leaving by the bottom is not the same as leaving by the side: the lamp is brought back
        // into the play area and earns no tick.
        DragTo(g, lamp, new Vector2(to.X, g.World.Screen.Height - 30));
        var p = lamp.Transform.Position;
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(new Vector2(p.X, p.Y)));
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        g.StepSeconds(1.5);
        Assert.Equal(0, g.PassedEvents(145));
    }
}
