/*
 * Runs level 144 through its AuntRoadCrossing component: the loop of the cars, a crash, the green
 * light laid on the aunt, and a finished walk. Road and Cars read from the harness's current level
 * on each call, so they follow it after a restart. The tests step the harness themselves, which
 * lets a check sit just before or just after a deadline.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

/// <summary>The aunt's road crossing: traffic, walk and crash, played on level 144.</summary>
public class AuntRoadCrossingTests
{
    internal static AuntRoadCrossing Road(GameHarness g) => g.Level.GetComponent<AuntRoadCrossing>()!;

    /// <summary>
    /// Keeps the order of trafficElements, so an index stands for the same car in lists taken at
    /// different moments.
    /// </summary>
    internal static List<GameObject> Cars(GameHarness g) => Road(g).trafficElements.Select(b => b.GameObject).ToList();

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void Traffic_drives_right_without_end_each_car_leaving_past_the_right_edge_comes_back_past_the_left(int width, int height)
    {
        var g = Open(144, width, height);
        var road = Road(g);
        float left = road.leftCollider.Position.X, right = road.rightCollider.Position.X;
        // Both edges lie beyond the screen, by the loop's margin and then some.
        Assert.True(left < -AuntRoadCrossing.LoopBeyond);
        Assert.True(right > width + AuntRoadCrossing.LoopBeyond);

        var cars = Cars(g);
        var wrapped = new bool[cars.Count];
        var last = cars.Select(c => c.Transform.Position.X).ToArray();
        // 8 * 300 is 2400 frames, eight seconds at 300 frames a second.
        for (int frame = 0; frame < 8 * 300; frame++)
        {
            g.Step();
            for (int i = 0; i < cars.Count; i++)
            {
                float x = cars[i].Transform.Position.X;
                // Cars drive right, so x falling by more than 100 within one frame can only be the
                // jump back to the left edge.
                if (x < last[i] - 100) wrapped[i] = true;
                Assert.InRange(x, left - 1, right);
                last[i] = x;
            }
        }
        // In eight seconds every car has gone round at least once, and all still drive right.
        Assert.All(wrapped, Assert.True);
        Assert.All(road.trafficElements, b => Assert.True(b.Velocity.X > 0));
    }

    [Fact]
    public void Lose_the_aunt_sent_into_the_traffic_is_hit_once_everything_stops_a_cross_and_a_restart_after_six_tenths()
    {
        var g = Open(144);
        // Held so that the check after half a second can tell this very level from a restarted
        // copy.
        var level = g.Level;
        var road = Road(g);
        var aunt = g.FindInLevel("Aunt");
        var tick = g.FindInLevel("TickArea");
        g.Pointer.Tap(aunt);
        g.Host.RunUntil(() => road.isCrashed, 5 * 300, "a car to hit her");
        var at = aunt.Transform.Position;
        var cars = Cars(g).Select(c => c.Transform.Position).ToArray();
        g.Pointer.Tap(aunt);
        g.StepSeconds(0.5);
        // She and the cars stand where it happened; a tap starts no second walk.
        Assert.Equal(at, aunt.Transform.Position);
        Assert.Equal(cars, Cars(g).Select(c => c.Transform.Position).ToArray());
        Assert.Equal(1, Crosses(tick));
        Assert.Same(level, g.Level);
        // Brings the wait since the crash to 0.5 + 0.15 = 0.65 seconds, just past the restart at
        // 0.6.
        g.StepSeconds(0.15);
        Assert.Equal(1, Restarts(g, 144));
        Assert.Equal(0, g.PassedEvents(144));
    }

    [Fact]
    public void The_light_laid_on_the_aunt_is_no_crash()
    {
        var g = Open(144);
        DragOnto(g, g.FindInLevel("GreenLight"), g.FindInLevel("Aunt"));
        g.Step(10);
        // Proves the light really touches her; without this, a drop that missed would also pass as
        // no crash.
        Assert.Same(g.FindInLevel("GreenLight"), Road(g).aunt.CollidedObject);
        Assert.False(Road(g).isCrashed);
        g.StepSeconds(1);
        Assert.Equal(0, Restarts(g, 144));
    }

    [Fact]
    public void On_a_safe_road_she_walks_five_seconds_grows_to_one_and_a_half_and_the_level_finishes_once()
    {
        var g = Open(144);
        // The light and a clear road both come before the tap, since a walk into traffic ends in a
        // crash.
        Level144Tests.MakeGreen(g);
        Level144Tests.WaitForClearRoad(g);
        var aunt = g.FindInLevel("Aunt");
        g.Pointer.Tap(aunt);
        g.StepSeconds(2);
        // A second tap neither starts a second walk nor a second finish.
        g.Pointer.Tap(aunt);
        // 2 + 2.9 = 4.9 seconds of walking, just short of five, so no tick may show yet.
        g.StepSeconds(2.9);
        Assert.Equal(0, Ticks(g.FindInLevel("TickArea")));
        // Now about 5.05 seconds after the first tap. Had the second tap begun the walk again, she
        // would still be on her way and the checks below would fail.
        g.StepSeconds(0.15);
        Assert.Equal(AuntRoadCrossing.GrownScale, aunt.Transform.LocalScale.X, 3);
        Assert.Equal(g.FindInLevel("AuntTarget").Transform.Position, aunt.Transform.Position);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        Assert.False(Road(g).isCrashed);
        g.WaitForSuccessPanel();
        // Steps on after the panel so that a second finish, if there were one, would be logged
        // before the passes are counted.
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(144));
        Assert.Equal(0, Restarts(g, 144));
    }
}
