/*
 * Checks how far a dial turns when two fingers twist on it, and when it must stay still. Each test
 * builds a fresh dial through Dial, presses two points, moves one or both, and reads the dial's
 * angle about Z. Fingers are placed by angle and distance from a centre, so a twist can be given
 * in degrees.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class RotatableObjWithTwoFingerTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;

    private RotatableObjWithTwoFinger Dial()
    {
        var dial = _s.Box("Dial", C).AddComponent<RotatableObjWithTwoFinger>();
        _s.Step();
        return dial;
    }

    /// <summary>
    /// The expected angle is the twist times π/2: 10° gives 15.70796°, and three frames of −10°
    /// give −30 × π/2 = −47.12389°. Negative angles are clockwise.
    /// </summary>
    [Theory]
    [InlineData(-10f, 1, -15.70796f)]   // 10° clockwise
    [InlineData(10f, 1, 15.70796f)]
    [InlineData(-10f, 3, -47.12389f)]   // three frames of the same twist add up
    [InlineData(0f, 1, 0f)]
    public void Two_fingers_on_the_object_turn_it_by_the_amplified_twist(float turnPerFrame, int frames, float expected)
    {
        var dial = Dial();
        _s.Press(GestureScene.At(C, 180, 100), GestureScene.At(C, 0, 100));
        for (int i = 1; i <= frames; i++)
            _s.Move(GestureScene.At(C, 180 + turnPerFrame * i, 100), GestureScene.At(C, turnPerFrame * i, 100));

        Assert.Equal(expected, GestureScene.ZDegrees(dial.Transform.Rotation), 2);
    }

    [Fact]
    public void A_pinned_second_finger_off_the_object_and_the_first_finger_circling_it_turn_the_object()
    {
        var dial = Dial();
        var pin = C + new Vector2(0, 500); // above the dial, on empty screen
        _s.Press(C, pin);
        // Seen from the pin, the pressed centre lies at 270° and distance 500, so 260° at the same
        // distance is a pure 10° twist. The null leaves the second finger where it is.
        _s.Move(GestureScene.At(pin, 270 - 10, 500), null);

        // The first finger went 10° clockwise around the pin, as seen from the pin.
        Assert.Equal(-15.70796f, GestureScene.ZDegrees(dial.Transform.Rotation), 2);
    }

    [Theory]
    [InlineData("fingers off the object")]
    [InlineData("switched off")]
    [InlineData("pressing finger lifted")]
    public void The_object_turns_only_while_pressed_and_rotatable(string situation)
    {
        var dial = Dial();
        var (left, right) = situation == "fingers off the object"
            ? (new Vector2(100, 200), new Vector2(300, 200))
            : (GestureScene.At(C, 180, 100), GestureScene.At(C, 0, 100));
        _s.Press(left, right);
        if (situation == "switched off") dial.isRotatable = false;
        if (situation == "pressing finger lifted")
        {
            // One flag per object: the first release of a press on it ends the hold.
            _s.Pointer.Up(0);
            _s.Pointer.Down(new Vector2(100, 200), 0);
        }
        // The second finger swings 10° clockwise around the first finger's original press point, a
        // move that would turn a held, rotatable dial.
        _s.Move(null, GestureScene.At(left, -10, Vector2.Distance(left, right)));

        Assert.Equal(0, GestureScene.ZDegrees(dial.Transform.Rotation), 3);
    }
}
