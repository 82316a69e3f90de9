/*
 * Sets sensor and device state directly on the host's world, so game code reads it as it would a
 * phone's. Shake and PressKey step frames themselves; the other calls return without stepping, so
 * the test must advance the host to let a frame run with the new values.
 */
using System.Numerics;

namespace Quirvel.Engine;

/// <summary>The phone's sensors and state for tests: tilt, shake, orientation, brightness, charger, focus.</summary>
public sealed class DeviceSimulator
{
    private readonly HeadlessHost _host;

    internal DeviceSimulator(HeadlessHost host) => _host = host;

    private World World => _host.World;

    public void SetAcceleration(Vector3 a) => World.Input.Acceleration = a;

    /// <summary>A burst of alternating acceleration spikes, one per frame, then back to rest.</summary>
    public void Shake(float strength = 3f, int frames = 12)
    {
        var rest = World.Input.Acceleration;
        for (int i = 0; i < frames; i++)
        {
            // Even frames push positive, odd ones negative. From rest (0, -1, 0) with strength 3,
            // x and y go (3, 0.5), then (-3, -2.5).
            float s = i % 2 == 0 ? strength : -strength;
            World.Input.Acceleration = new Vector3(s, rest.Y + s * 0.5f, rest.Z);
            _host.Step();
        }
        // The extra frame lets the game see the rest value, so a shake takes frames + 1 steps.
        World.Input.Acceleration = rest;
        _host.Step();
    }

    /// <summary>Tilts left (negative) or right (positive): x of the acceleration, gyroscope to match.</summary>
    public void Tilt(float x)
    {
        // Keeps the vector at length 1: x = 0.6 gives y = -0.8 and a turn of -54 degrees. Max
        // stops a negative root when x lies beyond ±1, leaving y at 0.
        World.Input.Acceleration = new Vector3(x, -MathF.Sqrt(MathF.Max(0, 1 - x * x)), 0);
        World.Input.GyroAttitude = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -x * MathF.PI / 2);
    }

    public void SetOrientation(DeviceOrientation o)
    {
        World.Input.Orientation = o;
        World.Input.Acceleration = o switch
        {
            DeviceOrientation.FaceDown => new Vector3(0, 0, 1),
            DeviceOrientation.FaceUp => new Vector3(0, 0, -1),
            DeviceOrientation.PortraitUpsideDown => new Vector3(0, 1, 0),
            _ => new Vector3(0, -1, 0),
        };
    }

    public void SetBrightness(float b) => World.Screen.Brightness = Math.Clamp(b, 0, 1);

    public void SetBattery(BatteryStatus s) => World.Input.Battery = s;

    public void Type(string text) => World.Input.Type(text);

    /// <summary>
    /// The step comes before the release so that the key counts as both pressed and held during
    /// that frame.
    /// </summary>
    public void PressKey(Key key) { World.Input.PressKey(key); _host.Step(); World.Input.ReleaseKey(key); }

    /// <summary>
    /// Focus goes before the pause begins, and RegainFocus undoes the two in reverse order.
    /// </summary>
    public void LoseFocus() { World.SendFocus(false); World.SendPause(true); }

    public void RegainFocus() { World.SendPause(false); World.SendFocus(true); }

    public void SetScreen(int width, int height) => World.Screen.Resize(width, height);
}
