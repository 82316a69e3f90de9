/*
 * Checks a paddle that rides on an orb and is swung round by turning the orb toward the pointer.
 * Scene only wires the two together; the paddle is hung on the orb once frames run. The tests then
 * put a finger at a chosen angle and expect the paddle at that angle, one radius from the centre.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class PaddleControllerTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;

    private (PaddleController Paddle, Transform Orb) Scene()
    {
        var orb = _s.Box("Orb", C, 300, 300);
        var paddle = _s.Box("Paddle", C, 120, 30).AddComponent<PaddleController>();
        // Both fields are set before any frame runs, because hanging the paddle needs the orb and
        // the radius.
        paddle.orb = orb.Transform;
        paddle.radius = 200;
        return (paddle, orb.Transform);
    }

    [Fact]
    public void The_paddle_hangs_on_the_orb_one_radius_above_its_place()
    {
        var (paddle, orb) = Scene();
        // The finger straight above, so the first frame's aim keeps the paddle where it was hung.
        _s.Pointer.Down(C + new Vector2(0, 600));
        Assert.Same(orb, paddle.Transform.Parent);
        Assert.Same(orb, paddle.pivot);
        Assert.Equal(C.X, paddle.Transform.Position.X, 3);
        Assert.Equal(C.Y + 200, paddle.Transform.Position.Y, 3);
    }

    // The orb turns so its up side, with the paddle on it, faces the pointer.
    [Theory]
    [InlineData(90f)]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-45f)]
    [InlineData(-90f)]
    public void The_paddle_faces_the_pointer_around_the_orb(float pointerAngle)
    {
        var (paddle, orb) = Scene();
        _s.Step();
        _s.Pointer.Down(GestureScene.At(C, pointerAngle, 600));

        // The finger is 600 out but the paddle stays at 200: only the direction counts.
        var expected = GestureScene.At(C, pointerAngle, 200);
        Assert.Equal(expected.X, paddle.Transform.Position.X, 2);
        Assert.Equal(expected.Y, paddle.Transform.Position.Y, 2);
        // The paddle sits on the orb's up side, at 90 degrees, so a pointer at 0 means a turn of
        // -90. Both sides are wrapped so that equal turns written differently still match.
        Assert.Equal(QuaternionMath.Wrap(pointerAngle - 90), QuaternionMath.Wrap(GestureScene.ZDegrees(orb.Rotation)), 2);
    }

    [Fact]
    public void The_paddle_follows_a_moving_pointer()
    {
        var (paddle, _) = Scene();
        _s.Step();
        _s.Pointer.Down(GestureScene.At(C, 0, 500));
        // Going from 0 to 120 degrees takes the orb from -90 to a turn of 30.
        _s.Pointer.Move(GestureScene.At(C, 120, 500));
        var expected = GestureScene.At(C, 120, 200);
        Assert.Equal(expected.X, paddle.Transform.Position.X, 2);
        Assert.Equal(expected.Y, paddle.Transform.Position.Y, 2);
    }
}
