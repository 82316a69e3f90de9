using System.Numerics;
using System.Text;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The phone's sensors and state, driven from the keyboard: shake bursts, tilt, face down, upside
/// down, brightness and the charger. Sensors are written every logic step, so a shake's spikes land
/// on game frames, not on display frames.
/// </summary>
public sealed class DeviceStandIns
{
    public const float NormalBrightness = 0.5f;
    public const float ShakeStrength = 3f;
    public const int ShakeSpikes = 12;
    public const float SpikeSeconds = 1f / 60;
    // Steep enough for the levels that pour or roll past three quarters of a g sideways.
    public const float MaxTilt = 0.9f;
    public const float TiltPerSecond = 3f;

    private float _shakeClock = -1;
    private int _tiltInput;

    public bool FaceDown { get; private set; }
    public bool UpsideDown { get; private set; }
    public bool Charging { get; private set; }
    public float Tilt { get; private set; }
    public float Brightness { get; private set; } = NormalBrightness;
    public bool Shaking => _shakeClock >= 0;

    /// <summary>Bumped when something the status line shows changes.</summary>
    public int Version { get; private set; }

    public void Shake() { _shakeClock = 0; Version++; }

    /// <summary>-1 while tilting left is held, +1 right, 0 to come back level.</summary>
    public void HoldTilt(int direction) => _tiltInput = Math.Sign(direction);

    public void ToggleFaceDown() { FaceDown = !FaceDown; Version++; }
    public void ToggleUpsideDown() { UpsideDown = !UpsideDown; Version++; }
    public void ToggleCharger() { Charging = !Charging; Version++; }

    /// <summary>Steps the brightness by a tenth; the world's screen takes the new value at once.</summary>
    public void StepBrightness(int direction, ScreenInfo screen)
    {
        Brightness = MathF.Round(Math.Clamp(Brightness + 0.1f * direction, 0f, 1f) * 10) / 10;
        screen.Brightness = Brightness;
        Version++;
    }

    /// <summary>All the way down, or back to normal when already down.</summary>
    public void ToggleDark(ScreenInfo screen)
    {
        Brightness = Brightness > 0.05f ? 0 : NormalBrightness;
        screen.Brightness = Brightness;
        Version++;
    }

    public void Step(float dt, InputState input)
    {
        float before = Tilt;
        float target = _tiltInput * MaxTilt;
        Tilt = Tilt < target ? MathF.Min(target, Tilt + TiltPerSecond * dt) : MathF.Max(target, Tilt - TiltPerSecond * dt);
        if (Math.Sign(Tilt) != Math.Sign(before)) Version++;

        Vector3 rest;
        if (FaceDown) rest = new Vector3(0, 0, 1);
        else
        {
            float y = MathF.Sqrt(MathF.Max(0, 1 - Tilt * Tilt));
            rest = new Vector3(Tilt, UpsideDown ? y : -y, 0);
        }

        var accel = rest;
        if (_shakeClock >= 0)
        {
            int spike = (int)(_shakeClock / SpikeSeconds);
            if (spike >= ShakeSpikes) { _shakeClock = -1; Version++; }
            else
            {
                float s = spike % 2 == 0 ? ShakeStrength : -ShakeStrength;
                accel = new Vector3(rest.X + s, rest.Y + s * 0.5f, rest.Z);
                _shakeClock += dt;
            }
        }

        input.Acceleration = accel;
        input.GyroAttitude = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Tilt * MathF.PI / 2);
        input.GyroRotationRate = new Vector3(0, dt > 0 ? -(Tilt - before) / dt * MathF.PI / 2 : 0, 0);
        input.Orientation = FaceDown ? DeviceOrientation.FaceDown
            : UpsideDown ? DeviceOrientation.PortraitUpsideDown : DeviceOrientation.Portrait;
        input.Battery = Charging ? BatteryStatus.Charging : BatteryStatus.Discharging;
    }

    public bool IsNormal => !FaceDown && !UpsideDown && !Charging && Tilt == 0 && !Shaking
        && MathF.Abs(Brightness - NormalBrightness) < 0.001f;

    /// <summary>The status line: what differs from a phone lying still in the hand.</summary>
    public string Describe()
    {
        var sb = new StringBuilder();
        void Add(string s) { if (sb.Length > 0) sb.Append("  ·  "); sb.Append(s); }
        if (Shaking) Add("shaking");
        if (Tilt < 0) Add("tilted left");
        if (Tilt > 0) Add("tilted right");
        if (FaceDown) Add("face down");
        if (UpsideDown) Add("upside down");
        if (MathF.Abs(Brightness - NormalBrightness) >= 0.001f) Add($"brightness {Brightness * 100:0}%");
        if (Charging) Add("charging");
        return sb.ToString();
    }
}
