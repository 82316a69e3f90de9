/*
 * Plays level 144: a green light rides past on a truck, and set on its post it stops the traffic
 * so that the aunt can cross. MakeGreen waits for the light to come within reach and drops it on
 * the post, WaitForClearRoad holds back until no car threatens her, and PlayWin then taps her.
 * That order matters, as the light must be lit before the road can clear. The tests check the two
 * halves of the road separately: cars behind the line queue, cars past the middle drive off.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level144Tests
{
    /// <summary>
    /// Looked up through the current level on each call, so it stays right after the level is
    /// replaced.
    /// </summary>
    private static Level144 Script(GameHarness g) => g.Level.GetComponent<Level144>()!;

    /// <summary>The light taken from the truck's bed and dropped on its post.</summary>
    internal static void MakeGreen(GameHarness g)
    {
        var light = g.FindInLevel("GreenLight");
        // The truck may be off screen: wait until its light can be reached.
        var area = g.Hub.MID.Transform.WorldRect;
        // The light moves with the truck, so the drag starts only while it is at least 150 inside
        // the left edge and 300 inside the right. The wider margin is on the side the traffic
        // drives towards.
        g.Host.RunUntil(() => light.Transform.Position.X > area.XMin + 150 && light.Transform.Position.X < area.XMax - 300, 6 * 300,
            "the truck to come into sight");
        DragOnto(g, light, g.FindInLevel("LightTarget"));
    }

    /// <summary>Until no car is on the aunt's way across.</summary>
    internal static void WaitForClearRoad(GameHarness g)
    {
        // A car is out of the way if it is more than 300 from the aunt along the road, or if it
        // stands still on her left. One stopped 200 to her left passes; one 200 to her right, or
        // still rolling, does not. The cars are looked up again at each check.
        var aunt = g.FindInLevel("Aunt").Transform;
        g.Host.RunUntil(() => AuntRoadCrossingTests.Cars(g).All(c => MathF.Abs(c.Transform.Position.X - aunt.Position.X) > 300
            || c.Transform.Position.X < aunt.Position.X && c.GetComponent<Rigidbody2D>()!.Velocity == Vector2.Zero), 8 * 300,
            "the aunt's way to be clear");
    }

    internal static void PlayWin(GameHarness g)
    {
        // The cars have to be told to stop first: without the green light, those on the left never
        // count as standing.
        MakeGreen(g);
        WaitForClearRoad(g);
        g.Pointer.Tap(g.FindInLevel("Aunt"));
        var tick = g.FindInLevel("TickArea");
        g.Host.RunUntil(() => Ticks(tick) > 0, 6 * 300, "the aunt to arrive");
    }

    [Fact]
    public void Win_the_light_on_its_post_stops_the_cars_at_the_line_the_right_half_empties_and_she_crosses()
    {
        var g = Open(144);
        MakeGreen(g);
        var light = g.FindInLevel("GreenLight");
        Assert.True(Script(g).isGreen);
        // Being accepted by the post means more than lying near it: the light becomes the post's
        // child, at its exact centre and at the lit scale.
        Assert.Same(g.FindInLevel("LightTarget").Transform, light.Transform.Parent);
        Assert.Equal(Vector3.Zero, light.Transform.LocalPosition);
        Assert.Equal(Level144.LitScale, light.Transform.LocalScale.X, 3);

        g.StepSeconds(5);
        // Every car queues before the line, the first at it; none is left beyond it on screen.
        float line = g.FindInLevel("StopLine").Transform.Position.X;
        var cars = AuntRoadCrossingTests.Cars(g);
        // Exactly zero, so a car still creeping up to the queue fails the check.
        Assert.All(cars, c => Assert.Equal(Vector2.Zero, c.GetComponent<Rigidbody2D>()!.Velocity));
        Assert.All(cars, c => Assert.True(c.Transform.Position.X <= line));
        // A car's position is its middle, so one with its nose at the line sits half a car's width
        // behind it; 5 more is allowed for the stopping gap.
        Assert.Contains(cars, c => line - c.Transform.Position.X < AuntRoadScene.CarWidth / 2 + 5);

        g.Pointer.Tap(g.FindInLevel("Aunt"));
        g.Host.RunUntil(() => Ticks(g.FindInLevel("TickArea")) > 0, 6 * 300, "the aunt to arrive");
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(144));
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
    }

    [Fact]
    public void The_light_dropped_beside_the_post_stays_there_and_counts_for_nothing_until_it_lies_on_it()
    {
        var g = Open(144);
        var light = g.FindInLevel("GreenLight");
        // 250 to the side is far enough from the post for the drop not to be taken.
        var aside = GameHarness.Center(g.FindInLevel("LightTarget")) + new Vector2(-250, 0);
        DragTo(g, light, aside);
        Assert.False(Script(g).isGreen);
        Assert.Equal(aside, GameHarness.Center(light));
        g.StepSeconds(1);
        // No longer on the truck: it does not drive away.
        Assert.Equal(aside, GameHarness.Center(light));
        // As the light is not on its post, the traffic must still be rolling to the right.
        Assert.All(Script(g).trafficElements, b => Assert.True(b.Velocity.X > 0));
        DragOnto(g, light, g.FindInLevel("LightTarget"));
        Assert.True(Script(g).isGreen);
    }

    [Fact]
    public void The_light_dropped_under_the_bottom_bar_comes_back_into_the_play_area()
    {
        var g = Open(144);
        var light = g.FindInLevel("GreenLight");
        // The screen height less 40 puts the drop under the bottom bar, where the light could not
        // be picked up again. It must return to the play area and still be usable, which the
        // second drag proves.
        DragTo(g, light, new Vector2(GameHarness.Center(light).X, g.World.Screen.Height - 40));
        Assert.True(g.Hub.MID.Transform.WorldRect.Contains(new Vector2(light.Transform.Position.X, light.Transform.Position.Y)));
        DragOnto(g, light, g.FindInLevel("LightTarget"));
        Assert.True(Script(g).isGreen);
    }

    [Fact]
    public void Cars_past_the_middle_when_the_light_goes_green_drive_on_and_leave_the_road_beyond_the_line_empty()
    {
        var g = Open(144);
        MakeGreen(g);
        var script = Script(g);
        // Fixed as a list at the moment the light goes green. Left as a query it would be
        // evaluated again as the cars move, and could take in different ones.
        var ahead = script.trafficElements.Where(b => b.Transform.LocalPosition.X > 0).ToList();
        Assert.NotEmpty(ahead);
        g.Step();
        Assert.All(ahead, b => Assert.True(b.Velocity.X > 0));
        g.StepSeconds(2.5);
        float line = g.FindInLevel("StopLine").Transform.Position.X;
        // The stretch checked runs from the stop line to 100 beyond the right edge, so a car whose
        // middle has left the screen but whose tail may still show counts as not gone.
        Assert.DoesNotContain(AuntRoadCrossingTests.Cars(g), c => c.Transform.Position.X > line && c.Transform.Position.X < g.World.Screen.Width + 100);
    }
}
