/*
 * Drives the truck on level 105 through its three outcomes: a crash into the roof, an arrival at
 * the target, and a refusal during a pinch. Each test taps the drive button, advances the clock,
 * then reads the truck's position together with the counted crosses, ticks, restarts and passes.
 * Size decides the outcome: the truck crashes as loaded and fits only after being shrunk first.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The truck crash run's drive, played on level 105.</summary>
public class TruckCrashRunTests
{
    private static TruckCrashRun Run(GameHarness g) => g.Level.GetComponent<TruckCrashRun>()!;

    [Fact]
    public void A_full_size_truck_meets_the_roof_once_a_cross_on_it_no_tick_and_a_restart_half_a_second_later()
    {
        var g = Open(105);
        var level = g.Level;
        var truck = g.FindInLevel("Truck");
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.Host.RunUntil(() => Run(g).isCrashed, 900, "the truck to crash");
        // Stopped where it met the roof: the drive's end never comes.
        var at = truck.Transform.Position;
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.StepSeconds(0.3);
        Assert.Equal(at, truck.Transform.Position);
        Assert.Equal(1, Crosses(truck));
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        Assert.Same(level, g.Level);
        // The two waits add up to 0.55 seconds, just past the half second; the level was still the
        // same object at 0.3.
        g.StepSeconds(0.25);
        Assert.Equal(1, Restarts(g, 105));
        Assert.Equal(0, g.PassedEvents(105));
    }

    [Fact]
    public void A_truck_that_fits_arrives_in_two_seconds_ticks_the_target_and_finishes_once_whatever_is_pressed()
    {
        var g = Open(105);
        Level105Tests.Shrink(g);
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.StepSeconds(1);
        // A second press while it drives starts nothing new.
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        // This is 2.05 seconds after the first press but only 1.05 after the second, so a drive
        // begun again by that press would still be short of the target.
        g.StepSeconds(1.05);
        var truck = g.FindInLevel("Truck");
        Assert.Equal(TruckCrashScene.TargetX, truck.Transform.LocalPosition.X, 3);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(0, Crosses(truck));
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(105));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void The_drive_is_refused_while_two_fingers_pinch_the_truck()
    {
        var g = Open(105);
        var truck = g.FindInLevel("Truck");
        var c = GameHarness.Center(g.FindInLevel("TruckPicture"));
        var at = truck.Transform.Position;
        // The first finger goes down without a frame of its own, so the script sees both fingers
        // arrive together; the moves are paired the same way.
        g.Pointer.Down(c - new Vector2(100, 0), 0, step: false);
        g.Pointer.Down(c + new Vector2(100, 0), 1);
        g.Pointer.Move(c - new Vector2(90, 0), 0, step: false);
        g.Pointer.Move(c + new Vector2(90, 0), 1);
        Assert.True(Run(g).isTruckPinching);
        // Pointer 2 does the tapping because 0 and 1 are still held down on the truck.
        g.Pointer.Tap(g.FindInLevel("DriveButton"), 2);
        g.StepSeconds(0.5);
        Assert.False(Run(g).isDriving);
        Assert.Equal(at, truck.Transform.Position);
    }
}
