using System.Numerics;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class DeviceStandInsTests
{
    private const float Step = 1f / 300;
    private readonly HeadlessHost _host = new();
    private readonly DeviceStandIns _device = new();

    private InputState Input => _host.World.Input;

    /// <summary>
    /// Rounds before the cast because a float division can land just below a whole number, and
    /// truncating would then lose a step. 0.01 seconds makes 3 steps and a full second 300.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) _device.Step(Step, Input);
    }

    [Fact]
    public void At_rest_the_phone_is_upright_and_normal()
    {
        Run(0.1f);

        Assert.Equal(new Vector3(0, -1, 0), Input.Acceleration);
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
        Assert.Equal(BatteryStatus.Discharging, Input.Battery);
        Assert.True(_device.IsNormal);
        Assert.Equal("", _device.Describe());
    }

    [Fact]
    public void A_shake_is_a_burst_of_alternating_spikes_over_several_frames_then_rest()
    {
        _device.Shake();
        var xs = new List<float>();
        // 120 steps are 0.4 seconds, which must outlast the whole burst, since the last sample is
        // expected to be back at 0.
        for (int i = 0; i < 120; i++) { _device.Step(Step, Input); xs.Add(Input.Acceleration.X); }

        Assert.Contains(xs, x => x >= DeviceStandIns.ShakeStrength - 0.01f);
        Assert.Contains(xs, x => x <= -DeviceStandIns.ShakeStrength + 0.01f);
        // Counts neighbouring samples of opposite sign and skips pairs that contain a 0. Spikes
        // that alternate without a pause between them change sign once less often than there are
        // spikes: four would give three changes.
        int signChanges = xs.Zip(xs.Skip(1)).Count(p => MathF.Sign(p.First) != MathF.Sign(p.Second) && p.First != 0 && p.Second != 0);
        Assert.Equal(DeviceStandIns.ShakeSpikes - 1, signChanges);
        Assert.Equal(0, xs[^1]);
        Assert.False(_device.Shaking);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Holding_a_tilt_key_tilts_the_phone_and_the_gyroscope_with_it(int direction)
    {
        _device.HoldTilt(direction);
        Run(1f);

        Assert.Equal(direction * DeviceStandIns.MaxTilt, Input.Acceleration.X, 1e-4);
        // Tilting turns gravity instead of adding to it, so the length stays 1 while X grows.
        Assert.Equal(1, Input.Acceleration.Length(), 1e-4);
        // A tilt of 1 would be a quarter turn, hence the factor of half pi. The sign is reversed:
        // a tilt to the right, direction 1, is a negative angle about Y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -direction * DeviceStandIns.MaxTilt * MathF.PI / 2);
        Assert.Equal(expected, Input.GyroAttitude);
        Assert.Contains(direction < 0 ? "tilted left" : "tilted right", _device.Describe());

        _device.HoldTilt(0);
        Run(1f);
        Assert.Equal(0, Input.Acceleration.X, 1e-4);
        Assert.True(_device.IsNormal);
    }

    [Fact]
    public void Face_down_and_upside_down_turn_gravity_and_the_orientation()
    {
        _device.ToggleUpsideDown();
        Run(0.01f);
        Assert.Equal(DeviceOrientation.PortraitUpsideDown, Input.Orientation);
        Assert.Equal(1, Input.Acceleration.Y, 1e-4);

        _device.ToggleFaceDown();
        Run(0.01f);
        // Both toggles are on at this point, and face down wins over upside down.
        Assert.Equal(DeviceOrientation.FaceDown, Input.Orientation);
        Assert.Equal(new Vector3(0, 0, 1), Input.Acceleration);

        _device.ToggleFaceDown();
        _device.ToggleUpsideDown();
        Run(0.01f);
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
    }

    [Fact]
    public void The_charger_toggles_the_battery_state()
    {
        _device.ToggleCharger();
        Run(0.01f);
        Assert.Equal(BatteryStatus.Charging, Input.Battery);
        Assert.Equal("charging", _device.Describe());
    }

    /// <summary>
    /// The first row shows that brightness starts at 0.5: one press down gives 0.4. Nine presses up
    /// would reach 1.4 and stop at 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0.4f)]
    [InlineData(-1, 9, 0f)]   // clamped at dark
    [InlineData(1, 3, 0.8f)]
    [InlineData(1, 9, 1f)]    // clamped at full
    public void Brightness_steps_by_tenths_within_its_range(int direction, int presses, float expected)
    {
        for (int i = 0; i < presses; i++) _device.StepBrightness(direction, _host.World.Screen);

        Assert.Equal(expected, _device.Brightness, 1e-4);
        Assert.Equal(expected, _host.World.Screen.Brightness, 1e-4);
        Assert.Contains($"brightness {expected * 100:0}%", _device.Describe());
    }

    [Fact]
    public void B_goes_all_the_way_dark_and_back_to_normal()
    {
        _device.ToggleDark(_host.World.Screen);
        Assert.Equal(0, _host.World.Screen.Brightness);
        _device.ToggleDark(_host.World.Screen);
        Assert.Equal(DeviceStandIns.NormalBrightness, _host.World.Screen.Brightness);
        Assert.True(_device.IsNormal);
    }
}
