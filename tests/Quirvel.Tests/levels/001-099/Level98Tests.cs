/*
 * Drives the car of level 98 by holding its buttons and checks steering, the sliding lot, parking,
 * crashes and restarts. HoldUntil keeps a button down until a condition on the car or the sign
 * holds, so most drives end on a state and not on a fixed time. The lot starts off its final place
 * and slides in once the car passes rightBound, which is why a win must cross that line and wait
 * before turning in. A crash stops the car at once and replaces the level about half a second
 * later, while parking leads to the success panel and makes later contacts harmless.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.HoldButtonMoverTests;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level98Tests
{
    private static Level98 Script(GameHarness g) => g.Level.GetComponent<Level98>()!;

    private static GameObject Car(GameHarness g) => g.FindInLevel("Car");

    private static float CarX(GameHarness g) => Car(g).Transform.LocalPosition.X;

    /// <summary>
    /// Degrees from 0 to 360: 0 faces right, 90 up towards the lot and 180 left. Compare through
    /// DeltaAngle near 0, where the value wraps.
    /// </summary>
    private static float Heading(GameHarness g) => Car(g).Transform.EulerAngles.Z;

    private static Vector2 Velocity(GameHarness g) => Car(g).GetComponent<Rigidbody2D>()!.Velocity;

    private static Vector3 Lot(GameHarness g) => g.FindInLevel("ParkArea").Transform.LocalPosition;

    private static GameObject Sign(GameHarness g) => g.FindInLevel("ParkingSign");

    /// <summary>Turns by holding a turn button until the heading has come round to the angle (degrees, 0 to 360).</summary>
    private static void TurnTo(GameHarness g, string button, float degrees) =>
        HoldUntil(g, button, () => MathF.Abs(QuaternionMath.DeltaAngle(Heading(g), degrees)) < 0.5f, 400, $"the car to face {degrees}°");

    /// <summary>Past the middle, wait for the lot to slide its free space in, stop under it, turn left and drive in.</summary>
    internal static void PlayWin(GameHarness g)
    {
        // The lot moves only after the bound is crossed; the extra 20 puts the car clearly beyond
        // it.
        HoldUntil(g, "UpButton", () => CarX(g) > Script(g).rightBound + 20, 900, "the car to pass the middle");
        // Outlasts the slide, so the free space is at rest when its position steers the next
        // drive.
        g.StepSeconds(2.1);
        var space = g.FindInLevel("ParkTarget");
        // World positions are compared, as the car and the space need not share a parent.
        HoldUntil(g, "UpButton", () => Car(g).Transform.Position.X >= space.Transform.Position.X, 900, "the car to come under the free space");
        TurnTo(g, "LeftButton", 90);
        // The tick on the sign marks the parking, so the drive stops there and does not run on
        // into the back of the lot.
        HoldUntil(g, "UpButton", () => Ticks(Sign(g)) > 0, 900, "the car to park");
    }

    [Fact]
    public void Win_driving_on_to_the_free_space_and_turning_into_it_ticks_then_finishes_a_moment_later()
    {
        var g = Open(98);
        Assert.NotEqual(Vector3.Zero, Lot(g));
        PlayWin(g);
        Assert.Equal(Vector3.Zero, Lot(g));
        // The tick comes first and the success object a moment later: still inactive here, active
        // after 0.31 s.
        Assert.False(g.Hub.succes.ActiveSelf);
        g.StepSeconds(0.31);
        Assert.True(g.Hub.succes.ActiveSelf);
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(98));
        Assert.Equal(0, Crosses(Car(g)));
    }

    [Fact]
    public void Touching_anything_after_parking_changes_nothing()
    {
        var g = Open(98);
        PlayWin(g);
        // On into the back of the lot; the success panel covers the buttons soon after.
        g.Pointer.Hold(g.FindInLevel("UpButton"));
        g.StepSeconds(1);
        // Shows that the car did get to the back; otherwise the absence of crosses would prove
        // nothing.
        Assert.True(Car(g).Transform.Position.Y > g.FindInLevel("LotBack").Transform.WorldRect.YMin - 48,
            "the car never reached the back of the lot");
        g.Pointer.Up();
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(0, Crosses(Car(g)));
        Assert.Equal(1, g.PassedEvents(98));
        Assert.Equal(0, Restarts(g, 98));
    }

    [Fact]
    public void Lose_turning_into_a_taken_space_crashes_once_stops_the_car_and_restarts_half_a_second_later()
    {
        var g = Open(98);
        var level = g.Level;
        // Turning in from the start, before the right bound is crossed, meets the lot in its first
        // position, where the space above is taken.
        TurnTo(g, "LeftButton", 90);
        HoldUntil(g, "UpButton", () => Crosses(Car(g)) > 0, 600, "the car to crash");
        Assert.False(Script(g).isCarMovable);
        Assert.Equal(Vector2.Zero, Velocity(g));

        // The buttons drive no more while the restart waits.
        var at = Car(g).Transform.Position;
        // Held across the wait to show that input is dead after a crash: the position must not
        // change at all.
        g.Pointer.Hold(g.FindInLevel("DownButton"));
        g.StepSeconds(0.3);
        Assert.Equal(at, Car(g).Transform.Position);
        Assert.Same(level, g.Level);
        // Brings the wait to 0.55 s, just past the delay, whereas at 0.3 s the old level was still
        // in place.
        g.StepSeconds(0.25);
        g.Pointer.Up();
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 98));
        WaitPastFinish(g);
        Assert.Equal(1, Restarts(g, 98));
        Assert.Equal(0, g.PassedEvents(98));
    }

    [Fact]
    public void Driving_off_the_end_of_the_road_crashes_too()
    {
        var g = Open(98);
        var level = g.Level;
        // Facing 180 degrees, forward drives left, away from the lot, so only the road's end can
        // cause this crash.
        TurnTo(g, "LeftButton", 180);
        HoldUntil(g, "UpButton", () => Crosses(Car(g)) > 0, 900, "the car to crash off the left edge");
        g.StepSeconds(0.6);
        Assert.NotSame(level, g.Level);
        Assert.Equal(1, Restarts(g, 98));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_restart_button_brings_a_fresh_car_that_does_not_crash_into_the_old_one_beneath_it(int frames)
    {
        // A physics step comes every sixth frame: the restart lands on each frame of that cycle once.
        var g = Open(98);
        g.Step(frames);
        var level = g.Level;
        g.Tap("Restart");
        Assert.NotSame(level, g.Level);
        // Longer than the half second between crash and restart, so a false collision with the old
        // car would show up as a second restart.
        g.StepSeconds(1);
        Assert.True(Script(g).isCarMovable);
        Assert.Equal(0, Crosses(Car(g)));
        Assert.Equal(1, Restarts(g, 98));
        PlayWin(g);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(98));
    }

    [Fact]
    public void Holding_right_and_left_together_leaves_the_heading_unchanged()
    {
        var g = Open(98);
        g.Pointer.HoldTogether(g.FindInLevel("RightButton"), g.FindInLevel("LeftButton"));
        g.Step(30);
        g.Pointer.ReleaseAll();
        // DeltaAngle keeps a heading such as 359.995 close to 0; a plain difference would see
        // almost a full turn.
        Assert.True(MathF.Abs(QuaternionMath.DeltaAngle(0, Heading(g))) < 0.01f, $"heading {Heading(g)}");
    }

    [Fact]
    public void A_turn_button_turns_the_car_a_degree_a_frame()
    {
        var g = Open(98);
        g.Pointer.Hold(g.FindInLevel("RightButton"));
        // The 29 stepped frames, with one more from pressing and releasing, turn the car 30
        // degrees; right lowers the angle, so 0 becomes 330.
        g.Step(29);
        g.Pointer.Up();
        Assert.Equal(330, Heading(g), 2);
    }

    [Fact]
    public void Holding_up_and_down_together_drives_backward()
    {
        var g = Open(98);
        float x = CarX(g);
        g.Pointer.HoldTogether(g.FindInLevel("UpButton"), g.FindInLevel("DownButton"));
        g.StepSeconds(0.3);
        // Backward wins over forward: at heading 0 the velocity is minus Speed along X, not zero.
        AssertVelocity(new Vector2(-Level98Template.Speed, 0), Velocity(g));
        g.Pointer.ReleaseAll();
        Assert.True(CarX(g) < x - 50, $"the car went from {x} to {CarX(g)}");
    }

    [Fact]
    public void Letting_go_of_forward_while_turning_glides_on_in_the_old_direction_and_the_new_heading_counts_at_the_next_press()
    {
        var g = Open(98);
        g.Pointer.HoldTogether(g.FindInLevel("UpButton"), g.FindInLevel("LeftButton"));
        // Two frames keep the heading within a few degrees, so the glide is nearly level and easy
        // to tell from the later heading of over 30.
        g.Step(2);
        // Finger 0 holds UpButton and finger 1 LeftButton, in the order given to HoldTogether;
        // only forward is let go, and the car goes on turning.
        g.Pointer.Up(finger: 0);
        var glide = Velocity(g);
        g.Step(40);
        Assert.True(Heading(g) > 30, $"heading {Heading(g)}");
        AssertVelocity(glide, Velocity(g));
        Assert.True(glide.Y < 0.05f * glide.X, $"glide {glide}");

        // With the turn button released as well, the glide ends at once.
        g.Pointer.Up(finger: 1);
        AssertVelocity(Vector2.Zero, Velocity(g));
        g.Pointer.Hold(g.FindInLevel("UpButton"));
        // The new press takes its direction from the heading now reached, so the velocity is the
        // car's right axis times Speed.
        var d = Car(g).Transform.Right;
        AssertVelocity(new Vector2(d.X, d.Y) * Level98Template.Speed, Velocity(g));
        g.Pointer.Up();
    }

    [Fact]
    public void The_lot_slides_in_once_per_crossing_of_the_right_bound_and_back_past_the_left_one()
    {
        var g = Open(98);
        var start = Lot(g);
        var s = Script(g);
        HoldUntil(g, "UpButton", () => CarX(g) > s.rightBound + 5, 900, "the car to pass the right bound");
        Assert.True(s.isSlidedRight);
        g.StepSeconds(2.05);
        Assert.Equal(Vector3.Zero, Lot(g));

        // Back short of the left bound and over the right one again: no second slide.
        HoldUntil(g, "DownButton", () => CarX(g) < s.rightBound - 100, 900, "the car to back off");
        HoldUntil(g, "UpButton", () => CarX(g) > s.rightBound + 5, 900, "the car to pass the right bound again");
        // The position alone could not reveal a second slide, which would run from the end place
        // to the same place; so the tween itself is checked.
        Assert.False(g.World.Tweens.IsTweening(g.FindInLevel("ParkArea").Transform));
        Assert.Equal(Vector3.Zero, Lot(g));

        // Passing the left bound swaps the two flags, and that readies the lot to slide in again
        // at a later right crossing.
        HoldUntil(g, "DownButton", () => CarX(g) < s.leftBound, 900, "the car to pass the left bound");
        Assert.True(s.isSlidedLeft && !s.isSlidedRight);
        g.StepSeconds(2.05);
        Assert.Equal(start, Lot(g));
    }

    /// <summary>
    /// With X counted from the middle, a width of 1080 has its edges at -540 and 540, so the right
    /// bound is 540 - 600 = -60; at 1200 it is 600 - 600 = 0 and the left bound -600.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, -60, -540)]
    [InlineData(1200, 1600, 0, -600)]
    public void The_bounds_are_600_inside_the_right_edge_and_on_the_left_one(int width, int height, float right, float left)
    {
        var g = Open(98, width, height);
        Assert.Equal(right, Script(g).rightBound, 1);
        Assert.Equal(left, Script(g).leftBound, 1);
    }
}
