/*
 * Plays level 212, where dragging a knob round the wheel turns a pointer, and letting go with the
 * pointer on the 10000 wins. TurnKnobTowards does the turning for all the tests, and PlayWin aims
 * it at the 10000 and waits for the tick or the success panel. The tests cover the win, a release
 * on another sector and a knob turned while the wheel spins. Wheel and Spin are shared with
 * TenThousandWheelTests.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.TenThousandWheelTests;

namespace Quirvel.Tests.levels;

public class Level212Tests
{
    private static Level212 Script(GameHarness g) => g.Level.GetComponent<Level212>()!;

    private static Vector2 Middle(GameHarness g) => GameHarness.Center(g.FindInLevel("Pointer"));

    /// <summary>Drags the knob round the wheel's middle to the direction of a point, in small steps, and lets go.</summary>
    internal static void TurnKnobTowards(GameHarness g, Vector2 target)
    {
        var knob = g.FindInLevel("Rotater");
        var middle = Middle(g);
        var from = GameHarness.Center(knob);
        // The finger keeps the knob's starting distance from the middle, so its path is an arc and
        // only the angle changes.
        float radius = Vector2.Distance(from, middle);
        float a0 = MathF.Atan2(from.Y - middle.Y, from.X - middle.X), a1 = MathF.Atan2(target.Y - middle.Y, target.X - middle.X);
        // The remainder brings the difference into -π to π, so the knob goes the short way round.
        // From 170 to -170 degrees the plain difference is -340, which becomes 20.
        float turn = MathF.IEEERemainder(a1 - a0, 2 * MathF.PI);
        g.Pointer.Down(from);
        // This first move only gets past the drag threshold, so that the arc below is followed
        // from its first step.
        g.Pointer.Move(from + new Vector2(0, g.World.Events.DragThreshold + 2));
        const int moves = 24;
        // Counting from 1 skips the angle the knob already has, and the last step lands exactly on
        // the target. Half a turn goes in steps of 7.5 degrees.
        for (int i = 1; i <= moves; i++)
        {
            float a = a0 + turn * i / moves;
            g.Pointer.Move(middle + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        // The pointer eases after the finger; it catches up while the finger rests.
        g.StepSeconds(0.6);
        g.Pointer.Up();
        g.Step(3);
    }

    internal static void PlayWin(GameHarness g)
    {
        // The sector's place is read at the moment of the call, so this also works after a spin,
        // wherever the wheel has stopped.
        TurnKnobTowards(g, GameHarness.Center(g.FindInLevel("10000!")));
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf || LevelPlayer.Ticks(Wheel(g).tickArea) > 0, 300, "the tick");
    }

    [Fact]
    public void Win_the_pointer_turned_onto_the_10000_by_its_knob_wins_once_and_holds_still()
    {
        var g = LevelPlayer.Open(212);
        PlayWin(g);
        var level = Script(g);
        Assert.True(level.isLevelFinished);
        Assert.Equal(g.FindInLevel("RotaterSnapTarget").Transform.LocalPosition, level.rotater.Transform.LocalPosition);
        Assert.False(level.rotaterDraggable.isDraggable);
        Assert.False(g.FindInLevel("SpinButton").GetComponent<Button>()!.Interactable);

        var pointer = g.FindInLevel("Pointer").Transform.LocalEulerAngles.Z;
        // The level is won, so turning the knob again must leave the pointer's angle as it was.
        TurnKnobTowards(g, GameHarness.Center(g.FindInLevel("Sector2000")));
        Assert.Equal(pointer, g.FindInLevel("Pointer").Transform.LocalEulerAngles.Z, 2);
        g.WaitForSuccessPanel();
        LevelPlayer.WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(212));
    }

    [Fact]
    public void A_release_off_the_10000_puts_the_knob_back_and_nothing_else()
    {
        var g = LevelPlayer.Open(212);
        TurnKnobTowards(g, GameHarness.Center(g.FindInLevel("Sector1000")));
        var level = Script(g);
        // This proves that the pointer did reach the wrong sector; without it, a drag that turned
        // nothing would pass the test as well.
        Assert.Equal("Sector1000", level.triangle.CollidedObject?.Name);
        Assert.Equal(g.FindInLevel("RotaterSnapTarget").Transform.LocalPosition, level.rotater.Transform.LocalPosition);
        LevelPlayer.WaitPastFinish(g);
        Assert.False(level.isLevelFinished);
        Assert.Equal(0, g.PassedEvents(212));
    }

    [Fact]
    public void While_the_wheel_spins_the_knob_does_not_turn_the_pointer_and_after_it_wins_from_where_it_stopped()
    {
        var g = LevelPlayer.Open(212);
        var pointer = g.FindInLevel("Pointer").Transform;
        g.Pointer.Tap(g.FindInLevel("SpinButton"));
        g.StepSeconds(0.5);
        float before = pointer.LocalEulerAngles.Z;
        TurnKnobTowards(g, GameHarness.Center(g.FindInLevel("Sector1000")));
        // The pointer's angle was read half a second into the spin, and a full knob drag later it
        // must be the same to two decimals.
        Assert.Equal(before, pointer.LocalEulerAngles.Z, 2);

        Spin(g);
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(212));
    }
}
