/*
 * Plays level 217: taps on the Right button make the squirrel hop, and after three hops it can be
 * dragged, to the nut for a win or to the snake for a loss. Climb taps and then waits out each
 * hop, because a press during a hop or its scroll is ignored. PlayWin is a full climb followed by
 * the drop on the nut. The tests also check a fourth press, a drop after the win and presses that
 * come too soon.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level217Tests
{
    private static GameObject Squirrel(GameHarness g) => g.FindInLevel("Squirrel");

    private static void Climb(GameHarness g, int hops = 3)
    {
        for (int i = 0; i < hops; i++)
        {
            g.Pointer.Tap(g.FindInLevel("Right"));
            // The wait has to outlast the hop and the scroll. With a shorter one the next tap
            // could be lost and the climb would end a hop short.
            g.StepSeconds(1.05);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Climb(g);
        DragOnto(g, Squirrel(g), g.FindInLevel("Nut"));
    }

    [Fact]
    public void Win_three_hops_make_the_squirrel_draggable_and_the_nut_wins_once()
    {
        var g = Open(217);
        Climb(g, 2);
        Assert.False(Squirrel(g).GetComponent<DraggableObject>()!.isDraggable);
        Climb(g, 1);
        Assert.True(Squirrel(g).GetComponent<DraggableObject>()!.isDraggable);
        var before = Squirrel(g).Transform.Position;
        // A fourth press is one too many: the step count stays at 3 and the squirrel does not
        // move.
        Climb(g, 1);
        Assert.Equal(3, g.Level.GetComponent<Level217>()!.StepCount);
        Assert.Equal(before, Squirrel(g).Transform.Position);

        DragOnto(g, Squirrel(g), g.FindInLevel("Nut"));
        Assert.Equal(g.FindInLevel("Nut").Transform.Position, Squirrel(g).Transform.Position);
        Assert.Equal(1, Ticks(Squirrel(g)));
        // After the win the snake must no longer count; the checks below expect one pass and no
        // restart.
        DragOnto(g, Squirrel(g), g.FindInLevel("Snake"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(217));
        Assert.Equal(0, Restarts(g, 217));
    }

    [Fact]
    public void Loss_the_squirrel_dropped_on_the_snake_is_crossed_and_the_level_restarts_once()
    {
        var g = Open(217);
        Climb(g);
        DragTo(g, Squirrel(g), new Vector2(540, 1300));
        Assert.True(Squirrel(g).GetComponent<DraggableObject>()!.HasTarget);
        DragOnto(g, Squirrel(g), g.FindInLevel("Snake"));
        Assert.Equal(1, Crosses(Squirrel(g)));
        g.StepSeconds(1);
        Assert.Equal(1, Restarts(g, 217));
        // The squirrel is looked up again because the level has restarted. The new one has made no
        // hops, so it cannot be dragged yet.
        Assert.False(g.FindInLevel("Squirrel").GetComponent<DraggableObject>()!.isDraggable);
    }

    [Fact]
    public void A_press_during_a_hop_or_the_scroll_is_ignored_and_each_hop_lands_on_its_checkpoint_where_it_is_then()
    {
        var g = Open(217);
        g.Pointer.Tap(g.FindInLevel("Right"));
        g.StepSeconds(0.3);
        // The extra taps come 0.3 and 0.7 seconds after the first, and 1.2 seconds after it only
        // one step may have been counted.
        g.Pointer.Tap(g.FindInLevel("Right"));
        g.StepSeconds(0.4);
        g.Pointer.Tap(g.FindInLevel("Right"));
        g.StepSeconds(0.5);
        Assert.Equal(1, g.Level.GetComponent<Level217>()!.StepCount);
        // The sign of the X scale is the way the squirrel faces: -1 after the first hop and 1 in
        // the second, so it turns round between them.
        Assert.Equal(-1, Squirrel(g).Transform.LocalScale.X);

        float landedY = Squirrel(g).Transform.Position.Y;
        g.Pointer.Tap(g.FindInLevel("Right"));
        g.StepSeconds(0.5);
        // Half a second into the second hop the squirrel must be at the screen height where the
        // first one ended, to one decimal.
        Assert.Equal(landedY, Squirrel(g).Transform.Position.Y, 1);
        Assert.Equal(1, Squirrel(g).Transform.LocalScale.X);
    }
}
