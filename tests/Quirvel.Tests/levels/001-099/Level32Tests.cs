/*
 * Plays level 32, where dragging a knob round the hinge turns a drawbridge and the truck drives by
 * itself once the angle is below Level32.DriveBelow. SwingKnob does the dragging for nearly all
 * tests, on points that OnCircle works out round the bridge's centre. A swing can follow another,
 * since each starts from where the knob lies now. The tests read the bridge's angle and the
 * truck's place, and wait for the success panel when the truck should cross.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level32Tests
{
    private static float BridgeAngle(GameHarness g) => g.FindInLevel("Bridge").Transform.EulerAngles.Z;

    private static Vector2 Hinge(GameHarness g) => GameHarness.Center(g.FindInLevel("Bridge"));

    private static Vector2 Truck(GameHarness g) => GameHarness.Center(g.FindInLevel("Truck"));

    /// <summary>
    /// Degrees run anticlockwise from the right, so 90 is straight above the hinge and 180 is to
    /// its left.
    /// </summary>
    private static Vector2 OnCircle(GameHarness g, float degrees, float radius) =>
        Hinge(g) + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    /// <summary>Takes the knob round the hinge from where it is to an angle and radius, a frame a step, and holds it there.</summary>
    private static void SwingKnob(GameHarness g, float toDegrees, float radius = Level32Template.LeverLength, int moves = 40,
        bool release = true)
    {
        var knob = GameHarness.Center(g.FindInLevel("Knob"));
        var d = knob - Hinge(g);
        float from = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI, r0 = d.Length();
        // Atan2 gives -180 to 180. A knob at -135 is taken as 225, so a swing to 138 passes the
        // left side through 180 and not the long way round through 0.
        if (from < 0) from += 360;
        g.Pointer.Down(knob);
        for (int i = 1; i <= moves; i++)
        {
            float t = i / (float)moves;
            // Angle and radius change together in even parts, and at t = 1 the knob is exactly at
            // the wanted place.
            g.Pointer.Move(OnCircle(g, from + (toDegrees - from) * t, r0 + (radius - r0) * t));
        }
        // The finger stays down for 0.6 seconds, so the bridge can catch up with the knob before
        // it is let go.
        g.StepSeconds(0.6);
        if (release) g.Pointer.Up();
    }

    internal static void PlayWin(GameHarness g)
    {
        SwingKnob(g, 138);
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 1500, "the truck to cross");
    }

    [Fact]
    public void Win_lifting_the_knob_lays_the_bridge_down_and_the_truck_drives_across_to_a_tick_once()
    {
        var g = RealLevels.Start(32);
        Assert.Equal(Level32Template.StartAngle, BridgeAngle(g), 1);
        SwingKnob(g, 138);
        Assert.InRange(BridgeAngle(g), 133, 145);
        // Let go, the knob sits on the lever's end and the bridge stays down.
        Assert.True(Vector2.Distance(GameHarness.Center(g.FindInLevel("Knob")), GameHarness.Center(g.FindInLevel("LeverEnd"))) < 1);
        float angle = BridgeAngle(g);
        g.StepSeconds(0.5);
        Assert.Equal(angle, BridgeAngle(g), 1);

        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 1500, "the truck to cross");
        var target = g.FindInLevel("TruckTarget");
        Assert.Equal(1, Ticks(target));
        Assert.True(Vector2.Distance(Truck(g), GameHarness.Center(target)) < 1);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(32));
        Assert.Equal(1, Ticks(target));
    }

    [Fact]
    public void While_the_bridge_stands_at_175_or_more_the_truck_waits()
    {
        var g = Open(32);
        var at = Truck(g);
        // Brings the bridge lower but not below the limit. The assertion after it makes sure that
        // the truck has a reason to wait.
        SwingKnob(g, 200);
        Assert.True(BridgeAngle(g) >= Level32.DriveBelow, $"bridge at {BridgeAngle(g)}");
        g.StepSeconds(1);
        Assert.Equal(at, Truck(g));
    }

    [Fact]
    public void The_lower_the_bridge_the_faster_the_truck_180_over_the_angle_a_frame()
    {
        var g = Open(32);
        SwingKnob(g, 160);
        float z = BridgeAngle(g);
        // The angle has to be under the limit, or the truck would stand still and the distance
        // below would mean nothing.
        Assert.InRange(z, 155, 170);
        var from = Truck(g);
        g.Step(30);
        // At 160 degrees the truck moves 180 / 160 = 1.125 units a frame, or 33.75 in 30 frames.
        // The comparison is rounded to whole units.
        Assert.Equal(30 * 180 / z, Truck(g).X - from.X, 0);
    }

    [Fact]
    public void The_knob_pulled_lower_than_it_started_holds_the_raised_bridge_where_it_is()
    {
        var g = Open(32);
        float start = BridgeAngle(g);
        var knob = GameHarness.Center(g.FindInLevel("Knob"));
        g.Pointer.Drag(knob, knob + new Vector2(60, -150), moves: 20, release: false);
        // The knob is held low for a while first, so a bridge that followed it slowly would be
        // caught as well.
        g.StepSeconds(0.6);
        g.Pointer.Up();
        Assert.Equal(start, BridgeAngle(g), 1);
    }

    [Fact]
    public void Raised_past_the_turning_window_the_bridge_can_still_be_brought_down_again()
    {
        var g = Open(32);
        // Close to the hinge and low at the left: the bridge follows just past 226°, out of the window, and stops.
        SwingKnob(g, 250, radius: 90);
        Assert.True(BridgeAngle(g) > 226.1f, $"bridge at {BridgeAngle(g)}");
        // 226.1 degrees is the same as -133.9, and the sine of half of that is about -0.92. A
        // bridge raised further, say to 230, gives about -0.906, which is above the limit.
        Assert.True(g.FindInLevel("Bridge").Transform.Rotation.Z > -0.92f);

        // The first swing let go of the knob, so this one picks it up anew and must move the
        // bridge from outside the window.
        SwingKnob(g, 138);
        Assert.True(BridgeAngle(g) < Level32.DriveBelow, $"bridge at {BridgeAngle(g)}");
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 1500, "the truck to cross");
    }
}
