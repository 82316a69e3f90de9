/*
 * Counts the direction changes of a pointer dragging a jar and checks when the shake event fires.
 * The constructor sets a threshold of 5 and binds a tally to the event, so tests can compare
 * shakeCount, the turns seen, with Total, the times it fired. Zigzag supplies the usual input
 * along either axis.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ShakableObjectTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;
    private readonly EventTally _tally;
    private readonly ShakableObject _shakable;

    public ShakableObjectTests()
    {
        var jar = _s.Box("Jar", C, 300, 300);
        jar.AddComponent<EventTrigger>();
        _shakable = jar.AddComponent<ShakableObject>();
        _shakable.shakeThresold = 5;
        _tally = jar.AddComponent<EventTally>();
        _shakable.FunctionOnShake.Counts(_tally, "shake");
        _s.Step();
    }

    /// <summary>Presses at the start, moves on past the drag threshold, then turns back and forth.</summary>
    private void Zigzag(Vector2 start, Vector2 axis, int turns)
    {
        _s.Pointer.Down(start);
        // This first move sets a direction and is not itself a turn, so shakeCount ends equal to
        // the turns asked for.
        _s.Pointer.Move(start + axis * 40);
        for (int i = 1; i <= turns; i++) _s.Pointer.Move(start + axis * (i % 2 == 1 ? -40 : 40));
    }

    /// <summary>
    /// Firing needs a count above 5, not equal to it: 5 turns fire nothing, 6 fire once, and 8 fire
    /// on turns 6, 7 and 8.
    /// </summary>
    [Theory]
    [InlineData("x", 5, 0)]
    [InlineData("x", 6, 1)]   // the sixth turn fires
    [InlineData("x", 8, 3)]   // and every dragging frame after it
    [InlineData("y", 6, 1)]
    public void Turns_of_a_dragging_pointer_past_the_threshold_fire_every_frame(string axis, int turns, int fires)
    {
        Zigzag(C, axis == "x" ? Vector2.UnitX : Vector2.UnitY, turns);

        Assert.Equal(turns, _shakable.shakeCount);
        Assert.Equal(fires, _tally.Total);
    }

    [Fact]
    public void The_count_resets_only_when_a_level_asks_and_a_drag_that_ended_counts_nothing()
    {
        Zigzag(C, Vector2.UnitX, 7);
        Assert.Equal(2, _tally.Total);

        _shakable.ResetShakeCounter();
        // The seventh turn already ended at this point, so the pointer stays put here. A still
        // frame after a move left counts as a turn, which makes the count 1.
        _s.Pointer.Move(C - new Vector2(40, 0));
        Assert.Equal(1, _shakable.shakeCount);
        Assert.Equal(2, _tally.Total);

        _s.Pointer.Up();
        _s.Pointer.Down(new Vector2(100, 100));
        for (int i = 0; i < 8; i++) _s.Pointer.Move(new Vector2(i % 2 == 0 ? 60 : 140, 100));
        Assert.Equal(1, _shakable.shakeCount);
    }

    [Fact]
    public void Switched_off_shaking_counts_but_fires_nothing()
    {
        _shakable.isShakable = false;
        Zigzag(C, Vector2.UnitX, 8);
        Assert.Equal(8, _shakable.shakeCount);
        Assert.Equal(0, _tally.Total);
    }

    [Fact]
    public void A_still_frame_after_a_move_left_reads_as_a_turn()
    {
        _s.Pointer.Down(C);
        _s.Pointer.Move(C + new Vector2(40, 0));
        // The horizontal steps are +40, then −20, 0, −20, 0, −20, 0. Zero does not share a sign
        // with a move left, so six changes are counted.
        for (int i = 1; i <= 3; i++)
        {
            _s.Pointer.Move(C + new Vector2(40 - 20 * i, 0));
            _s.Step(); // no report this frame
        }
        // Left, still, left, still, left, still: each is a change of sign.
        Assert.Equal(6, _shakable.shakeCount);
    }
}
