/*
 * Checks the button-driven mover with a puck on a fixture level, so that no real level's obstacles
 * interfere. Open builds the puck, the mover and the arrow pad; the tests then hold buttons or
 * keys, step frames and read the body's velocity. The pointer and the keyboard lead to the same
 * movement, and the cases cover single buttons, several at once, partial release and a finger that
 * slides away.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class HoldButtonMoverTests
{
    private const float Speed = 240;

    /// <summary>The plain mover: a puck on open ground, its arrow pad below it.</summary>
    public sealed class PlainMover : HoldButtonMover
    {
        public Transform puck = null!;

        /// <summary>
        /// The puck must be assigned while the level is built, because the body is fetched from it
        /// here and the velocity checks read it through rb.
        /// </summary>
        protected override void OnStart() => rb = puck.GameObject.GetComponent<Rigidbody2D>();

        protected override void Drive()
        {
            // The two calls together make up one round of driving: movement is handled first, then
            // stopping.
            MovementControl();
            StopMovementControl();
        }
    }

    private static GameHarness Open()
    {
        var g = new GameHarness(realLevels: false);
        g.AddFixtureLevel(1, root =>
        {
            var mover = root.AddComponent<PlainMover>();
            mover.speed = Speed;
            var puck = LevelKit.Item(root.Transform, "Puck", "ball", new Vector2(0, 300), 80, raycast: false);
            // Without this, gravity would pull the puck down and add a vertical part to the
            // velocities compared below.
            puck.GameObject.AddComponent<Rigidbody2D>().GravityScale = 0;
            LevelKit.Collider(puck.GameObject, trigger: false);
            mover.puck = puck.Transform;
            HoldButtonMover.ArrowPad(root.Transform, mover, new Vector2(0, -400));
        });
        return g.Start();
    }

    private static PlainMover Mover(GameHarness g) => g.Level.GetComponent<PlainMover>()!;

    private static Vector2 Velocity(GameHarness g) => Mover(g).rb!.Velocity;

    /// <summary>The body's velocity to within the round-off of its trip through the physics units.</summary>
    internal static void AssertVelocity(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"velocity {actual}, expected {expected}");

    private static void AssertVelocity(Vector2 expected, GameHarness g) => AssertVelocity(expected, Velocity(g));

    private static Vector2 PuckAt(GameHarness g) => GameHarness.Center(g.FindInLevel("Puck"));

    /// <summary>Holds a button with one finger until the condition holds, then lets go.</summary>
    internal static void HoldUntil(GameHarness g, string button, Func<bool> until, int maxFrames, string what)
    {
        g.Pointer.Hold(g.FindInLevel(button));
        g.Host.RunUntil(until, maxFrames, what);
        g.Pointer.Up();
    }

    [Theory]
    [InlineData("UpButton", 0, 1)]
    [InlineData("DownButton", 0, -1)]
    [InlineData("LeftButton", -1, 0)]
    [InlineData("RightButton", 1, 0)]
    public void A_held_button_drives_the_body_along_its_axis_at_the_speed_for_as_long_as_it_is_held(string button, int x, int y)
    {
        var g = Open();
        var from = PuckAt(g);
        g.Pointer.Hold(g.FindInLevel(button));
        g.StepSeconds(1);
        AssertVelocity(new Vector2(x, y) * Speed, g);
        // The velocity is set each frame, never added up.
        g.StepSeconds(1);
        AssertVelocity(new Vector2(x, y) * Speed, g);
        var moved = PuckAt(g) - from;
        // Two seconds at 240 units a second make 480 units; the range of 456 to 504 leaves room
        // for the frames at the start and end.
        Assert.InRange(Vector2.Dot(moved, new Vector2(x, y)), 1.9f * Speed, 2.1f * Speed);
        // Swapping x and y turns the button's axis into the one across it, (0, 1) into (1, 0), so
        // this measures sideways drift.
        Assert.InRange(MathF.Abs(Vector2.Dot(moved, new Vector2(y, x))), 0, 1);

        g.Pointer.Up();
        // No frame is stepped between the lift and this check, so the release itself has to bring
        // the body to a stop.
        AssertVelocity(Vector2.Zero, g);
        var stopped = PuckAt(g);
        g.StepSeconds(0.5);
        Assert.True(Vector2.Distance(stopped, PuckAt(g)) < 5, "the body drifted on after the button was let go");
    }

    [Theory]
    [InlineData(new[] { "UpButton", "RightButton" }, 1, 0)]
    [InlineData(new[] { "UpButton", "DownButton" }, 0, -1)]
    [InlineData(new[] { "DownButton", "RightButton" }, 1, 0)]
    [InlineData(new[] { "RightButton", "LeftButton" }, -1, 0)]
    [InlineData(new[] { "UpButton", "DownButton", "RightButton", "LeftButton" }, -1, 0)]
    public void With_several_held_the_latest_of_up_down_right_left_wins(string[] buttons, int x, int y)
    {
        var g = Open();
        // The directions are not added up: up with right gives pure right at full speed, never a
        // diagonal. With all four held, left decides because it comes last in the order, whatever
        // the order of pressing.
        g.Pointer.HoldTogether(buttons.Select(g.FindInLevel).ToArray());
        g.Step(3);
        AssertVelocity(new Vector2(x, y) * Speed, g);
        g.Pointer.ReleaseAll();
        AssertVelocity(Vector2.Zero, g);
    }

    [Fact]
    public void Letting_go_of_one_of_two_held_buttons_drives_on_by_the_other()
    {
        var g = Open();
        g.Pointer.HoldTogether(g.FindInLevel("UpButton"), g.FindInLevel("RightButton"));
        g.Step(3);
        // Fingers count from 0 in the order the buttons were given, so finger 1 is the one on the
        // right button and up remains held.
        g.Pointer.Up(finger: 1);
        g.Step(2);
        AssertVelocity(new Vector2(0, Speed), g);
        Assert.True(Mover(g).IsMoving());
    }

    [Fact]
    public void A_finger_that_slides_off_the_button_still_lets_it_go_where_it_lifts()
    {
        var g = Open();
        var up = g.FindInLevel("UpButton");
        g.Pointer.Hold(up);
        // The finger is now 400 units above the button's centre; the press stays with the button
        // it began on until the finger lifts.
        g.Pointer.Move(GameHarness.Center(up) + new Vector2(0, 400));
        g.Step(5);
        Assert.True(Mover(g).isPressingUp);
        g.Pointer.Up();
        Assert.False(Mover(g).IsMoving());
        AssertVelocity(Vector2.Zero, g);
    }

    [Fact]
    public void A_held_button_looks_pressed_until_it_is_let_go()
    {
        var g = Open();
        var left = g.FindInLevel("LeftButton");
        g.Pointer.Hold(left);
        Assert.True(left.Transform.LocalScale.X < 1);
        g.Pointer.Up();
        Assert.Equal(1, left.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.Down, 0, -1)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.Right, 1, 0)]
    public void The_desktop_arrow_keys_hold_the_buttons(Key key, int x, int y)
    {
        var g = Open();
        var input = g.World.Input;
        input.PressKey(key);
        g.Step(3);
        AssertVelocity(new Vector2(x, y) * Speed, g);
        input.ReleaseKey(key);
        // The key's release is given a frame to take effect, whereas the finger tests check
        // straight after the lift.
        g.Step();
        AssertVelocity(Vector2.Zero, g);
    }

    [Fact]
    public void A_key_let_go_does_not_release_a_button_a_finger_still_holds_unless_it_is_the_same_one()
    {
        var g = Open();
        var input = g.World.Input;
        g.Pointer.Hold(g.FindInLevel("UpButton"));
        input.PressKey(Key.Left);
        g.Step(2);
        // Letting the left key go must clear the left press alone, so the body returns to moving
        // up for the finger that is still down.
        input.ReleaseKey(Key.Left);
        g.Step(2);
        AssertVelocity(new Vector2(0, Speed), g);
        g.Pointer.Up();
        AssertVelocity(Vector2.Zero, g);
    }
}
