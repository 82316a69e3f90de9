/*
 * Exercises DynamicPinchableObject in its three modes: scaling the object, toggling with one split
 * or merge event per gesture, and judging pinches anywhere on the screen. Balloon creates the
 * object at the centre, lets the test configure it, and steps once; PinchAt then plays a
 * two-finger gesture. Results are read from the object's scale and pinch state and from the shared
 * _tally, which Balloon replaces.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class DynamicPinchableObjectTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;
    private EventTally _tally = null!;

    private DynamicPinchableObject Balloon(Action<DynamicPinchableObject> setUp)
    {
        var go = _s.Box("Balloon", C, 600, 600);
        var p = go.AddComponent<DynamicPinchableObject>();
        _tally = go.AddComponent<EventTally>();
        p.FunctionAfterSplit.Counts(_tally, "split");
        p.FunctionAfterMerge.Counts(_tally, "merge");
        // The settings are applied before the first step, so the component already finds its modes
        // and bounds when it starts.
        setUp(p);
        _s.Step();
        return p;
    }

    /// <summary>Two fingers land 200 px apart around the point, glide to the end gap in 10 frames, rest, lift.</summary>
    private void PinchAt(Vector2 center, float endGap, bool release = true)
    {
        var (l, r) = GestureScene.Apart(center, 200);
        _s.Press(l, r);
        // The gap changes evenly over ten frames: from 200 to 300 it opens 10 px a frame, which in
        // scale mode is 0.01 a frame and 0.1 in all.
        var (l2, r2) = GestureScene.Apart(center, endGap);
        _s.Glide(l, l2, r, r2, 10);
        _s.Step(); // a finger rests before it lifts
        // Without the release the fingers stay down, so a caller can check the state in the middle
        // of a gesture.
        if (!release) return;
        _s.ReleaseBoth();
        _s.Step();
    }

    [Theory]
    [InlineData(1f, 1f, 8f, 300f, 1.1f)]     // within the bounds: 0.001 per pixel of gap change
    [InlineData(2f, 1f, 8f, 100f, 1.9f)]
    [InlineData(1f, 1f, 8f, 100f, 1f)]       // at zoomOutMin
    [InlineData(1.03f, 1f, 8f, 100f, 1f)]    // reaches zoomOutMin on the way
    [InlineData(1f, 1f, 1.05f, 300f, 1.05f)] // at zoomOutMax
    [InlineData(7.95f, 1f, 8f, 300f, 8f)]
    public void Scale_mode_grows_and_shrinks_the_object_within_its_bounds(
        float start, float min, float max, float endGap, float expected)
    {
        var p = Balloon(b =>
        {
            b.isScalableByPinch = true;
            b.zoomOutMin = min;
            b.zoomOutMax = max;
            b.Transform.LocalScale = new Vector3(start, start, 1);
        });
        PinchAt(C, endGap);

        // Starting from 1.03, closing the gap by 100 px would give 0.93, but the lower bound stops
        // it at 1. Depth is left out of the scaling, so z keeps its 1.
        var s = p.Transform.LocalScale;
        Assert.Equal(expected, s.X, 4);
        Assert.Equal(expected, s.Y, 4);
        Assert.Equal(1f, s.Z);
        Assert.False(p.isPinching);
    }

    [Fact]
    public void A_bound_lowered_mid_gesture_holds_from_the_next_frame()
    {
        var p = Balloon(b => b.isScalableByPinch = true);
        var (l, r) = GestureScene.Apart(C, 200);
        _s.Press(l, r);
        // Each finger moves 25 px outwards, opening the gap by 50 px and so raising the scale to
        // 1.05.
        _s.Glide(l, l - new Vector2(25, 0), r, r + new Vector2(25, 0), 5);
        Assert.True(p.isPinching);
        Assert.Equal(1.05f, p.Transform.LocalScale.X, 4);

        p.zoomOutMax = 1.02f;
        // The gap reaches 260, worth 1.06 under the old bound. The new bound also pulls back a
        // scale that was already above it.
        _s.Move(l - new Vector2(30, 0), r + new Vector2(30, 0));
        Assert.Equal(1.02f, p.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData("one finger outside")]
    [InlineData("not pinchable")]
    public void The_object_scales_only_when_pinchable_and_both_fingers_came_onto_it(string situation)
    {
        var p = Balloon(b =>
        {
            b.isScalableByPinch = true;
            b.isPinchable = situation != "not pinchable";
        });
        // Moved 300 px to the side, the fingers land at 200 and 400 px from the centre, and the
        // balloon reaches only 300. They are left down so that the pinch state is not simply
        // cleared by lifting.
        PinchAt(situation == "one finger outside" ? C + new Vector2(300, 0) : C, 300, release: false);

        Assert.Equal(1f, p.Transform.LocalScale.X);
        Assert.False(p.isPinching);
        Assert.Equal(0, p.distance);
    }

    [Theory]
    [InlineData(300f, "split")]
    [InlineData(100f, "merge")]
    [InlineData(200f, "")]
    public void Toggle_mode_fires_once_per_gesture_on_the_object_and_never_scales(float endGap, string fired)
    {
        var p = Balloon(b =>
        {
            b.isToggleModeOn = true;
            b.isScalableByPinch = true; // the toggle mode turns it off
        });
        PinchAt(C, endGap);

        Assert.Equal(fired, _tally.ToString());
        Assert.Equal(1f, p.Transform.LocalScale.X);
        // The gap change gathered during the gesture is back at zero after the lift, so it can't
        // leak into the next one.
        Assert.Equal(0, p.totalDistance);
    }

    [Theory]
    [InlineData(300f, "split")]
    [InlineData(100f, "merge")]
    [InlineData(200f, "")]
    public void Global_mode_judges_a_pinch_anywhere_on_the_screen(float endGap, string fired)
    {
        Balloon(b => b.isGlobalPinchModeOn = true);
        PinchAt(new Vector2(540, 200), endGap); // below the balloon

        Assert.Equal(fired, _tally.ToString());
        // The message is logged even in the row where the gap ends unchanged and neither event
        // fires.
        Assert.True(_s.World.Log.Contains("ZOOM EVENT CALLED!"));
    }

    [Fact]
    public void Toggle_and_global_modes_together_only_warn()
    {
        var p = Balloon(b => { b.isToggleModeOn = true; b.isGlobalPinchModeOn = true; });
        // Opening to 300 would fire a split in either mode alone; with both set the component
        // turns isPinchable off and the tally stays empty.
        PinchAt(C, 300);

        Assert.False(p.isPinchable);
        Assert.Equal(1, _s.Warnings("'isToggleModeOn' and 'isGlobalPinchModeOn' can't be true at the same time! Please update level."));
        Assert.Equal(0, _tally.Total);
    }
}
