/*
 * Plays level 225, where shaking the device clears the traffic and a tap then sends the aunt over
 * the road. The order decides the result: shake then tap wins, tap then shake loses. PlayWin does
 * the first and runs until the tick appears on TickArea.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level225Tests
{
    internal static void PlayWin(GameHarness g)
    {
        // Must come before the tap, or she walks into the traffic.
        g.Host.Device.Shake();
        g.Pointer.Tap(g.FindInLevel("Aunt"));
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => Ticks(tick) > 0, 6 * 300, "the aunt to arrive");
    }

    [Fact]
    public void Win_a_shake_leaves_a_heap_of_crashed_cars_off_her_way_and_she_crosses_under_the_green_light_once()
    {
        var g = Open(225);
        g.Host.Device.Shake();
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "Traffic")!.ActiveSelf);
        Assert.True(g.FindInLevel("CrashedCars").ActiveSelf);
        // The shake alone does not turn the light green; that takes the tap on the aunt.
        Assert.False(GameHarness.FindBelow(g.Level.Transform, "GreenLight")!.ActiveSelf);

        var aunt = g.FindInLevel("Aunt");
        g.Pointer.Tap(aunt);
        Assert.True(g.FindInLevel("GreenLight").ActiveSelf);
        g.StepSeconds(2);
        // A second tap on the way must not start her walk again: the tick still comes between 4.9
        // and 5.1 seconds after the first.
        g.Pointer.Tap(aunt);
        g.StepSeconds(2.9);
        Assert.False(RealLevels.Finishing(g));
        g.StepSeconds(0.2);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(225));
        Assert.Equal(0, Restarts(g, 225));
    }

    [Fact]
    public void Loss_sent_across_before_the_shake_she_meets_the_traffic_and_a_shake_then_changes_nothing()
    {
        var g = Open(225);
        var road = g.Level.GetComponent<Level225>()!;
        g.Pointer.Tap(g.FindInLevel("Aunt"));
        Assert.False(g.FindInLevel("GreenLight").ActiveSelf);
        // The moment of the hit is not fixed here, so the test waits for the flag, with a limit of
        // 1500.
        g.Host.RunUntil(() => road.isCrashed, 5 * 300, "a car to hit her");
        // The crash is the verdict, so this late shake has to leave the traffic showing.
        g.Host.Device.Shake();
        Assert.True(g.FindInLevel("Traffic").ActiveSelf);
        Assert.Equal(1, Crosses(g.FindInLevel("TickArea")));
        g.StepSeconds(0.7);
        Assert.Equal(1, Restarts(g, 225));
        Assert.Equal(0, g.PassedEvents(225));
    }
}
