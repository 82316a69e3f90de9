namespace Quirvel.Engine.Raylib;

/// <summary>
/// Fixed logic steps under a free-running display: each display frame runs as many whole steps as the
/// time that passed holds, carrying the rest. A long stall (a drag of the window, a breakpoint)
/// counts as at most <see cref="MaxFrameSeconds"/>, so the game never races to catch up.
/// </summary>
public sealed class FrameStepper
{
    public const double MaxFrameSeconds = 0.1;

    private double _carry;

    public FrameStepper(int stepsPerSecond) => StepSeconds = 1.0 / stepsPerSecond;

    public double StepSeconds { get; }

    public int Advance(double elapsedSeconds)
    {
        _carry += Math.Clamp(elapsedSeconds, 0, MaxFrameSeconds);
        int steps = (int)Math.Floor(_carry / StepSeconds + 1e-6);
        _carry = Math.Max(0, _carry - steps * StepSeconds);
        return steps;
    }

    public void Reset() => _carry = 0;
}
