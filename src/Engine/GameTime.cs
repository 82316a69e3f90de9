namespace Quirvel.Engine;

/// <summary>The world's clock, advanced only by <see cref="World.Step"/>.</summary>
public sealed class GameTime
{
    private float _deltaTime;

    internal GameTime(int stepsPerSecond)
    {
        StepsPerSecond = stepsPerSecond;
    }

    /// <summary>Logic steps per second the world is meant to run at (the hub asks for 300).</summary>
    public int StepsPerSecond { get; set; }

    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of the frame, scaled; inside a fixed step, the fixed step's length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, in double so long sessions keep exact frame sums.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float dt)
    {
        UnscaledDeltaTime = dt;
        _deltaTime = dt * TimeScale;
        Time += _deltaTime;
        UnscaledTime += dt;
        FrameCount++;
    }
}
