using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

/// <summary>
/// What the window's stand-ins for a second finger must report so each gesture reaches its component:
/// the two fingers land together around the cursor, each wheel notch moves both in one frame, and both
/// lift together after a still frame.
/// </summary>
public class DesktopStandInTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 Cursor = GestureScene.Middle;
    private float _gap = 200, _angle;

    private (Vector2, Vector2) Fingers() =>
        (GestureScene.At(Cursor, _angle + 180, _gap / 2), GestureScene.At(Cursor, _angle, _gap / 2));

    private void Wheel(string modifier, int notches)
    {
        var (a, b) = Fingers();
        _s.Press(a, b);
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            // Ctrl+wheel opens or closes the gap by 20 px a notch; Shift+wheel turns the pair 5° a notch.
            if (modifier == "ctrl") _gap += 20 * Math.Sign(notches); else _angle += 5 * Math.Sign(notches);
            (a, b) = Fingers();
            _s.Move(a, b);
            _s.Step();
        }
        _s.ReleaseBoth();
        _s.Step();
    }

    [Theory]
    [InlineData(5, "split", "in", 1.1f)]
    [InlineData(-5, "merge", "out", 1f)]
    public void Ctrl_wheel_pinches_reach_the_three_pinch_detectors(int notches, string pinch, string zoom, float scale)
    {
        var pad = _s.Box("Pad", Cursor, 700, 700);
        pad.AddComponent<EventTrigger>();
        var tally = pad.AddComponent<EventTally>();
        var p = pad.AddComponent<Pinch>();
        p.FunctionAfterFingerSplit.Counts(tally, "split");
        p.FunctionAfterFingerMerge.Counts(tally, "merge");
        var p2 = pad.AddComponent<Pinch2>();
        p2.ZoomInEvent.Counts(tally, "in");
        p2.ZoomOutEvent.Counts(tally, "out");
        var dyn = pad.AddComponent<DynamicPinchableObject>();
        dyn.isScalableByPinch = true;
        _s.Step();

        Wheel("ctrl", notches);

        Assert.True(tally[pinch] >= 1, tally.ToString());
        Assert.Equal(1, tally[zoom]);
        Assert.Equal(scale, dyn.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(-2, -15.70796f)]   // two notches down: 10° clockwise
    [InlineData(2, 15.70796f)]
    public void Shift_wheel_twists_turn_a_held_object(int notches, float degrees)
    {
        var dial = _s.Box("Dial", Cursor).AddComponent<RotatableObjWithTwoFinger>();
        _s.Step();
        Wheel("shift", notches);
        Assert.Equal(degrees, GestureScene.ZDegrees(dial.Transform.Rotation), 2);
    }

    [Fact]
    public void The_shake_key_and_the_arrow_tilt_reach_the_motion_components()
    {
        var phone = new GameObject(_s.World, "Phone");
        var shaker = phone.AddComponent<DeviceShakeDetector>();
        var sky = _s.Box("Sky", Cursor).AddComponent<GyroControl>();
        _s.Step();

        _s.Device.Shake();
        _s.Device.Tilt(-0.3f);
        _s.Step();

        Assert.True(shaker.isShaken);
        Assert.NotEqual(new Quaternion(0, 0, 1, 0), sky.Transform.LocalRotation);
    }
}
