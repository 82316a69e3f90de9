/*
 * Tests a pinch on one object, measured at its presses and releases. The constructor builds a pad
 * with an event trigger, the pinch and a tally, and PressAndSpread lands two fingers and moves
 * them apart or together. The second press stores the first gap, and a release stores the last one
 * and fires split or merge by comparing them. Since each release judges anew, the tests lift the
 * fingers both together and in turn.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class PinchTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;
    private readonly EventTally _tally;
    private readonly Pinch _pinch;

    public PinchTests()
    {
        var pad = _s.Box("Pad", C);
        // Presses and releases reach the pinch only with this component on the same object, as the
        // last test shows.
        pad.AddComponent<EventTrigger>();
        _pinch = pad.AddComponent<Pinch>();
        _tally = pad.AddComponent<EventTally>();
        _pinch.FunctionAfterFingerSplit.Counts(_tally, "split");
        _pinch.FunctionAfterFingerMerge.Counts(_tally, "merge");
        _s.Step();
    }

    /// <summary>One finger lands, then the second 200 px away; both glide to the end gap.</summary>
    private void PressAndSpread(float endGap)
    {
        var (l, r) = GestureScene.Apart(C, 200);
        // The fingers land in separate frames, so the second press is the one that finds two
        // touches and stores the gap of 200.
        _s.Pointer.Down(l, 0);
        _s.Pointer.Down(r, 1);
        var (l2, r2) = GestureScene.Apart(C, endGap);
        _s.Glide(l, l2, r, r2, 5);
    }

    // Lifted together, both releases see two fingers, so each judges the gesture.
    [Theory]
    [InlineData(300f, 2, 0)]
    [InlineData(100f, 0, 2)]
    [InlineData(200f, 0, 0)]
    public void The_gap_at_the_release_against_the_gap_at_the_second_press_is_a_split_or_a_merge(
        float endGap, int splits, int merges)
    {
        PressAndSpread(endGap);
        _s.ReleaseBoth();

        Assert.Equal(200f, _pinch.first, 2);
        Assert.Equal(endGap, _pinch.last, 2);
        Assert.Equal(splits, _tally["split"]);
        Assert.Equal(merges, _tally["merge"]);
    }

    [Fact]
    public void Lifting_one_finger_after_the_other_judges_the_gap_then_a_lone_finger_that_measures_nothing()
    {
        PressAndSpread(300);
        // Two fingers still count during this release, so the last gap is 300 against 200 and a
        // split fires.
        _s.Pointer.Up(0);
        Assert.Equal("split", _tally.ToString());

        _s.Pointer.Up(1);
        // The lone finger gives a last gap of 0. Being below the first gap of 200, it counts as a
        // merge, so one spread fires both events.
        Assert.Equal(0, _pinch.last);
        Assert.Equal("split merge", _tally.ToString());
    }

    [Fact]
    public void A_press_with_one_finger_stores_no_gap()
    {
        _s.Pointer.Down(C);
        Assert.Equal(0, _pinch.first);
        // Both gaps are 0 here, and equal gaps fire nothing.
        _s.Pointer.Up();
        Assert.Equal(0, _tally.Total);
    }

    [Fact]
    public void Without_an_event_trigger_the_object_never_pinches()
    {
        // Lies below the pad, covering 200 to 400 in height, so the constructor's pinch takes no
        // part.
        var bare = _s.Box("Bare", new Vector2(540, 300), 400, 200);
        var pinch = bare.AddComponent<Pinch>();
        var tally = bare.AddComponent<EventTally>();
        pinch.FunctionAfterFingerSplit.Counts(tally, "split");
        _s.Step();

        var (l, r) = GestureScene.Apart(new Vector2(540, 300), 100);
        _s.Press(l, r);
        // The gap grows from 100 to 200, which would be a split on an object with an event
        // trigger.
        _s.Glide(l, l - new Vector2(50, 0), r, r + new Vector2(50, 0), 2);
        _s.ReleaseBoth();

        Assert.Equal(0, tally.Total);
    }
}
