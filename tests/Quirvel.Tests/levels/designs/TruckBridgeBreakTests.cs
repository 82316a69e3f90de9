/*
 * Plays level 163 from load to restart, with device tilt as the input that moves the truck. Tilt
 * is set once and stays in force while frames are stepped, so distance is rate times frames. The
 * first test measures the roll, and the second follows one loss: bridge breaks, truck stops, level
 * reloads. Objects are looked up by name on each call, which is why the helpers still work after
 * the reload.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The breaking bridge, played on level 163, whose bridge has no hold to keep it whole.</summary>
public class TruckBridgeBreakTests
{
    private static GameObject Truck(GameHarness g) => g.FindInLevel("Truck");

    private static float TruckX(GameHarness g) => Truck(g).Transform.Position.X;

    [Theory]
    [InlineData(-0.7f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 0.6f)]
    [InlineData(0.7f, 2.1f)]
    public void A_tilt_to_the_right_rolls_the_truck_by_three_units_a_frame_per_unit_a_tilt_to_the_left_not_at_all(
        float tilt, float perFrame)
    {
        var g = Open(163);
        float before = TruckX(g);
        g.Host.Device.Tilt(tilt);
        g.Step(30);
        // A tilt of 0.2 gives 0.6 units a frame, so 30 frames move the truck 18 units; a tilt of
        // 0.7 gives 63.
        Assert.Equal(before + 30 * perFrame, TruckX(g), 2);
        Assert.Equal(Truck(g).Transform.Position.Y, g.FindInLevel("TruckTarget").Transform.Position.Y, 2);
    }

    [Fact]
    public void Lose_the_truck_on_the_weak_middle_breaks_the_bridge_once_crosses_it_and_restarts_a_second_later()
    {
        var g = Open(163);
        var level = g.Level;
        var middle = g.FindInLevel("MidBridgeBrokenArea");
        g.Host.Device.Tilt(0.7f);
        g.Host.RunUntil(() => !g.FindInLevel("BridgeFull").ActiveSelf, 600, "the bridge to break");

        var script = level.GetComponent<Level163>()!;
        Assert.True(script.isTruckCameToMid);
        Assert.False(script.isTruckMovable);
        Assert.Equal(1, Crosses(middle));
        float stoppedAt = TruckX(g);
        Assert.InRange(Truck(g).Transform.LocalPosition.X, -200, 0);
        foreach (var (half, degrees) in new[] { ("BridgePartLeft", -200f), ("BridgePartRight", -160f) })
        {
            var t = g.FindInLevel(half);
            Assert.True(t.ActiveSelf);
            // Both angles are wrapped because one rotation has several Euler readings: -200 and
            // 160 degrees are the same turn.
            Assert.Equal(QuaternionMath.Wrap(degrees), QuaternionMath.Wrap(QuaternionMath.ToEuler(t.Transform.Rotation).Z), 2);
        }

        g.StepSeconds(0.9);
        Assert.Same(level, g.Level);
        Assert.Equal(stoppedAt, TruckX(g));
        // The tilt must be level before the reload, or the new truck would roll off its start in
        // the frames left and fail the last assertion.
        g.Host.Device.Tilt(0);
        g.StepSeconds(0.15);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 163));

        // A fresh bridge, the truck back on its bank.
        Assert.True(g.FindInLevel("BridgeFull").ActiveSelf);
        Assert.Equal(TruckBridgeScene.TruckStartX, Truck(g).Transform.LocalPosition.X, 2);
    }
}
