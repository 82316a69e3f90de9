/*
 * Tests level 95, where tilting the phone rolls a truck over a bridge whose middle holds while a
 * finger is on it. The winning move keeps the finger down for the whole crossing. The losing tests
 * let go halfway or never press, and then look for the broken bridge and the restart.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level95Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // The finger goes down before the tilt, because the bridge breaks if the truck reaches an
        // unheld middle.
        g.Pointer.Hold(g.FindInLevel("MidBridgeBrokenArea"));
        g.Host.Device.Tilt(0.7f);
        g.Host.RunUntil(() => RealLevels.Finishing(g), 900, "the truck to reach the far end");
        g.Host.Device.Tilt(0);
        // Let go after the level is finishing, when the release can no longer break the bridge;
        // the win test checks that it leaves no cross.
        g.Pointer.Up();
    }

    private static GameObject Target(GameHarness g) => g.FindInLevel("TruckTarget");

    [Fact]
    public void Win_holding_the_middle_while_the_truck_rolls_over_it_brings_it_to_the_far_end_once()
    {
        var g = Open(95);
        PlayWin(g);
        Assert.True(g.FindInLevel("BridgeFull").ActiveSelf);
        Assert.Equal(1, Ticks(Target(g)));
        Assert.Equal(0, Crosses(g.FindInLevel("MidBridgeBrokenArea")));

        // Still tilted after the win, the truck stays at the end and nothing is judged again.
        g.Host.Device.Tilt(0.7f);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, Ticks(Target(g)));
        Assert.Equal(1, g.PassedEvents(95));
        Assert.Equal(0, Restarts(g, 95));
    }

    [Fact]
    public void Lose_letting_go_while_the_truck_is_on_the_middle_breaks_the_bridge()
    {
        var g = Open(95);
        var middle = g.FindInLevel("MidBridgeBrokenArea");
        var truck = g.FindInLevel("Truck");
        g.Pointer.Hold(middle);
        g.Host.Device.Tilt(0.7f);
        // Stops as soon as the truck is less than 20 short of the middle's centre, where it
        // already weighs on that part.
        g.Host.RunUntil(() => truck.Transform.Position.X > middle.Transform.Position.X - 20, 600, "the truck to be on the middle");
        Assert.True(g.FindInLevel("BridgeFull").ActiveSelf);

        g.Pointer.Up();
        // Read straight after the release, so the break may not wait for the truck to move on.
        Assert.False(g.FindInLevel("BridgeFull").ActiveSelf);
        Assert.Equal(1, Crosses(middle));
        // Covers the pause between the cross and the restart that follows it.
        g.StepSeconds(1.1);
        Assert.Equal(1, Restarts(g, 95));
        Assert.Equal(0, g.PassedEvents(95));
        g.Host.Device.Tilt(0);
    }

    [Fact]
    public void Lose_without_a_finger_on_the_middle_the_bridge_breaks_as_the_truck_reaches_it()
    {
        var g = Open(95);
        g.Host.Device.Tilt(0.7f);
        g.Host.RunUntil(() => !g.FindInLevel("BridgeFull").ActiveSelf, 600, "the bridge to break");
        // The truck's place when the bridge goes is held to this range, so a break at the start or
        // past the middle would fail.
        Assert.InRange(g.FindInLevel("Truck").Transform.LocalPosition.X, -200, 0);
        g.StepSeconds(1.1);
        Assert.Equal(1, Restarts(g, 95));
        g.Host.Device.Tilt(0);
    }
}
