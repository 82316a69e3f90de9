/*
 * Checks an arrow that swings by itself between two limits, the value read from its rotation, and
 * the collider set up for the target area. Bow wires a shooter on its own object to a separate
 * arrow and area, and the tests step frames and read the arrow back through Angle. At a speed of
 * 90 one frame turns the arrow by 0.3°, which the expected values rely on.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class ShooterTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 C = GestureScene.Middle;

    private Shooter Bow(float arrowAngle = 0, bool rotatable = true)
    {
        var arrow = _s.Box("Arrow", C, 40, 300);
        arrow.Transform.Rotation = QuaternionMath.AroundZ(arrowAngle);
        var area = _s.Box("RightArea", new Vector2(540, 1700), 500, 200);
        var shooter = new GameObject(_s.World, "Bow").AddComponent<Shooter>();
        shooter.arrow = arrow;
        shooter.rightArea = area.Transform;
        shooter.rightAreaCollider = area.AddComponent<BoxCollider2D>();
        shooter.rotateSpeed = 90;
        shooter.isArrowRotatable = rotatable;
        return shooter;
    }

    private static float Angle(Shooter s) => GestureScene.ZDegrees(s.arrow!.Transform.Rotation);

    /// <summary>
    /// The area's rect is 500 by 200, so the collider takes its width from the rect while its
    /// height of 100 does not follow it.
    /// </summary>
    [Fact]
    public void The_right_area_becomes_a_trigger_as_wide_as_its_rect_and_100_high()
    {
        var shooter = Bow();
        _s.Step();
        Assert.True(shooter.rightAreaCollider!.IsTrigger);
        Assert.Equal(new Vector2(500, 100), shooter.rightAreaCollider.Size);
    }

    /// <summary>
    /// The z part of a rotation about Z is the sine of half the angle: 30° gives sin 15° = 0.258819
    /// and 90° gives sin 45° = 0.7071068. Rotation is switched off so that five frames leave the
    /// angle unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0.258819f)]
    [InlineData(60f, 0.5f)]
    [InlineData(-60f, -0.5f)]
    [InlineData(90f, 0.7071068f)]
    public void The_rotate_amount_is_the_z_of_the_arrows_rotation_not_an_angle(float angle, float amount)
    {
        var shooter = Bow(angle, rotatable: false);
        _s.Step(5);
        Assert.Equal(amount, shooter.rotateAmount, 5);
        Assert.Equal(angle, Angle(shooter), 3);
    }

    // 90°/s at 300 frames a second is 0.3° a frame.
    [Theory]
    [InlineData(0f, 1, -0.3f)]      // it starts clockwise
    [InlineData(45f, 1, 44.7f)]
    [InlineData(61f, 1, 60.7f)]     // past +60 it turns clockwise
    [InlineData(-61f, 1, -60.7f)]   // past −60 counter-clockwise
    [InlineData(-61f, 20, -55f)]    // and keeps that way once back inside
    public void The_arrow_turns_back_past_sixty_degrees_either_way(float start, int frames, float expected)
    {
        // From −61°, twenty frames of +0.3° add 6° and end at −55°, so the direction must hold
        // after the arrow is back inside the limit.
        var shooter = Bow(start);
        _s.Step(frames);
        Assert.Equal(expected, Angle(shooter), 2);
    }

    [Fact]
    public void Left_alone_the_arrow_swings_between_about_minus_and_plus_sixty()
    {
        var shooter = Bow();
        float min = 0, max = 0;
        int minFrame = -1, maxFrame = -1;
        // 1500 frames cover 450° of travel. Going from 0 to −60 and on to +60 takes 180°, so both
        // ends are reached.
        for (int i = 0; i < 1500; i++)
        {
            _s.Step();
            float a = Angle(shooter);
            if (a < min) { min = a; minFrame = i; }
            if (a > max) { max = a; maxFrame = i; }
        }
        // The arrow turns back after passing a limit, so the range leaves room for about two steps
        // of 0.3° beyond 60.
        Assert.InRange(min, -60.61f, -59.99f);
        Assert.InRange(max, 59.99f, 60.61f);
        Assert.True(minFrame < maxFrame, "the first swing is clockwise");
    }

    [Fact]
    public void A_shot_stops_the_swing_and_the_amount_keeps_reading_the_arrow()
    {
        var shooter = Bow();
        _s.Step(100);
        shooter.isArrowRotatable = false;
        float held = Angle(shooter);
        _s.Step(100);
        Assert.Equal(held, Angle(shooter), 4);

        // The arrow is turned by hand while the swing is off, which shows that rotateAmount is
        // still refreshed each frame.
        shooter.arrow!.Transform.Rotation = QuaternionMath.AroundZ(30);
        _s.Step();
        Assert.Equal(0.258819f, shooter.rotateAmount, 5);
    }
}
