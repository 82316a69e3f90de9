/*
 * Follows level 87 from a shake of the simulated phone, through the heap of earth flattening, to
 * the cow reaching the hay and eating. The stages run on stepped time, so the tests stop at chosen
 * moments to read scales, positions and pictures. Further shakes, during the run and after it,
 * must not bring a second tick or a second pass.
 */
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level87Tests
{
    internal static void PlayWin(GameHarness g)
    {
        g.Host.Device.Shake();
        g.Host.RunUntil(() => RealLevels.Finishing(g), 1500, "the cow to reach the hay");
    }

    [Fact]
    public void Win_a_shake_flattens_the_heap_in_three_seconds_then_the_cow_walks_to_the_hay_and_eats()
    {
        var g = Open(87);
        var earth = g.FindInLevel("Earth").Transform;
        var cow = g.FindInLevel("Cow");
        // Read before the shake, because the heap spreads to 1.2 times this width while its height
        // goes to zero.
        float width = earth.LocalScale.X;
        g.Host.Device.Shake();
        g.StepSeconds(3);
        Assert.Equal(0, earth.LocalScale.Y, 3);
        Assert.Equal(1.2f * width, earth.LocalScale.X, 3);
        Assert.False(RealLevels.Finishing(g));

        // The walk starts once the heap is flat, so 3 + 1.6 = 4.6 s after the shake the cow must
        // have arrived.
        g.StepSeconds(1.6);
        Assert.True(RealLevels.Finishing(g));
        Assert.Equal(g.FindInLevel("CowTarget").Transform.Position, cow.Transform.Position);
        Assert.Equal("pictures/coweating", cow.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, Ticks(cow));

        g.Host.Device.Shake();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(87));
    }

    [Fact]
    public void Mend_a_second_call_does_not_start_the_walk_again()
    {
        var g = Open(87);
        var level = g.Level.GetComponent<Level87>()!;
        g.Host.Device.Shake();
        // The detector fires once; the guard keeps a reset detector from finishing the level twice.
        var shaker = g.Level.GetComponent<DeviceShakeDetector>()!;
        shaker.ResetShaker();
        shaker.ResetShakeCounter();
        g.StepSeconds(1);
        g.Host.Device.Shake();
        // The second shake comes at 1 s, so a walk started by it would end by about 5.6 s, inside
        // the 6 s stepped here.
        g.StepSeconds(5);
        Assert.Equal(1, Ticks(g.FindInLevel("Cow")));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(87));
        Assert.NotNull(level);
    }

    [Fact]
    public void Without_a_shake_the_cow_stays_put()
    {
        var g = Open(87);
        var cow = g.FindInLevel("Cow");
        var at = cow.Transform.Position;
        // Longer than the 4.6 s a shaken level needs, so a cow that set off by itself would be
        // caught.
        g.StepSeconds(6);
        Assert.Equal(at, cow.Transform.Position);
        Assert.False(RealLevels.Finishing(g));
    }
}
