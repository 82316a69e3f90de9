/*
 * Drags the wheel of level 198 about and checks the three ways a drop can end: fitted on its slot,
 * left where it fell, or held at the frame's edge. Each test opens a fresh level, moves the wheel
 * by pointer and reads the result from the CarRepair component and the transforms.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The car repair's wheel and its frame, on level 198.</summary>
public class CarRepairTests
{
    internal static CarRepair Repair(GameHarness g) => g.Level.GetComponent<CarRepair>()!;

    internal static void FitTheWheel(GameHarness g) => DragOnto(g, g.FindInLevel("Wheel"), g.FindInLevel("WheelSlot"));

    [Fact]
    public void The_wheel_dropped_on_its_slot_goes_on_the_car()
    {
        var g = Open(198);
        FitTheWheel(g);
        Assert.True(Repair(g).isWheelRepaired);
        Assert.False(g.FindInLevel("Wheel").ActiveSelf);
        Assert.Equal("emoji/car", g.FindInLevel("Car").GetComponent<Image>()!.Sprite!.Name);
        // Fitting the wheel is one step of the repair and must not finish the level by itself.
        Assert.False(RealLevels.Finishing(g));
    }

    [Fact]
    public void The_wheel_dropped_elsewhere_stays_where_it_fell()
    {
        var g = Open(198);
        var wheel = g.FindInLevel("Wheel");
        DragBy(g, wheel, new Vector2(300, 80));
        var at = wheel.Transform.Position;
        // Ten more frames would show a wheel that starts to glide back after the release.
        g.Step(10);
        Assert.Equal(at, wheel.Transform.Position);
        Assert.True(wheel.ActiveSelf);
        Assert.False(Repair(g).isWheelRepaired);
    }

    [Theory]
    [InlineData(-1500, 0)]
    [InlineData(1500, 0)]
    [InlineData(0, 1500)]
    [InlineData(0, -1500)]
    public void The_wheel_stops_at_the_edge_of_the_level_s_frame(float dx, float dy)
    {
        var g = Open(198);
        var wheel = g.FindInLevel("Wheel");
        DragBy(g, wheel, new Vector2(dx, dy));
        var frame = g.FindInLevel("Content").Transform.WorldRect;
        var r = wheel.Transform.WorldRect;
        const float e = 0.5f;
        Assert.True(r.XMin >= frame.XMin - e && r.XMax <= frame.XMax + e && r.YMin >= frame.YMin - e && r.YMax <= frame.YMax + e,
            $"the wheel at {r} left the frame {frame}");
        // Staying inside the frame would also hold for a wheel that stopped too early, so the side
        // it was pushed towards must touch the frame's edge.
        if (dx < 0) Assert.Equal(frame.XMin, r.XMin, 1);
        if (dx > 0) Assert.Equal(frame.XMax, r.XMax, 1);
        if (dy > 0) Assert.Equal(frame.YMax, r.YMax, 1);
        if (dy < 0) Assert.Equal(frame.YMin, r.YMin, 1);
    }
}
