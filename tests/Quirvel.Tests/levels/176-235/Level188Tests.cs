/*
 * Checks level 188, where the yellow goal itself can be picked up by a long press and moved, while
 * a button drives the square. Dropped on the green area, the goal trades places with it, which
 * puts it where the left button can bring the square. LiftGoal does the press, the drag and the
 * release; HoldUntil, SquareAt and FieldAt come from the shared maze and button tests. The order
 * is free: the square may also wait on the green until the goal lands on it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.HoldButtonMoverTests;
using static Quirvel.Tests.levels.ObstacleSquareMazeTests;

namespace Quirvel.Tests.levels;

public class Level188Tests
{
    private static Level188 Script(GameHarness g) => g.Level.GetComponent<Level188>()!;

    /// <summary>Presses the goal for a while, then drags it to a point and lets go.</summary>
    private static void LiftGoal(GameHarness g, double pressSeconds, Vector2 to)
    {
        var goal = g.FindInLevel("Yellow");
        var from = GameHarness.Center(goal);
        g.Pointer.Down(from);
        g.StepSeconds(pressSeconds);
        // The drag takes its grab one step past the threshold, so the goal's middle ends on the point.
        var grab = new Vector2(0, g.World.Events.DragThreshold + 2);
        g.Pointer.Move(from + grab);
        // Ten equal steps carry the goal over, and adding grab to each keeps the pointer's offset.
        // With a threshold of 10 the pointer ends 12 above the target and the goal's middle on it.
        for (int i = 1; i <= 10; i++) g.Pointer.Move(Vector2.Lerp(from, to, i / 10f) + grab);
        g.Step(12);
        g.Pointer.Up();
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        LiftGoal(g, 0.7, GameHarness.Center(g.FindInLevel("Green")));
        // The panel is asked about first, so the script isn't consulted once success shows.
        HoldUntil(g, "LeftButton", () => g.Hub.succes.ActiveSelf || Script(g).isLevelFinished, 1500, "the square to reach the goal");
    }

    [Fact]
    public void Win_the_goal_dropped_on_the_green_area_trades_places_with_it_and_the_square_drives_onto_it()
    {
        var g = LevelPlayer.Open(188);
        // The positions come from the Def objects, which mark the starting places; the goal and
        // the green area are expected to end exactly on each other's.
        var greenAt = g.FindInLevel("GreenDef").Transform.Position;
        PlayWin(g);
        Assert.Equal(greenAt, g.FindInLevel("Yellow").Transform.Position);
        Assert.Equal(g.FindInLevel("YellowDef").Transform.Position, g.FindInLevel("Green").Transform.Position);
        Assert.Equal(1, LevelPlayer.Ticks(g.FindInLevel("Yellow")));
        g.WaitForSuccessPanel();
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(188));
    }

    [Fact]
    public void A_press_of_half_a_second_does_not_lift_the_goal()
    {
        var g = LevelPlayer.Open(188);
        var at = GameHarness.Center(g.FindInLevel("Yellow"));
        LiftGoal(g, 0.4, GameHarness.Center(g.FindInLevel("Green")));
        Assert.Equal(at, GameHarness.Center(g.FindInLevel("Yellow")));
        Assert.Equal(Vector3.One, g.FindInLevel("Yellow").Transform.LocalScale);
        // A release before the lift sets the timer back to zero, so short presses don't add up to
        // a long one.
        Assert.Equal(0f, Script(g).timer);
    }

    [Fact]
    public void The_goal_dropped_elsewhere_stays_there_fixed_and_can_be_lifted_again()
    {
        var g = LevelPlayer.Open(188);
        var goal = g.FindInLevel("Yellow");
        var hall = FieldAt(g) + new Vector2(-250, 0);
        LiftGoal(g, 0.7, hall);
        Assert.True(Vector2.Distance(hall, GameHarness.Center(goal)) < 2);
        Assert.Equal(Vector3.One, goal.Transform.LocalScale);
        // After a drop the goal is locked again, and another long press is needed to move it, as
        // the next lift does.
        Assert.False(goal.GetComponent<DraggableObject>()!.isDraggable);

        LiftGoal(g, 0.7, GameHarness.Center(g.FindInLevel("Green")));
        Assert.Equal(g.FindInLevel("GreenDef").Transform.Position, goal.Transform.Position);
    }

    [Fact]
    public void The_goal_lands_on_a_square_waiting_on_the_green_area_and_after_that_cannot_be_lifted()
    {
        var g = LevelPlayer.Open(188);
        HoldUntil(g, "LeftButton", () => SquareAt(g).X <= GameHarness.Center(g.FindInLevel("Green")).X, 1500, "the square on the green");
        // The goal is dropped 30 above the green's middle, so a landing that is not exact must
        // still meet the waiting square and win without further driving.
        LiftGoal(g, 0.7, GameHarness.Center(g.FindInLevel("Green")) + new Vector2(0, 30));
        Assert.True(Script(g).isLevelFinished);
        Assert.Equal(1, LevelPlayer.Ticks(g.FindInLevel("Yellow")));

        var goal = g.FindInLevel("Yellow");
        var at = GameHarness.Center(goal);
        // A press just as long as before must now leave the goal in place, because the level is
        // finished.
        LiftGoal(g, 0.7, FieldAt(g));
        Assert.Equal(at, GameHarness.Center(goal));
        g.WaitForSuccessPanel();
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(188));
    }
}
