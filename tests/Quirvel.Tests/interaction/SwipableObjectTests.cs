/*
 * Checks which direction a stroke over a square pad reports. Pad binds one word to each of the
 * four direction events, so the recorder's text shows what fired, and an empty text means nothing
 * did. The direction comes from the angle, in radians, between the point where the pointer entered
 * the pad and the point where it left.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class SwipableObjectTests
{
    private static readonly Vector2 Home = new(540, 960);
    private readonly InteractionScene _s = new();

    private (SwipableObject swipe, Recorder rec) Pad()
    {
        var go = _s.Box("Pad", Home, 800, 800);
        var swipe = go.AddComponent<SwipableObject>();
        var rec = go.AddComponent<Recorder>();
        swipe.FunctionOnSwipeUp.Notes(rec, "up");
        swipe.FunctionOnSwipeDown.Notes(rec, "down");
        swipe.FunctionOnSwipeLeft.Notes(rec, "left");
        swipe.FunctionOnSwipeRight.Notes(rec, "right");
        _s.Step();
        return (swipe, rec);
    }

    /// <summary>Pressed and lifted on the pad: the press enters it and the lift leaves it.</summary>
    private void Stroke(Vector2 delta)
    {
        // Centring the stroke on the pad keeps both ends inside: the pad reaches 400 from its
        // centre, and a stroke of 300 reaches 150.
        var from = Home - delta / 2;
        _s.Pointer.Down(from);
        _s.Pointer.Move(from + delta * 0.5f);
        _s.Pointer.Up(from + delta);
    }

    /// <summary>
    /// An angle of exactly 0 reports nothing although it lies in the middle of the right band,
    /// while (300, −1), at about −0.003, reports right.
    /// </summary>
    [Theory]
    [InlineData(0, 300, "up")]          // π/2
    [InlineData(300, 300, "")]          // π/4
    [InlineData(-300, 0, "left")]       // π
    [InlineData(300, 0, "")]            // exactly 0
    [InlineData(0, 0, "")]              // a tap: left where it came in
    [InlineData(0, -300, "down")]       // −π/2
    [InlineData(300, -1, "right")]
    [InlineData(-300, -1, "left")]      // just past −π
    public void Straight_strokes_report_their_direction(float dx, float dy, string expected)
    {
        var (_, rec) = Pad();
        Stroke(new Vector2(dx, dy));
        Assert.Equal(expected, rec.ToString());
    }

    /// <summary>
    /// Each case lies 0.01 from a limit. Up covers 1.25 to 1.75 and down mirrors it below zero,
    /// right lies within 0.25 of zero, and left lies beyond 2.9 either way.
    /// </summary>
    [Theory]
    [InlineData(1.24, "")]
    [InlineData(1.26, "up")]
    [InlineData(1.74, "up")]
    [InlineData(1.76, "")]
    [InlineData(-1.26, "down")]
    [InlineData(-1.24, "")]
    [InlineData(-1.74, "down")]
    [InlineData(-1.76, "")]
    [InlineData(0.24, "right")]
    [InlineData(0.26, "")]
    [InlineData(-0.24, "right")]
    [InlineData(-0.26, "")]
    [InlineData(2.89, "")]
    [InlineData(2.91, "left")]
    [InlineData(-2.91, "left")]
    [InlineData(-2.89, "")]
    public void The_bands_end_strictly_at_their_limits(double angle, string expected)
    {
        var (_, rec) = Pad();
        Stroke(new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * 300);
        Assert.Equal(expected, rec.ToString());
    }

    [Theory]
    [InlineData(true, "up")]
    [InlineData(false, "")]
    public void A_stroke_across_from_outside_counts_from_where_it_came_in_to_where_it_left(bool detection, string expected)
    {
        var (swipe, rec) = Pad();
        swipe.swipeDetection = detection;
        // The pad spans y 560 to 1360 and the drag runs from 360 to 1560, about 100 a move. The
        // entry and exit are therefore seen up to a move past the edge, hence the slack of 100 in
        // the last check.
        _s.Pointer.Drag(Home + new Vector2(0, -600), Home + new Vector2(0, 600), moves: 12);

        Assert.Equal(expected, rec.ToString());
        // The positions are checked in both cases, so swipeDetection silences the events but does
        // not stop the recording of where the pointer entered and left.
        Assert.Equal(Home.X, swipe.firstPos.X);
        Assert.Equal(Home.X, swipe.lastPos.X);
        Assert.True(swipe.firstPos.Y < Home.Y - 300 && swipe.lastPos.Y > Home.Y + 300);
    }
}
