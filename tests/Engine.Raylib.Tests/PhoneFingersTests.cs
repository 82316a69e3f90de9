/*
 * Checks how a desktop mouse with its buttons, wheel and modifier keys is turned into touches on
 * the phone. Each `Frame` call hands one mouse state to the `PhoneFingers`, which sends touches to
 * the world's input, and then steps the world so that they take effect. Tests read the samples of
 * that step, or the touches still down. Finger 0 belongs to the left button, while pinned fingers
 * and the wheel's pair use ids from 1 up.
 */
using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class PhoneFingersTests
{
    private readonly HeadlessHost _host = new();
    private readonly PhoneFingers _fingers;

    public PhoneFingersTests() => _fingers = new PhoneFingers(_host.World.Input);

    private InputState Input => _host.World.Input;

    /// <summary>One display frame: the mouse as given, then one world step applying what it sent.</summary>
    private List<PointerSample> Frame(float x, float y, bool left = false, bool right = false, float wheel = 0,
        bool ctrl = false, bool shift = false, bool alt = false)
    {
        // The update has to come before the step, which applies what was sent. The samples are
        // copied into a list, so a result stays as it was when later frames run.
        _fingers.Update(new PointerFrame(new Vector2(x, y), left, right, wheel, ctrl, shift, alt));
        _host.Step();
        return Input.FrameSamples.ToList();
    }

    /// <summary>
    /// Throws unless exactly one touch has this id, so a missing finger fails the test here.
    /// </summary>
    private Vector2 TouchOf(int finger) =>
        Enumerable.Range(0, Input.TouchCount).Select(Input.GetTouch).Single(t => t.FingerId == finger).Position;

    [Fact]
    public void A_hovering_mouse_is_no_finger_but_moves_the_phone_mouse()
    {
        var samples = Frame(300, 400);

        Assert.Empty(samples);
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal(new Vector2(300, 400), Input.MousePosition);
    }

    [Fact]
    public void The_left_button_is_finger_0_and_keeps_reporting_past_the_screen_edge()
    {
        Assert.Equal([new PointerSample(0, new(100, 100), TouchPhase.Began)], Frame(100, 100, left: true));
        Assert.Empty(Frame(100, 100, left: true)); // holding still reports nothing new
        Assert.Equal([new PointerSample(0, new(-40, 2100), TouchPhase.Moved)], Frame(-40, 2100, left: true));
        // The lift is reported where the mouse is now, not where the finger last moved. The touch
        // count is checked one frame later, once the ended touch is gone.
        Assert.Equal([new PointerSample(0, new(-60, 2200), TouchPhase.Ended)], Frame(-60, 2200));
        Assert.Empty(Frame(-60, 2200));
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_right_click_pins_a_finger_and_a_second_one_on_it_lifts_it()
    {
        Frame(200, 300, right: true);
        // `right` means a click in this frame, not a held button: two frames in a row with it set
        // pin two fingers.
        Frame(700, 900, right: true);
        Assert.Equal([1, 2], _fingers.Pinned.Select(p => p.Id));
        Assert.Equal(2, Input.TouchCount);

        // The mouse still works while fingers are pinned, as finger 0.
        Frame(500, 500, left: true);
        Assert.Equal(3, Input.TouchCount);
        Frame(500, 500);

        // About 14 pixels from the first pin, which is near enough to hit it. The finger ends at
        // its own place, not at the cursor's.
        var lifted = Frame(210, 310, right: true);
        Assert.Equal([new PointerSample(1, new(200, 300), TouchPhase.Ended)], lifted);
        Assert.Equal([2], _fingers.Pinned.Select(p => p.Id));

        // The freed id is taken again by the next pin.
        Frame(100, 100, right: true);
        Assert.Equal([2, 1], _fingers.Pinned.Select(p => p.Id));
    }

    [Fact]
    public void Ctrl_and_the_wheel_pinch_two_fingers_that_start_on_the_object_under_the_cursor()
    {
        var began = Frame(540, 960, wheel: 1, ctrl: true);

        Assert.Equal(4, began.Count); // two downs, then the first step apart
        Assert.All(began.Take(2), s => Assert.Equal(TouchPhase.Began, s.Phase));
        Assert.All(began.Take(2), s => Assert.InRange(Vector2.Distance(s.Position, new(540, 960)), 39, 41));
        float first = Vector2.Distance(TouchOf(1), TouchOf(2));

        Frame(540, 960, wheel: 2, ctrl: true);
        float wider = Vector2.Distance(TouchOf(1), TouchOf(2));
        Frame(540, 960, wheel: -4, ctrl: true);
        float narrower = Vector2.Distance(TouchOf(1), TouchOf(2));

        Assert.True(wider > first && narrower < first, $"{first} {wider} {narrower}");
        // Both fingers move by the same amount in opposite directions, so the middle stays under
        // the cursor however wide the pinch is.
        Assert.Equal(new Vector2(540, 960), (TouchOf(1) + TouchOf(2)) / 2);

        // Letting go of Ctrl ends the pinch, with no wheel movement needed.
        var ended = Frame(540, 960);
        Assert.Equal(2, ended.Count(s => s.Phase == TouchPhase.Ended));
        Frame(540, 960);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Shift_and_the_wheel_twist_the_two_fingers_at_a_constant_distance()
    {
        Frame(540, 960, wheel: 1, shift: true);
        var a0 = TouchOf(2) - TouchOf(1);
        Frame(540, 960, wheel: 3, shift: true);
        var a1 = TouchOf(2) - TouchOf(1);

        Assert.Equal(a0.Length(), a1.Length(), 1e-3);
        // The difference of the two angles is not wrapped, so this holds only while the turn does
        // not cross half a circle. Three notches must turn three steps.
        float turned = MathF.Atan2(a1.Y, a1.X) - MathF.Atan2(a0.Y, a0.X);
        Assert.Equal(3 * PhoneFingers.TwistStepDegrees * MathF.PI / 180, turned, 1e-3);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Alt_drag_moves_several_fingers_together(bool shift, int count)
    {
        Frame(300, 300, left: true, alt: true, shift: shift);
        Assert.Equal(count, Input.TouchCount);
        var before = Enumerable.Range(0, count).Select(i => Input.GetTouch(i).Position).ToArray();

        Frame(350, 260, left: true, alt: true, shift: shift);
        var moved = Enumerable.Range(0, count).Select(i => Input.GetTouch(i)).ToArray();

        Assert.All(moved, t => Assert.Equal(TouchPhase.Moved, t.Phase));
        // Each finger moves by exactly the mouse's own (50, -40), so their spacing is kept.
        for (int i = 0; i < count; i++) Assert.Equal(before[i] + new Vector2(50, -40), moved[i].Position);
        Assert.Contains(moved, t => t.FingerId == 0);

        Assert.Equal(count, Frame(350, 260).Count(s => s.Phase == TouchPhase.Ended));
        Frame(350, 260);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Losing_focus_lifts_every_finger()
    {
        Frame(100, 100, right: true);
        Frame(200, 200, left: true);
        _fingers.ReleaseAll();
        _host.Step();
        // One pinned finger and the left button's make two. `ReleaseAll` only sends the lifts;
        // this step applies them and the next one clears the touches.
        Assert.Equal(2, Input.FrameSamples.Count(s => s.Phase == TouchPhase.Ended));
        _host.Step();

        Assert.Equal(0, Input.TouchCount);
        Assert.Empty(_fingers.Held);
    }
}
