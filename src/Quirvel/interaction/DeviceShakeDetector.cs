using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Counts the frames in which the phone's acceleration jumps away from its low-pass average and fires once
/// the count passes <see cref="ShakeTreshold"/>. The filter runs per frame, so at our 300 frames a second it
/// settles five times faster than it would at 60, and one hard jolt lasting several frames counts several times.
/// </summary>
public sealed class DeviceShakeDetector : Behaviour
{
    public GameEvent FunctionAfterShake = new();

    public int ShakeTreshold;

    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;

    /// <summary>In g; squared at creation so the per-frame test needs no square root.</summary>
    public float shakeDetectionThreshold = 2f;

    /// <summary>Set once the event fired; levels clear it (<see cref="ResetShaker"/>) to let it fire again.</summary>
    public bool isShaken;

    public int NumberOfShakes;

    public Vector3 lowPassValue;
    public float lowPassFilterFactor;

    protected override void OnCreate()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = World.Input.Acceleration;
    }

    protected override void OnUpdate()
    {
        var acceleration = World.Input.Acceleration;
        lowPassValue += (acceleration - lowPassValue) * Math.Clamp(lowPassFilterFactor, 0f, 1f);
        var deltaAcceleration = acceleration - lowPassValue;
        if (deltaAcceleration.LengthSquared() < shakeDetectionThreshold) return;

        NumberOfShakes++;
        if (!isShaken && NumberOfShakes > ShakeTreshold)
        {
            isShaken = true;
            FunctionAfterShake.Invoke();
        }
    }

    public void ResetShaker() => isShaken = false;

    public void ResetShakeCounter() => NumberOfShakes = 0;
}
