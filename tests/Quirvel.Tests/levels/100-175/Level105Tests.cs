/*
 * Tests level 105, where a truck has to be pinched small enough to pass through a tunnel before it
 * drives. Shrink does the pinching, and PlayWin adds the tap on the drive button and waits for the
 * tick on TickArea. The losing test pulls the mountain up instead, which settles the level at once
 * and leaves the drive button without effect until the restart.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level105Tests
{
    /// <summary>Two pinches on the truck, each from a gap it spans to nearly none.</summary>
    internal static void Shrink(GameHarness g)
    {
        for (int i = 0; i < 2; i++)
        {
            // The centre is looked up again for the second pinch, because the truck shrinks toward
            // its wheels and its middle moves down.
            Pinch(g, GameHarness.Center(g.FindInLevel("TruckPicture")), 280, 20);
            g.Step(2);
        }
    }

    internal static void PlayWin(GameHarness g)
    {
        Shrink(g);
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => Ticks(tick) > 0, 900, "the truck to arrive");
    }

    [Fact]
    public void Win_the_truck_pinched_under_the_tunnels_height_drives_through()
    {
        var g = Open(105);
        Shrink(g);
        var truck = g.FindInLevel("Truck");
        // Opening divided by TruckTop is the scale at which the truck's top just reaches the
        // tunnel's height, so any larger scale would not fit.
        Assert.InRange(truck.Transform.LocalScale.X, 0.45f, Level105Template.Opening / TruckCrashScene.TruckTop);
        // The truck shrinks toward the road: its wheels stay on it.
        Assert.Equal(TruckCrashScene.RoadY, truck.Transform.LocalPosition.Y, 3);
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(105));
        Assert.Equal(0, Crosses(truck));
    }

    [Fact]
    public void Lose_the_mountain_pulled_up_and_let_go_a_cross_on_it_and_a_restart_half_a_second_later()
    {
        var g = Open(105);
        var level = g.Level;
        var mountain = g.FindInLevel("Tunnel");
        DragBy(g, mountain, new Vector2(0, 200));
        Assert.Equal(1, Crosses(mountain));
        // One verdict: the drive is not taken any more.
        g.Pointer.Tap(g.FindInLevel("DriveButton"));
        // The checks at 0.4 and 0.6 seconds after the tap bracket the half-second restart.
        g.StepSeconds(0.4);
        Assert.False(g.Level.GetComponent<Level105>()!.isDriving);
        Assert.Same(level, g.Level);
        g.StepSeconds(0.2);
        Assert.Equal(1, Restarts(g, 105));
    }
}
