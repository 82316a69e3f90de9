namespace Quirvel.Engine;

/// <summary>
/// Runs a world with no window, one exact frame at a time. Tests drive it through <see cref="Pointer"/>
/// and <see cref="Device"/>, which feed the same input queue a window fills.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options);
        Pointer = new PointerSimulator(this);
        Device = new DeviceSimulator(this);
        World.Prefs.Written += (k, v) => PrefWrites.Add((k, v));
    }

    public World World { get; }
    public PointerSimulator Pointer { get; }
    public DeviceSimulator Device { get; }

    /// <summary>Every preference write (value null for a delete), in order.</summary>
    public List<(string Key, object? Value)> PrefWrites { get; } = new();

    public float FrameTime => 1f / World.Time.StepsPerSecond;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Steps frames until the game time has moved on by at least this much.</summary>
    public void StepSeconds(double seconds)
    {
        var end = World.Time.Time + seconds - 1e-9;
        while (World.Time.Time < end) World.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; fails naming what it waited for and where it gave up.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i < maxFrames) World.Step(FrameTime);
        }
        throw new TimeoutException(
            $"Gave up waiting for {description} after {maxFrames} frames (frame {World.Time.FrameCount}).");
    }
}
