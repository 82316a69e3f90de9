/*
 * Covers how a gyroscope-driven object is rehoused in a container inside its level and then turned
 * by the device attitude. Scene builds a level with one such object and steps a frame, after which
 * the tests feed an attitude or a tilt and step again. The container holds a fixed turn while the
 * object's local rotation follows the sensor. Without a sensor the container is still made, but
 * neither of them turns.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.interaction;

public class GyroControlTests
{
    private readonly GestureScene _s = new();
    private static readonly Vector2 Spot = new(300, 700);

    private GyroControl Scene(bool gyroPresent, out GameObject level)
    {
        // Set before the component is added and stepped, since the tests expect its enabled state
        // to reflect this value after that first frame.
        _s.World.Input.GyroPresent = gyroPresent;
        level = new GameObject(_s.World, "Level");
        level.Transform.SetSize(new Vector2(1080, 1920));
        level.Transform.Position = new Vector3(540, 960, 0);
        var gyro = _s.Box("Sky", Spot, 400, 400, level).AddComponent<GyroControl>();
        _s.Step();
        return gyro;
    }

    /// <summary>
    /// Compares component by component, so a quaternion and its negation fail here although they
    /// are the same rotation.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
        Assert.Equal(expected.W, actual.W, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_object_moves_into_a_container_at_its_place_within_the_level(bool gyroPresent)
    {
        var gyro = Scene(gyroPresent, out var level);

        var container = gyro.Transform.Parent!;
        Assert.Equal("Camera Container", container.GameObject.Name);
        Assert.Same(level.Transform, container.Parent);
        Assert.Equal(new Vector3(Spot, 0), container.Position);
        Assert.Equal(new Vector3(Spot, 0), gyro.Transform.Position);
        Assert.Equal(new Vector2(400, 400), gyro.Transform.Size);
        Assert.Equal(gyroPresent, gyro.gyroEnabled);
        Assert.Equal(gyroPresent, _s.World.Input.GyroEnabled);

        // The container is a child of the level, so destroying the level must take it along and
        // leave nothing behind.
        _s.World.Destroy(level);
        _s.Step();
        Assert.True(container.GameObject.IsDestroyed);
    }

    // The attitude followed by a half turn about z, under a container turned to Euler (90, 90, 90).
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0.7071068f, 0f, 0f, 0.7071068f, 0f, -0.7071068f, 0.7071068f, 0f)]
    [InlineData(0f, -0.2334454f, 0f, 0.9723699f, -0.2334454f, 0f, 0.9723699f, 0f)]   // tilted right by 0.3
    public void Each_frame_the_object_takes_the_corrected_attitude(
        float ax, float ay, float az, float aw, float x, float y, float z, float w)
    {
        // Multiplying (x, y, z, w) by the half turn (0, 0, 1, 0) gives (y, -x, w, -z). In the
        // second row (0.707, 0, 0, 0.707) thus becomes (0, -0.707, 0.707, 0).
        var gyro = Scene(true, out _);
        _s.World.Input.GyroAttitude = new Quaternion(ax, ay, az, aw);
        _s.Step();

        Near(new Quaternion(x, y, z, w), gyro.Transform.LocalRotation);
        // The three right angles of the container combine to a single quarter turn about x,
        // whatever the attitude is.
        Near(new Quaternion(0.7071068f, 0, 0, 0.7071068f), gyro.Transform.Parent!.Rotation);
    }

    [Fact]
    public void The_device_tilt_reaches_the_object()
    {
        var gyro = Scene(true, out _);
        // A simulated tilt of 0.3 must end at the same rotation as the tilted row of the theory
        // above, this time by way of the device.
        _s.Device.Tilt(0.3f);
        _s.Step();
        Near(new Quaternion(-0.2334454f, 0, 0.9723699f, 0), gyro.Transform.LocalRotation);
    }

    [Fact]
    public void Without_a_gyroscope_the_object_stays_still()
    {
        var gyro = Scene(false, out _);
        _s.Device.Tilt(0.3f);
        _s.Step(10);
        Near(Quaternion.Identity, gyro.Transform.LocalRotation);
        Near(Quaternion.Identity, gyro.Transform.Parent!.Rotation);
    }
}
