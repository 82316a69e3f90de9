/*
 * Tests level 89, where the hammer follows a drag made with three fingers and the level is won
 * once it has been lifted more than a hundred. Lift plays the gesture for a chosen number of
 * fingers and height, and the tests vary one or the other. Finger count and distance are thus
 * checked apart from each other.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level89Tests
{
    /// <summary>Finger 0 on the hammer with the others beside it, as Alt (+ Shift) + drag lays them, lifted straight up.</summary>
    private static void Lift(GameHarness g, int fingers, float by)
    {
        var from = GameHarness.Center(g.FindInLevel("Hammer"));
        // The fingers lie 60 apart to the right of the hammer's centre, and go down together
        // before the step.
        for (int f = 0; f < fingers; f++) g.Pointer.Down(from + new Vector2(f * 60, 0), f, step: false);
        g.Step();
        // The drag takes its grab point once past the threshold; from there the hammer follows by exactly `by`.
        var start = new Vector2(0, g.World.Events.DragThreshold + 2);
        // i = 0 crosses the drag threshold with no lift yet, then each step adds a tenth: 30 for a
        // lift of 300.
        for (int i = 0; i <= 10; i++)
        {
            for (int f = 0; f < fingers; f++) g.Pointer.Move(from + start + new Vector2(f * 60, by * i / 10), f, step: false);
            g.Step();
        }
        // The fingers stay down for three more steps, so the last move is taken in before they are
        // lifted.
        g.Step(3);
        g.Pointer.ReleaseAll();
    }

    internal static void PlayWin(GameHarness g)
    {
        Lift(g, 3, 300);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the hammer to be lifted");
    }

    [Fact]
    public void Win_three_fingers_lift_the_hammer_more_than_a_hundred_and_it_finishes_once()
    {
        var g = Open(89);
        var hammer = g.FindInLevel("Hammer");
        var start = hammer.Transform.Position;
        PlayWin(g);
        Assert.Equal(300, hammer.Transform.Position.Y - start.Y, 1);
        Assert.Equal(1, Ticks(hammer));
        // A second lift while the level is already finishing must leave the tick and the pass at
        // one.
        Lift(g, 3, 200);
        g.WaitForSuccessPanel();
        Assert.Equal(1, Ticks(hammer));
        Assert.Equal(1, g.PassedEvents(89));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void One_or_two_fingers_do_not_move_the_hammer(int fingers)
    {
        var g = Open(89);
        var hammer = g.FindInLevel("Hammer");
        var start = hammer.Transform.Position;
        Lift(g, fingers, 300);
        WaitPastFinish(g);
        Assert.Equal(start, hammer.Transform.Position);
        Assert.Equal(0, g.PassedEvents(89));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(101, true)]
    public void The_lift_counts_once_the_hammer_is_more_than_a_hundred_from_where_it_lay(float by, bool wins)
    {
        var g = Open(89);
        // 99 and 101 stand on either side of the limit. The result is read straight after the
        // release, so the win has to be decided by then.
        Lift(g, 3, by);
        Assert.Equal(wins, RealLevels.Finishing(g));
    }
}
