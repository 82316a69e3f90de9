using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class RotatableObjectWithTargetTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;
    private const string NoTarget = "There is no attached target on script.";

    private RotatableObjectWithTarget Pointer(bool hasTarget, bool withTarget, bool rotatable = true)
    {
        var needle = _s.Box("Needle", C, 200, 40).AddComponent<RotatableObjectWithTarget>();
        needle.hasTarget = hasTarget;
        needle.isRotatable = rotatable;
        if (withTarget) needle.target = _s.Box("Target", C + new Vector2(300, 300), 50, 50).Transform;
        // The finger rests to the left of the needle.
        _s.Pointer.Down(C - new Vector2(300, 0));
        return needle;
    }

    // The target is up and right (45°), the finger is to the left (180°).
    [Theory]
    [InlineData(true, true, true, 45f, 0)]
    [InlineData(false, true, true, 180f, 0)]
    [InlineData(false, false, true, 0f, 600)]   // aiming at the finger still needs a target object
    [InlineData(true, false, true, 0f, 600)]
    [InlineData(true, true, false, 0f, 0)]      // not rotatable
    public void The_needle_settles_on_its_aim_or_warns_every_frame_without_a_target(
        bool hasTarget, bool withTarget, bool rotatable, float settled, int warnings)
    {
        var needle = Pointer(hasTarget, withTarget, rotatable);
        int before = _s.Warnings(NoTarget);
        _s.Host.StepSeconds(2);

        float angle = QuaternionMath.Wrap(GestureScene.ZDegrees(needle.Transform.Rotation));
        Assert.Equal(settled, angle, 0);
        Assert.Equal(warnings, _s.Warnings(NoTarget) - before);
    }

    [Fact]
    public void Each_frame_covers_the_speed_times_the_frame_time_of_the_remaining_turn()
    {
        var needle = Pointer(hasTarget: true, withTarget: true);
        needle.rotateSpeed = 6;
        float before = GestureScene.ZDegrees(needle.Transform.Rotation);
        _s.Step();
        float after1 = GestureScene.ZDegrees(needle.Transform.Rotation);
        _s.Step();
        float after2 = GestureScene.ZDegrees(needle.Transform.Rotation);

        // 6 × 1/300 = 2% of what is left, every frame: it eases in rather than turning at a fixed speed.
        Assert.Equal((45f - before) * 0.02f, after1 - before, 3);
        Assert.Equal((45f - after1) * 0.02f, after2 - after1, 3);
    }
}
