/*
 * Checks the touched flag that a held object keeps: set by a press on it, cleared by a release of
 * a press on it. Boxes are placed in a bare world and stepped once, then simulated fingers press,
 * slide, tap and lift. Because the flag belongs to the object and not to a finger, the cases
 * differ in which finger lifts and where it landed.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class HoldTouchTests
{
    private readonly InteractionScene _s = new();

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void Two_fingers_hold_two_objects_at_once_and_each_release_clears_its_own(int released, bool leftAfter, bool rightAfter)
    {
        var left = _s.Box("Left", new Vector2(300, 960)).AddComponent<HoldTouch>();
        var right = _s.Box("Right", new Vector2(780, 960)).AddComponent<HoldTouch>();
        _s.Step();

        _s.Pointer.HoldTogether(left.GameObject, right.GameObject);
        Assert.True(left.isTouched);
        Assert.True(right.isTouched);

        // Finger 0 holds the left box and finger 1 the right, so releasing 0 clears only the left
        // flag.
        _s.Pointer.Up(finger: released);
        Assert.Equal(leftAfter, left.isTouched);
        Assert.Equal(rightAfter, right.isTouched);

        _s.Pointer.ReleaseAll();
        Assert.False(left.isTouched || right.isTouched);
    }

    [Theory]
    [InlineData("slide off", true)]
    [InlineData("second finger lands elsewhere", true)]
    [InlineData("second finger lands on it and lifts", false)]
    public void The_flag_lasts_from_the_press_to_the_release_of_a_press_on_the_object(string then, bool held)
    {
        var hold = _s.Box("Pad", new Vector2(540, 960)).AddComponent<HoldTouch>();
        _s.Box("Other", new Vector2(540, 400));
        _s.Step();
        _s.Pointer.Hold(hold.GameObject);

        switch (then)
        {
            // The pad reaches up to 1060, so 1500 is well off it, yet the finger is still down and
            // the flag stays.
            case "slide off": _s.Pointer.Move(new Vector2(540, 1500)); break;
            case "second finger lands elsewhere": _s.Pointer.Tap(new Vector2(540, 400), finger: 1); break;
            // One flag per object: the first release of any press on it clears it.
            case "second finger lands on it and lifts": _s.Pointer.Tap(new Vector2(560, 960), finger: 1); break;
        }
        Assert.Equal(held, hold.isTouched);
    }

    [Fact]
    public void A_switched_off_component_keeps_its_flag()
    {
        var hold = _s.Box("Pad", new Vector2(540, 960)).AddComponent<HoldTouch>();
        _s.Step();
        _s.Pointer.Hold(hold.GameObject);
        // Disabled between press and release, the component does not react to the lift, so the
        // flag stays true with no finger down.
        hold.Enabled = false;
        _s.Pointer.Up();
        Assert.True(hold.isTouched);
    }
}
