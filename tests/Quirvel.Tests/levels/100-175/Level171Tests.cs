using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level171Tests
{
    /// <summary>Down the screen by the spot's height and a car's: clear of the row, beside the player's car.</summary>
    private static Vector2 OutOfTheRow(GameHarness g)
    {
        float down = MathF.Sign(GameHarness.Center(g.FindInLevel("Road")).Y - GameHarness.Center(g.FindInLevel("FirstCar")).Y);
        return new Vector2(0, down * 400);
    }

    /// <summary>Two fingers side by side, both on the first car, as the window's Alt + drag puts them.</summary>
    private static void PullFirstCar(GameHarness g, Vector2 by, float fromCentre = -45) =>
        FingersDrag(g, GameHarness.Center(g.FindInLevel("FirstCar")) + new Vector2(fromCentre, 0), by);

    internal static void PlayWin(GameHarness g)
    {
        PullFirstCar(g, OutOfTheRow(g));
        DragOnto(g, g.FindInLevel("PlayerCar"), g.FindInLevel("FirstSpot"));
        g.Host.RunUntil(() => RealLevels.Finishing(g), 60, "the car parked");
    }

    [Fact]
    public void Win_the_first_car_pulled_out_with_two_fingers_frees_its_spot_and_the_car_parks_there_once()
    {
        var g = Open(171);
        var first = g.FindInLevel("FirstCar");
        var before = GameHarness.Center(first);
        var by = OutOfTheRow(g);
        PlayWin(g);
        // The grab is taken a drag threshold late, so the car trails the fingers by that much.
        Assert.InRange(MathF.Abs(GameHarness.Center(first).Y - before.Y), (Level171Template.SpotHeight + Level171Template.CarSize) / 2, by.Length());
        var car = g.FindInLevel("PlayerCar");
        Assert.Equal(GameHarness.Center(g.FindInLevel("FirstSpot")), GameHarness.Center(car));
        DragBy(g, car, new Vector2(0, 300));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(car));
        Assert.Equal(1, g.PassedEvents(171));
    }

    [Theory]
    [InlineData(1, 0f)] // one finger only
    [InlineData(2, 60f)] // the second finger lands beside the car
    public void The_first_car_stays_unless_both_of_two_fingers_land_on_it(int fingers, float fromCentre)
    {
        var g = Open(171);
        var first = g.FindInLevel("FirstCar");
        var before = GameHarness.Center(first);
        FingersDrag(g, before + new Vector2(fromCentre, 0), OutOfTheRow(g), fingers);
        Assert.Equal(before, GameHarness.Center(first));
    }

    [Fact]
    public void Lifting_one_of_the_two_fingers_locks_the_car_where_it_is()
    {
        var g = Open(171);
        var first = g.FindInLevel("FirstCar");
        var from = GameHarness.Center(first) - new Vector2(45, 0);
        g.Pointer.Down(from, 0, step: false);
        g.Pointer.Down(from + new Vector2(90, 0), 1);
        for (int i = 1; i <= 5; i++)
        {
            g.Pointer.Move(from + new Vector2(0, 20 * i), 0, step: false);
            g.Pointer.Move(from + new Vector2(90, 20 * i), 1);
        }
        Assert.NotEqual(from + new Vector2(45, 0), GameHarness.Center(first));
        g.Pointer.Up(1);
        g.Step(); // locked again from the frame after the lift
        var held = GameHarness.Center(first);
        for (int i = 6; i <= 10; i++) g.Pointer.Move(from + new Vector2(0, 20 * i));
        g.Pointer.Up();
        Assert.Equal(held, GameHarness.Center(first));
    }

    [Theory]
    [InlineData("FirstSpot")] // still taken by the first car
    [InlineData("MiddleSpot")]
    [InlineData("ParkingSign")]
    public void A_car_dropped_anywhere_but_the_freed_spot_drives_back_to_wait(string onto)
    {
        var g = Open(171);
        var car = g.FindInLevel("PlayerCar");
        var home = GameHarness.Center(car);
        DragOnto(g, car, g.FindInLevel(onto));
        g.StepSeconds(0.5);
        Assert.Equal(home, GameHarness.Center(car));
        Assert.Equal(0, Crosses(car));
        Assert.False(RealLevels.Finishing(g));
    }
}
