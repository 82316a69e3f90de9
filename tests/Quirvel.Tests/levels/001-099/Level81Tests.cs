/*
 * Rubs the mud off the car in level 81 with full-width strokes and reads the alpha of the mud
 * image as the amount left. Each stroke takes an equal share, and the car gets its tick when
 * nothing remains.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level81Tests
{
    /// <summary>One stroke of the finger across the whole car, from one side of the screen to the other.</summary>
    private static void Stroke(GameHarness g)
    {
        var c = GameHarness.Center(g.FindInLevel("Car"));
        // The ten moves spread 900 units of travel over the drag, 90 apiece.
        g.Pointer.Drag(c + new Vector2(-450, 0), c + new Vector2(450, 0), moves: 10);
    }

    internal static void PlayWin(GameHarness g)
    {
        for (int i = 0; i < Level81Template.Strokes; i++) Stroke(g);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the car to shine");
    }

    [Fact]
    public void Win_six_strokes_rub_the_mud_off_and_the_clean_car_gets_its_tick_once()
    {
        var g = Open(81);
        var mud = g.FindInLevel("Mud").GetComponent<Image>()!;
        for (int i = 0; i < Level81Template.Strokes - 1; i++) Stroke(g);
        // Gives the mud's alpha time to settle; after five of six strokes it should be 1/6, about
        // 0.17.
        g.StepSeconds(0.4);
        Assert.Equal(1f / Level81Template.Strokes, mud.Color.A, 2);
        Assert.False(RealLevels.Finishing(g));

        Stroke(g);
        // One stroke more than needed, to show that a clean car is not ticked twice.
        Stroke(g);
        g.StepSeconds(0.4);
        Assert.Equal(0, mud.Color.A, 3);
        Assert.Equal(1, Ticks(g.FindInLevel("Car")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(81));
    }

    [Fact]
    public void Taps_on_the_car_rub_nothing()
    {
        var g = Open(81);
        for (int i = 0; i < 8; i++) g.Pointer.Tap(g.FindInLevel("Car"));
        g.StepSeconds(0.4);
        Assert.Equal(1, g.FindInLevel("Mud").GetComponent<Image>()!.Color.A, 3);
    }
}
