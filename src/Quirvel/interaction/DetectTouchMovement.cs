using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The twist and pinch of the first two touches this frame. Levels call <see cref="Calculate"/> and read the
/// results straight after, so they are kept in statics; every call overwrites them.
/// </summary>
public static class DetectTouchMovement
{
    // Amplifies the twist: levels read 1.5707964 times the fingers' turn in degrees.
    public const float pinchTurnRatio = MathF.PI / 2;
    public const float minTurnAngle = 0;
    public const float pinchRatio = 1;
    public const float minPinchDistance = 0;

    public static float turnAngleDelta;
    public static float turnAngle;
    public static float pinchDistanceDelta;
    public static float pinchDistance;

    public static void Calculate(InputState input)
    {
        turnAngleDelta = turnAngle = pinchDistanceDelta = pinchDistance = 0;
        if (input.TouchCount != 2) return;

        var touch1 = input.GetTouch(0);
        var touch2 = input.GetTouch(1);
        // One moved finger is enough: a finger held still is the pivot of the twist.
        if (touch1.Phase != TouchPhase.Moved && touch2.Phase != TouchPhase.Moved) return;

        var prev1 = touch1.Position - touch1.DeltaPosition;
        var prev2 = touch2.Position - touch2.DeltaPosition;

        pinchDistance = Vector2.Distance(touch1.Position, touch2.Position);
        pinchDistanceDelta = pinchDistance - Vector2.Distance(prev1, prev2);
        if (MathF.Abs(pinchDistanceDelta) > minPinchDistance) pinchDistanceDelta *= pinchRatio;
        else pinchDistance = pinchDistanceDelta = 0;

        turnAngle = Angle(touch1.Position, touch2.Position);
        turnAngleDelta = ShortestTurn(Angle(prev1, prev2), turnAngle);
        if (MathF.Abs(turnAngleDelta) > minTurnAngle) turnAngleDelta *= pinchTurnRatio;
        else turnAngle = turnAngleDelta = 0;
    }

    /// <summary>Direction of pos2 seen from pos1, counter-clockwise from +x, in [0, 360).</summary>
    private static float Angle(Vector2 pos1, Vector2 pos2)
    {
        var from = pos2 - pos1;
        float length = from.Length();
        if (length < 1e-15f) return 0;
        float angle = MathF.Acos(Math.Clamp(from.X / length, -1f, 1f)) * (180f / MathF.PI);
        return from.Y < 0 ? 360f - angle : angle;
    }

    /// <summary>Signed b − a for two angles in [0, 360), in (−180, 180].</summary>
    private static float ShortestTurn(float a, float b)
    {
        float d = b - a;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
