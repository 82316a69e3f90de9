/*
 * Checks the wheel of levels 183 and 212: which sector the pointer reads at a given angle, where
 * spins come to rest, how far the first one turns, and how the content is scaled to the screen.
 * Some tests set rotateParent's angle directly, others tap SpinButton and wait for the stop. A
 * spin locks the button and the draggable until it ends, and then returnedText holds the label of
 * the sector under the triangle.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

public class TenThousandWheelTests
{
    internal static TenThousandWheel Wheel(GameHarness g) => g.Level.GetComponent<TenThousandWheel>()!;

    /// <summary>Taps SPIN and waits until the wheel has stopped and the button takes taps again.</summary>
    internal static void Spin(GameHarness g)
    {
        var button = g.FindInLevel("SpinButton");
        g.Pointer.Tap(button);
        // Being interactable is not enough: the button's scale must also be back near full size
        // before the next tap.
        g.Host.RunUntil(() => button.GetComponent<Button>()!.Interactable && button.Transform.LocalScale.X > 0.99f, 1800, "the wheel to stop");
        g.Step(6);
    }

    internal static float StopAngle(GameHarness g) => Wheel(g).rotateParent.LocalEulerAngles.Z;

    /// <summary>
    /// On level 183 the window runs from 292 to 338, with 291 and 339 as its nearest outside
    /// neighbours. Whole turns do not matter: 1755 is four turns and 315 degrees, which is inside.
    /// </summary>
    [Theory]
    [InlineData(183, 0, "Sector300")]
    [InlineData(183, 291, "Sector500")]
    [InlineData(183, 292, "10000!")]
    [InlineData(183, 315, "10000!")]
    [InlineData(183, 338, "10000!")]
    [InlineData(183, 339, "Sector300")]
    [InlineData(212, 180, "Sector2000")]
    [InlineData(212, 1755, "10000!")]
    public void The_pointer_reads_the_10000_exactly_for_stop_angles_inside_its_window(int level, float angle, string sector)
    {
        var g = LevelPlayer.Open(level);
        Wheel(g).rotateParent.LocalRotation = QuaternionMath.AroundZ(angle);
        g.Step(12);
        Assert.Equal(sector, Wheel(g).triangle.CollidedObject?.Name);
    }

    [Fact]
    public void Spins_stop_on_whole_angles_outside_the_window_and_read_the_sector_under_the_pointer()
    {
        var g = LevelPlayer.Open(183);
        var wheel = Wheel(g);
        float before = 0;
        for (int spin = 0; spin < 4; spin++)
        {
            g.Pointer.Tap(g.FindInLevel("SpinButton"));
            g.StepSeconds(1);
            Assert.False(g.FindInLevel("SpinButton").GetComponent<Button>()!.Interactable);
            Assert.False(wheel.activatedDraggable!.isDraggable);
            // The wheel is already turning, so the tap inside Spin lands on a locked button and
            // the call just waits for this spin to end.
            Spin(g);
            float turned = StopAngle(g);
            // Brings any angle into 0 to 360, negative ones too: -30 becomes 330.
            float rest = ((turned % 360) + 360) % 360;
            Assert.True(MathF.Abs(rest - MathF.Round(rest)) < 0.01f, $"stopped at {turned}");
            // The half degree at either end keeps rounding from failing a stop right on the
            // window's edge.
            Assert.False(rest > TenThousandWheel.WindowFrom + 0.5f && rest < TenThousandWheel.WindowTo - 0.5f, $"stopped at {turned} on the 10000");
            Assert.NotEqual(before, turned);
            before = turned;
            Assert.NotNull(wheel.returnedText);
            Assert.Same(wheel.triangle.CollidedObject, wheel.returnedText!.GameObject);
            Assert.True(wheel.activatedDraggable.isDraggable);
        }
    }

    [Fact]
    public void The_first_spin_turns_the_wheel_four_to_five_times()
    {
        var g = LevelPlayer.Open(183);
        var wheel = g.FindInLevel("Wheel").Transform;
        g.Pointer.Tap(g.FindInLevel("SpinButton"));
        float turned = 0, last = 0;
        for (int frame = 0; frame < 1500; frame++)
        {
            g.Step();
            float now = wheel.LocalEulerAngles.Z;
            // Adds the shortest signed step between frames, so passing 360 does no harm: from 350
            // to 10 gives -340, then 200, then 20. It holds while the wheel turns less than half a
            // turn per frame.
            turned += ((now - last) % 360 + 540) % 360 - 180;
            last = now;
        }
        // 1440 and 1800 degrees are four and five full turns.
        Assert.InRange(turned, 1440, 1800);
    }

    /// <summary>
    /// The scale does not fall steadily with width over height: 0.5625 gives 1, 0.625 gives 0.9,
    /// about 0.667 gives 1 again and 0.75 gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, 0.8f)]
    [InlineData(1000, 1500, 1f)]
    [InlineData(1000, 1600, 0.9f)]
    [InlineData(1080, 1920, 1f)]
    public void The_content_takes_the_scale_of_the_screen_ratio(int width, int height, float scale)
    {
        var g = LevelPlayer.Open(212, width, height);
        Assert.Equal(scale, Wheel(g).content.LocalScale.X, 3);
    }
}
