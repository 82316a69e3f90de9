/*
 * Drives a single clock with a finger and checks the shared dragging rules: where the hand points,
 * the sign of each reported turn, the time counted per drag event and where the handle rests after
 * release. Open builds a fixture level whose ClockProbe is wired to the handle's drag and
 * pointer-up events. ClockTurns then supplies the finger's moves, and the tests read the lists
 * that the probe has filled. A last test builds a plain clock face without the harness.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class ClockHandDragTests
{
    /// <summary>Records what the handle's rules report, on a level of one clock.</summary>
    private sealed class ClockProbe : Behaviour
    {
        public Transform Arrow = null!, ArrowTarget = null!;
        public readonly List<float> Turns = new();
        public readonly List<float> Seconds = new();
        public bool SnapHome;
        /// <summary>
        /// The time of the previous drag event, handed on by reference from one event to the next;
        /// -1 stands for no event yet. Release sets it back, so the idle time between two drags is
        /// not counted.
        /// </summary>
        private double _last = -1;

        public void OnDrag()
        {
            Turns.Add(ClockHandDrag.RotateArrow(Arrow, ArrowTarget));
            Seconds.Add(ClockHandDrag.DragEventSeconds(World, ref _last));
        }

        public void OnRelease()
        {
            if (SnapHome) ClockHandDrag.SnapHome(ArrowTarget);
            else ClockHandDrag.SnapToHand(ArrowTarget, Arrow);
            _last = -1;
        }
    }

    private static (GameHarness g, ClockProbe probe, GameObject clock) Open(bool snapHome = false)
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var probe = root.AddComponent<ClockProbe>();
            probe.SnapHome = snapHome;
            // Off the centre of the play area, so that a snap to the wrong place shows.
            var parts = ClockHandDrag.Build(root.Transform, "Clock", new Vector2(150, -100), 480);
            parts.Drag.HasTarget = true;
            parts.Drag.FunctionOnDrag.Add(probe, static p => p.OnDrag());
            parts.Drag.FunctionOnPointerUp.Add(probe, static p => p.OnRelease());
            probe.Arrow = parts.Arrow;
            probe.ArrowTarget = parts.ArrowTarget;
        });
        g.Start();
        return (g, g.Level.GetComponent<ClockProbe>()!, g.FindInLevel("Clock"));
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(0, 200)]
    [InlineData(300, -120)]
    [InlineData(45, 180)]
    public void The_hand_points_at_the_finger_wherever_the_face_was_pressed(float from, float by)
    {
        var (g, probe, clock) = Open();
        ClockTurns.Turn(g, clock, by, from, release: false);
        // The C# remainder keeps the sign, so 360 is added before the second remainder: -30
        // becomes 330, and 300 - 120 stays 180.
        float want = ((from + by) % 360 + 360) % 360;
        float got = ClockTurns.HandClockwise(probe.Arrow);
        // The shorter way round between the two angles: with the hand at 359.8 and the finger at
        // 0.1, 359.7 + 540 leaves 179.7 after the remainder, and taking off 180 gives 0.3 degrees
        // instead of 359.7.
        float off = MathF.Abs(((got - want) % 360 + 540) % 360 - 180);
        Assert.True(off < 0.5f, $"hand at {got}°, finger at {want}°");
    }

    [Fact]
    public void Clockwise_drag_events_report_negative_turns_and_anticlockwise_positive_but_for_the_crossing_of_twelve()
    {
        var (g, probe, clock) = Open();
        // Off twelve first: the first move away from 0° is a crossing of its own.
        ClockTurns.Turn(g, clock, 10, from: 20);
        // Drops the turns of the warm-up drag, which would otherwise be counted with the clockwise
        // ones.
        probe.Turns.Clear();
        // From 30 to 430 degrees the finger passes twelve once, at 360, and ends at 70, where the
        // way back starts. 400 degrees in steps of at most 6 make 67 moves, well over the 40 asked
        // for below.
        ClockTurns.Turn(g, clock, 400, from: 30);
        var clockwise = probe.Turns.ToList();
        probe.Turns.Clear();
        ClockTurns.Turn(g, clock, -400, from: 70);
        var anticlockwise = probe.Turns.ToList();

        // Going round past twelve once, each way: that one event reads the other way.
        Assert.Single(clockwise, t => t > 0);
        Assert.True(clockwise.Count(t => t < 0) > 40);
        Assert.Single(anticlockwise, t => t < 0);
        Assert.True(anticlockwise.Count(t => t > 0) > 40);
    }

    [Fact]
    public void A_drag_event_counts_the_time_since_the_one_before_and_a_pause_counts_at_most_a_tenth_of_a_second()
    {
        var (g, probe, clock) = Open();
        float frame = g.Host.FrameTime;
        ClockTurns.Turn(g, clock, 60, framesPerMove: 5, release: false);
        // The first event has no predecessor and counts as one frame; the later ones lie five
        // frames apart.
        Assert.Equal(frame, probe.Seconds[0], 5);
        Assert.All(probe.Seconds.Skip(1), s => Assert.Equal(5 * frame, s, 4));

        // The finger is still down, so this second of rest falls within one drag and reaches the
        // next event as a long gap to be capped.
        g.StepSeconds(1);
        var centre = GameHarness.Center(clock);
        g.Pointer.Move(ClockTurns.At(centre, 140, 90));
        Assert.Equal(ClockHandDrag.MaxDragEventSeconds, probe.Seconds[^1], 4);
        g.Pointer.Up();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Released_the_handle_goes_back_onto_the_hand_and_the_hand_keeps_its_angle(bool snapHome)
    {
        var (g, probe, clock) = Open(snapHome);
        ClockTurns.Turn(g, clock, 100);
        Assert.Equal(probe.Arrow.Position.X, probe.ArrowTarget.Position.X, 2);
        Assert.Equal(probe.Arrow.Position.Y, probe.ArrowTarget.Position.Y, 2);
        Assert.Equal(100, ClockTurns.HandClockwise(probe.Arrow), 0);

        // The face takes the next drag where it was.
        ClockTurns.Turn(g, clock, 50, from: 100);
        Assert.Equal(150, ClockTurns.HandClockwise(probe.Arrow), 0);
    }

    [Fact]
    public void A_clock_to_read_shows_its_time_and_takes_no_drag()
    {
        var host = new HeadlessHost();
        var root = new GameObject(host.World, "Root");
        var (clock, arrow, hourHand) = ClockHandDrag.Face(root.Transform, "Watch", Vector2.Zero, 400, hours: 12, minutes: 20);
        // Twenty minutes at 6 degrees each make 120. The hour hand stands at 0 for twelve and
        // gains half a degree a minute, which makes 10.
        Assert.Equal(120, ClockTurns.HandClockwise(arrow), 1);
        Assert.Equal(10, ClockTurns.HandClockwise(hourHand), 1);
        Assert.Null(clock.GetComponentInChildren<DraggableObject>());
    }
}
