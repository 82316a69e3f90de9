/*
 * Runs the race of level 102 from both sides: with the turbo pressed first the turtle wins,
 * without it the bunny does. PlayWin moves the start button aside, taps the turbo, then taps
 * start, and that order matters because a race started without the turbo is lost. The tests read
 * the race state from the Level102 script and the verdict from the ticks and crosses on the
 * turtle.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level102Tests
{
    private static Level102 Script(GameHarness g) => g.Level.GetComponent<Level102>()!;

    internal static void PlayWin(GameHarness g)
    {
        DragBy(g, g.FindInLevel("StartButton"), new Vector2(300, 0));
        g.Pointer.Tap(g.FindInLevel("TurboButton"));
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        var turtle = g.FindInLevel("Turtle");
        // Stops at the turtle's first tick, which can come before isGameFinished is set; the
        // winning test therefore waits for that flag separately.
        g.Host.RunUntil(() => Ticks(turtle) > 0, 3000, "the turtle to cross the line first");
    }

    [Fact]
    public void Win_the_start_dragged_off_the_turbo_pressed_and_the_race_started_the_turtle_wins_once()
    {
        var g = Open(102);
        PlayWin(g);
        Assert.Equal(Level102.TurboSpeed, Script(g).TurtleSpeed);
        var turtle = g.FindInLevel("Turtle");
        g.Host.RunUntil(() => Script(g).isGameFinished, 3000, "the race to end");
        Assert.Equal(1, Ticks(turtle));
        // The others were still on their way.
        Assert.True(g.FindInLevel("Bunny").Transform.Position.X < turtle.Transform.Position.X - 200);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(102));
        Assert.Equal(0, Crosses(turtle));
    }

    [Fact]
    public void Lose_started_without_the_turbo_the_bunny_is_first_a_cross_on_the_turtle_and_a_restart_after_six_tenths()
    {
        var g = Open(102);
        var level = g.Level;
        g.Pointer.Tap(g.FindInLevel("StartButton"));
        g.Host.RunUntil(() => Script(g).isGameFinished, 6000, "the race to end");
        var turtle = g.FindInLevel("Turtle");
        // The finish line keeps the object that ran into it, which shows who was first
        // independently of the cross.
        Assert.Same(g.FindInLevel("Bunny"), g.FindInLevel("FinishLine").GetComponent<CollidableObject>()!.CollidedObject);
        Assert.Equal(1, Crosses(turtle));
        // The two waits straddle the delay of 0.6 seconds: at 0.55 the same level object is still
        // there, at 0.65 the restart has been counted.
        g.StepSeconds(0.55);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.1);
        Assert.Equal(1, Restarts(g, 102));
        Assert.Equal(0, g.PassedEvents(102));
    }

    [Fact]
    public void Nobody_runs_before_the_start_and_the_turbo_alone_only_readies_the_turtle()
    {
        var g = Open(102);
        var at = g.FindInLevel("Turtle").Transform.Position;
        // The drag ends in a release on the start button as well, so this also shows that dragging
        // it does not start the race.
        DragBy(g, g.FindInLevel("StartButton"), new Vector2(300, 0));
        g.Pointer.Tap(g.FindInLevel("TurboButton"));
        g.StepSeconds(2);
        Assert.Equal(at, g.FindInLevel("Turtle").Transform.Position);
        Assert.False(Script(g).isGameStarted);
    }
}
