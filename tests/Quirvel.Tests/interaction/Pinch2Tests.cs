/*
 * Tests a pinch read from the screen's touches instead of from presses on an object. The
 * constructor puts the pinch and an event tally on one object without an image, and steps once.
 * The gap is taken when two fingers are first seen and again at the end; the result is judged only
 * in a frame after the fingers have gone.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class Pinch2Tests
{
    private readonly GestureScene _s = new();
    private readonly EventTally _tally;
    private readonly Pinch2 _pinch;
    // On empty screen: the pinch is screen-wide.
    private static readonly Vector2 C = new(540, 600);

    public Pinch2Tests()
    {
        var watcher = new GameObject(_s.World, "Watcher");
        _pinch = watcher.AddComponent<Pinch2>();
        _tally = watcher.AddComponent<EventTally>();
        _pinch.ZoomInEvent.Counts(_tally, "in");
        _pinch.ZoomOutEvent.Counts(_tally, "out");
        _s.Step();
    }

    [Theory]
    [InlineData(300f, "in", "UP300")]
    [InlineData(100f, "out", "UP100")]
    [InlineData(200f, "", "UP200")]
    public void The_gap_at_the_first_two_finger_frame_against_the_last_fires_zoom_in_or_out(
        float endGap, string fired, string upLine)
    {
        var (l, r) = GestureScene.Apart(C, 200);
        _s.Press(l, r);
        Assert.True(_pinch.FirstTouch);
        var (l2, r2) = GestureScene.Apart(C, endGap);
        _s.Glide(l, l2, r, r2, 4);
        _s.ReleaseBoth();
        Assert.Equal("", _tally.ToString()); // the release frame still has both fingers
        // This is the first frame without touches, and only here are the two gaps compared: 200 to
        // 300 fires in, 200 to 100 fires out, and equal gaps fire nothing.
        _s.Step();

        Assert.False(_pinch.FirstTouch);
        Assert.Equal(fired, _tally.ToString());
        Assert.True(_s.World.Log.Contains("DOWN200"));
        Assert.True(_s.World.Log.Contains(upLine));
    }

    [Fact]
    public void A_third_finger_freezes_the_gesture_until_the_touches_drop_to_one_or_none()
    {
        var (l, r) = GestureScene.Apart(C, 200);
        _s.Press(l, r);
        _s.Pointer.Down(new Vector2(100, 1500), 2);
        var (l2, r2) = GestureScene.Apart(C, 400);
        _s.Glide(l, l2, r, r2, 4);
        // The second finger's stored place is still where it landed, although it has moved on
        // under the third.
        Assert.Equal(r, _pinch.T2);

        _s.Pointer.ReleaseAll();
        _s.Step();
        // The spread to 400 was never recorded, so the gesture ends with 200 against 200 and no
        // event.
        Assert.Equal(200f, _pinch.OnTouchUp, 2);
        Assert.Equal(0, _tally.Total);
    }
}
