using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Engine.Raylib.Tests;

/// <summary>
/// The desktop's stand-ins for phone gestures (pinned finger, Ctrl+wheel pinch, Shift+wheel twist, the shake
/// key) reach the game's gesture components through the same input a phone fills.
/// </summary>
public sealed class StandInsReachComponentsTests
{
    private readonly HeadlessHost _host = new();
    private readonly PhoneFingers _fingers;
    private readonly DeviceStandIns _device = new();

    /// <summary>
    /// Field initializers run before this body, so the host's world and its Input already exist
    /// when the fingers are bound to them.
    /// </summary>
    public StandInsReachComponentsTests() => _fingers = new PhoneFingers(_host.World.Input);

    private World World => _host.World;

    private void Frame(Vector2 at, bool left = false, bool right = false, float wheel = 0, bool ctrl = false, bool shift = false)
    {
        _fingers.Update(new PointerFrame(at, left, right, wheel, ctrl, shift, false));
        _device.Step(1f / 60, World.Input);
        _host.Step();
    }

    /// <summary>
    /// Handed to Add as the listener's target, which lets the static lambdas count without
    /// capturing locals.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int In, Out;
    }

    /// <summary>
    /// Touches find an object through its raycast image, so a bare GameObject would not do here.
    /// </summary>
    private GameObject Target(Vector2 at, float size = 400)
    {
        var go = new GameObject(World, "target");
        go.Transform.SizeDelta = new Vector2(size, size);
        go.Transform.Position = new Vector3(at, 0);
        var img = go.AddComponent<Image>();
        img.RaycastTarget = true;
        return go;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void Ctrl_and_the_wheel_pinch_two_fingers_apart_or_together(float wheel, bool apart)
    {
        var go = Target(new Vector2(540, 960));
        var counter = go.AddComponent<Counter>();
        var pinch = go.AddComponent<Quirvel.Pinch2>();
        pinch.ZoomInEvent.Add(counter, static c => c.In++);
        pinch.ZoomOutEvent.Add(counter, static c => c.Out++);
        var at = new Vector2(540, 960);
        Frame(at);
        // Each notch is followed by a frame with Ctrl still down and the wheel at rest, so the
        // four notches form one continuous pinch. One event is expected, not four.
        for (int i = 0; i < 4; i++) { Frame(at, wheel: wheel, ctrl: true); Frame(at, ctrl: true); }
        Frame(at);   // Ctrl let go: the fingers lift
        Frame(at);
        Assert.Equal(apart ? (1, 0) : (0, 1), (counter.In, counter.Out));
    }

    [Fact]
    public void Shift_and_the_wheel_twist_a_held_object()
    {
        var go = Target(new Vector2(540, 960));
        var turn = go.AddComponent<Quirvel.RotatableObjWithTwoFinger>();
        turn.rect = go.Transform;
        var at = new Vector2(540, 960);
        Frame(at);
        for (int i = 0; i < 4; i++) { Frame(at, wheel: 1, shift: true); Frame(at, shift: true); }
        float z = go.Transform.LocalEulerAngles.Z;
        // Leaves out one degree on either side of zero, so a turn of -20 degrees read as 340
        // passes just as 20 does.
        Assert.True(z is > 1 and < 359, $"the object did not turn (z = {z})");
    }

    [Fact]
    public void A_pinned_finger_and_the_mouse_hold_two_things_at_once()
    {
        var a = Target(new Vector2(300, 900), 200);
        var b = Target(new Vector2(800, 900), 200);
        var holdA = a.AddComponent<Quirvel.HoldTouch>();
        var holdB = b.AddComponent<Quirvel.HoldTouch>();
        Frame(new Vector2(300, 900), right: true);
        // The right button is already up here, so only the pin can keep the first object touched.
        // The targets are 200 wide and 500 apart, so neither finger can land on both.
        Frame(new Vector2(800, 900), left: true);
        Frame(new Vector2(800, 900), left: true);
        Assert.True(holdA.isTouched && holdB.isTouched);
    }

    [Fact]
    public void The_shake_key_reaches_the_shake_detector()
    {
        var go = new GameObject(World, "shaker");
        var shake = go.AddComponent<Quirvel.DeviceShakeDetector>();
        _host.Step(10);
        _device.Shake();
        // Shake only starts the burst; the device steps inside these 30 frames, half a second in
        // all, play it into Input.
        for (int i = 0; i < 30; i++) Frame(new Vector2(10, 10));
        Assert.True(shake.NumberOfShakes > 0 || shake.isShaken, "the shake burst went unnoticed");
    }

    [Fact]
    public void Holding_the_right_arrow_tilts_the_phone_far_enough_to_pour_the_water_of_the_tilt_level()
    {
        _device.HoldTilt(1);
        for (int i = 0; i < 30; i++) Frame(new Vector2(10, 10));
        // Compares with the level's own threshold, so raising PourTilt beyond the reach of the
        // held tilt fails here.
        Assert.True(World.Input.Acceleration.X > Quirvel.Level35.PourTilt, $"tilted to {World.Input.Acceleration.X}");
        _device.HoldTilt(0);
        for (int i = 0; i < 30; i++) Frame(new Vector2(10, 10));
        Assert.Equal(0, World.Input.Acceleration.X, 3);
    }

    [Fact]
    public void Ctrl_and_the_wheel_spread_a_poo_of_the_fly_count_level_that_judges_its_pinch_on_release()
    {
        // As level 39's poos: a pinch judged when the fingers lift, on an object not much bigger than the fingers' gap.
        var go = Target(new Vector2(540, 960), 170);
        var counter = go.AddComponent<Counter>();
        var pinch = go.AddComponent<Quirvel.DynamicPinchableObject>();
        pinch.isToggleModeOn = true;
        pinch.FunctionAfterSplit.Add(counter, static c => c.In++);
        pinch.FunctionAfterMerge.Add(counter, static c => c.Out++);
        var at = new Vector2(540, 960);
        Frame(at);
        for (int i = 0; i < 3; i++) { Frame(at, wheel: 1, ctrl: true); Frame(at, ctrl: true); }
        // The split is counted on release, so without these frames both counts would still be
        // zero.
        Frame(at);
        Frame(at);
        Assert.Equal((1, 0), (counter.In, counter.Out));
    }
}
