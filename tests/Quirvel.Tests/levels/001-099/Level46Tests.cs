/*
 * Plays level 46, where a shake drops a wheel, the wheel is dragged onto a truck, and tilting the
 * device right drives the truck to a flag. The steps depend on each other: the wheel is inactive
 * until the shake, and the truck does not move without it. FitWheel covers the middle step, and
 * PlayWin runs the whole chain.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level46Tests
{
    /// <summary>
    /// Call it after a shake. The first wait lets the wheel finish falling before it is grabbed,
    /// and the second lets the fitting end.
    /// </summary>
    private static void FitWheel(GameHarness g)
    {
        g.StepSeconds(0.6);
        DragOnto(g, g.FindInLevel("Wheel"), g.FindInLevel("WheelSlot"));
        g.StepSeconds(0.6);
    }

    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.Shake();
        FitWheel(g);
        g.Host.Device.Tilt(0.8f);
        // Waits for the finish itself and not for a fixed drive time; only then is the device
        // levelled.
        g.Host.RunUntil(() => RealLevels.Finishing(g), 1500, "the truck to reach the flag");
        g.Host.Device.Tilt(0);
        g.WaitForSuccessPanel();
    }

    [Fact]
    public void Win_shaken_fitted_and_tilted_right_the_truck_drives_to_the_flag_and_finishes_once()
    {
        var g = Open(46);
        var wheel = g.FindInLevel("Wheel");
        Assert.False(wheel.ActiveInHierarchy);
        g.Host.Device.Shake();
        Assert.True(wheel.ActiveInHierarchy);
        g.StepSeconds(0.6);
        Assert.Equal(g.FindInLevel("WheelDropTarget").Transform.Position, wheel.Transform.Position);

        DragOnto(g, wheel, g.FindInLevel("WheelSlot"));
        var truck = g.FindInLevel("Truck");
        // The wheel becomes a child of the truck at the drop and is hidden within the next 0.6 s.
        Assert.Same(truck.Transform, wheel.Transform.Parent);
        g.StepSeconds(0.6);
        Assert.False(wheel.ActiveSelf);

        var start = truck.Transform.Position;
        g.Host.Device.Tilt(0.8f);
        g.Step(10);
        // Ten steps of tilt must carry the truck more than 20 to the right.
        Assert.True(truck.Transform.Position.X > start.X + 20);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 1500, "the truck to reach the flag");
        Assert.Equal(1, Ticks(g.FindInLevel("TruckTarget")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(46));
    }

    /// <summary>
    /// Each case meets one condition and breaks the other, so neither the wheel nor the tilt is
    /// enough alone.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]  // right, but the wheel is not on
    [InlineData(-0.8f, true)]  // left, with the wheel on
    public void The_truck_stays_put_unless_repaired_and_tilted_right(float tilt, bool fitted)
    {
        var g = Open(46);
        if (fitted)
        {
            g.Host.Device.Shake();
            FitWheel(g);
        }
        var truck = g.FindInLevel("Truck");
        var at = truck.Transform.Position;
        g.Host.Device.Tilt(tilt);
        g.StepSeconds(2);
        Assert.Equal(at, truck.Transform.Position);
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_wheel_falls_once_however_often_shaken_and_Space_shakes_on_a_desktop()
    {
        var g = Open(46);
        g.Host.Device.PressKey(Key.Space);
        var wheel = g.FindInLevel("Wheel");
        Assert.True(wheel.ActiveInHierarchy);
        g.StepSeconds(0.6);
        // Moves the wheel away from where it fell, so that a second fall would show as a changed
        // position.
        DragBy(g, wheel, new Vector2(-150, 0));
        var moved = wheel.Transform.Position;
        g.Host.Device.Shake();
        g.Host.Device.PressKey(Key.Space);
        g.StepSeconds(0.6);
        Assert.Equal(moved, wheel.Transform.Position);
    }

    [Fact]
    public void The_wheel_dropped_off_the_slot_stays_on_the_street()
    {
        var g = Open(46);
        g.Host.Device.Shake();
        g.StepSeconds(0.6);
        var wheel = g.FindInLevel("Wheel");
        DragBy(g, wheel, new Vector2(250, 0));
        // A fitted wheel would be hidden by now, so one that is still active was not taken by the
        // truck.
        g.StepSeconds(0.6);
        Assert.True(wheel.ActiveSelf);
        Assert.NotSame(g.FindInLevel("Truck").Transform, wheel.Transform.Parent);
    }
}
