/*
 * Plays level 37, where a boy must be turned over by two fingers and shaken before he drops a key,
 * which is then dragged to the lock. Twist and ShakeByDrag build those gestures from single
 * pointer moves, and PlayWin chains them with the final drag. The order matters: shaking an
 * upright boy releases nothing, and the key can be neither seen nor dragged until it falls. The
 * other tests break that order, vary the angle or repeat the shake.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level37Tests
{
    /// <summary>Two fingers on the object turn around its middle by <paramref name="degrees"/>, then lift.</summary>
    internal static void Twist(GameHarness g, GameObject target, float degrees, float radius = 40)
    {
        var c = GameHarness.Center(target);
        // The fingers sit on opposite sides of the centre, chosen by side -1 or 1, so a move of
        // both turns the object without shifting their middle.
        Vector2 At(float deg, int side) => c + side * radius * new Vector2(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));
        // The first finger goes down without a step, so both touches arrive in the same frame. The
        // moves and the release below pair up in the same way.
        g.Pointer.Down(At(0, -1), 1, step: false);
        g.Pointer.Down(At(0, 1), 2);
        // Rounding up keeps a move at 5 degrees or less: 116 degrees takes 24 moves of about 4.8.
        // A twist of 0 gives no moves, so the division in the loop is never reached.
        int steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 5);
        for (int i = 1; i <= steps; i++)
        {
            float a = degrees * i / steps;
            g.Pointer.Move(At(a, -1), 1, step: false);
            g.Pointer.Move(At(a, 1), 2);
        }
        g.Pointer.Up(1, step: false);
        g.Pointer.Up(2);
    }

    /// <summary>Drags the object back and forth sideways, as a hand shakes it.</summary>
    internal static void ShakeByDrag(GameHarness g, GameObject target, int swings = 14)
    {
        var from = GameHarness.Center(target);
        g.Pointer.Down(from);
        g.Pointer.Move(from + new Vector2(0, 30));
        // The pointer swings between 60 right and 60 left, 120 units a move after the first. The
        // constant 30 upwards keeps the offset of the move that began the drag.
        for (int i = 0; i < swings; i++) g.Pointer.Move(from + new Vector2(i % 2 == 0 ? 60 : -60, 30));
        g.Step(6);
        g.Pointer.Up();
    }

    private static GameObject Boy(GameHarness g) => g.FindInLevel("TheBoy");
    private static GameObject Key(GameHarness g) => g.FindInLevel("Key");

    internal static void PlayWin(GameHarness g)
    {
        Twist(g, Boy(g), 116);
        ShakeByDrag(g, Boy(g));
        // The key needs this time to fall to its target; the drag that follows has to find it
        // landed.
        g.StepSeconds(0.4);
        DragOnto(g, Key(g), g.FindInLevel("Lock"));
    }

    [Fact]
    public void Win_turned_over_and_shaken_the_boy_drops_the_key_which_opens_the_door()
    {
        var g = Open(37);
        // The key is in the level from the start but its picture is switched off, so visibility is
        // read from Enabled.
        Assert.False(Key(g).GetComponent<Image>()!.Enabled);
        Twist(g, Boy(g), 116);
        Assert.True(MathF.Abs(QuaternionMath.DeltaAngle(90, Boy(g).Transform.EulerAngles.Z)) < 5, "the boy is not upside down");

        ShakeByDrag(g, Boy(g));
        Assert.True(g.Level.GetComponent<Level37>()!.isShaken);
        Assert.True(Key(g).GetComponent<Image>()!.Enabled);
        g.StepSeconds(0.4);
        var keyTarget = g.FindInLevel("KeyTarget");
        Assert.Same(keyTarget.Transform, Key(g).Transform.Parent);
        Assert.True(Vector3.Distance(keyTarget.Transform.Position, Key(g).Transform.Position) < 0.01f);

        // The drop is about 22 units off the lock's centre, so a key that snapped to the middle
        // would fail the distance check below, which allows less than 1.
        var dropAt = GameHarness.Center(g.FindInLevel("Lock")) + new Vector2(20, 10);
        DragTo(g, Key(g), dropAt);
        Assert.Equal(1, Ticks(g.FindInLevel("TickArea")));
        // This member leaves the key where it was let go.
        Assert.True(Vector2.Distance(dropAt, GameHarness.Center(Key(g))) < 1);
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(37));
    }

    [Fact]
    public void Shaken_upright_the_boy_keeps_the_key_and_the_count_starts_again()
    {
        var g = Open(37);
        var shake = Boy(g).GetComponent<ShakableObject>()!;
        ShakeByDrag(g, Boy(g));
        Assert.False(g.Level.GetComponent<Level37>()!.isShaken);
        Assert.False(Key(g).GetComponent<Image>()!.Enabled);
        // After an upright shake the count may not remain above the threshold; otherwise turning
        // the boy over could release the key without a new shake.
        Assert.True(shake.shakeCount <= shake.shakeThresold);

        Twist(g, Boy(g), 116);
        ShakeByDrag(g, Boy(g));
        Assert.True(Key(g).GetComponent<Image>()!.Enabled);
    }

    [Theory]
    [InlineData(58, false)]  // turned a little past sideways: the head is not below him
    [InlineData(100, true)]  // well past sideways
    public void Only_a_boy_turned_far_enough_over_drops_the_key(float twist, bool drops)
    {
        var g = Open(37);
        // Same shake, different twist: 58 degrees is too little and 100 is enough, so the angle
        // alone decides the result.
        Twist(g, Boy(g), twist);
        ShakeByDrag(g, Boy(g));
        Assert.Equal(drops, g.Level.GetComponent<Level37>()!.isShaken);
    }

    [Fact]
    public void The_key_cannot_be_taken_before_it_falls_and_falls_only_once()
    {
        var g = Open(37);
        var key = Key(g);
        Assert.False(key.GetComponent<DraggableObject>()!.Enabled);
        // The offset from the boy is kept, not the position, because the drag below moves the boy
        // and the hidden key travels with him.
        var before = key.Transform.Position - Boy(g).Transform.Position;
        DragOnto(g, key, g.FindInLevel("Lock")); // grabs the boy, not the hidden key
        // Neither count can be negative, so a sum of 0 means that there was no pass event and no
        // tick.
        Assert.Equal(0, g.PassedEvents(37) + Ticks(g.FindInLevel("TickArea")));
        Assert.Equal(before.X, (key.Transform.Position - Boy(g).Transform.Position).X, 1);

        Twist(g, Boy(g), 116);
        ShakeByDrag(g, Boy(g));
        g.StepSeconds(0.4);
        // The resting place after the first fall. A second fall would move the key, which the
        // exact comparison at the end would catch.
        var landed = key.Transform.Position;
        ShakeByDrag(g, Boy(g));
        g.StepSeconds(0.4);
        Assert.Equal(landed, key.Transform.Position);
    }
}
