using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class DetectTouchMovementTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;

    private void Calculate() => DetectTouchMovement.Calculate(_s.World.Input);

    // Both fingers sit on one line through the centre at startAngle (finger 0 on the far side) and turn
    // about it by turn degrees in a single frame while the gap goes from gapFrom to gapTo.
    [Theory]
    [InlineData(0f, -10f, 200f, 200f, -15.70796f, 350f, 0f)]        // 10° clockwise
    [InlineData(0f, 10f, 200f, 200f, 15.70796f, 10f, 0f)]           // 10° counter-clockwise
    [InlineData(-5f, 10f, 200f, 200f, 15.70796f, 5f, 0f)]           // across 0°: the shortest way
    [InlineData(90f, -30f, 300f, 300f, -47.12389f, 60f, 0f)]
    [InlineData(0f, 0f, 200f, 300f, 0f, 0f, 100f, 300f)]            // pinch only
    [InlineData(0f, 0f, 200f, 100f, 0f, 0f, -100f, 100f)]
    [InlineData(0f, 0f, 200f, 200f, 0f, 0f, 0f, 0f)]                // moved onto the same spots
    public void Two_moving_fingers_give_the_amplified_turn_and_the_gap_change(
        float startAngle, float turn, float gapFrom, float gapTo, float turnDelta, float angle, float pinchDelta,
        float distance = float.NaN)
    {
        _s.Press(GestureScene.At(C, startAngle + 180, gapFrom / 2), GestureScene.At(C, startAngle, gapFrom / 2));
        _s.Move(GestureScene.At(C, startAngle + turn + 180, gapTo / 2), GestureScene.At(C, startAngle + turn, gapTo / 2));
        Calculate();

        Assert.Equal(turnDelta, DetectTouchMovement.turnAngleDelta, 2);
        Assert.Equal(angle, DetectTouchMovement.turnAngle, 2);
        Assert.Equal(pinchDelta, DetectTouchMovement.pinchDistanceDelta, 2);
        // A turned pair keeps its gap only up to rounding, and any change above 0 counts: no distance check there.
        if (!float.IsNaN(distance)) Assert.Equal(distance, DetectTouchMovement.pinchDistance, 2);
    }

    [Theory]
    [InlineData(0)]   // the first finger pinned, the second circles it
    [InlineData(1)]   // the second finger pinned
    public void One_pinned_finger_is_the_pivot_of_the_twist(int pinned)
    {
        var pin = C;
        var moving = GestureScene.At(C, 0, 200);
        if (pinned == 0) _s.Press(pin, moving); else _s.Press(moving, pin);

        var turned = GestureScene.At(C, -10, 200);
        if (pinned == 0) _s.Move(null, turned); else _s.Move(turned, null);
        Calculate();

        // Seen from the first finger, a clockwise circle of the second is a clockwise turn; the other way
        // round the vector flips, and so does nothing: the turn is the same.
        Assert.Equal(-15.70796f, DetectTouchMovement.turnAngleDelta, 2);
    }

    [Theory]
    [InlineData("still frame")]
    [InlineData("one finger")]
    [InlineData("three fingers")]
    public void Nothing_is_measured_without_exactly_two_fingers_and_a_move(string situation)
    {
        switch (situation)
        {
            case "still frame":
                _s.Press(C, C + new Vector2(200, 0));
                _s.Move(C, C + new Vector2(150, 50));
                _s.Step();
                break;
            case "one finger":
                _s.Pointer.Down(C);
                _s.Pointer.Move(C + new Vector2(100, 100));
                break;
            case "three fingers":
                _s.Pointer.Down(C + new Vector2(0, 400), 2, step: false);
                _s.Press(C, C + new Vector2(200, 0));
                _s.Move(C, C + new Vector2(150, 50));
                break;
        }
        Calculate();

        Assert.Equal(0, DetectTouchMovement.turnAngleDelta);
        Assert.Equal(0, DetectTouchMovement.turnAngle);
        Assert.Equal(0, DetectTouchMovement.pinchDistanceDelta);
        Assert.Equal(0, DetectTouchMovement.pinchDistance);
    }
}
