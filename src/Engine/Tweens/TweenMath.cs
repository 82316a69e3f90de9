using System.Numerics;

namespace Quirvel.Engine;

/// <summary>
/// Interpolation written as a·(1−t) + b·t, which gives a exactly at t = 0 and b exactly at t = 1
/// (a + (b−a)·t can miss b by a rounding step).
/// </summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Lerp(Color a, Color b, float t)
    {
        float s = 1f - t;
        return new Color(a.R * s + b.R * t, a.G * s + b.G * t, a.B * s + b.B * t, a.A * s + b.A * t);
    }
}

internal interface ILerp<T>
{
    static abstract T Lerp(T a, T b, float t);
}

internal struct FloatLerp : ILerp<float> { public static float Lerp(float a, float b, float t) => TweenMath.Lerp(a, b, t); }
internal struct Vector2Lerp : ILerp<Vector2> { public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => TweenMath.Lerp(a, b, t); }
internal struct Vector3Lerp : ILerp<Vector3> { public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => TweenMath.Lerp(a, b, t); }
internal struct ColorLerp : ILerp<Color> { public static Color Lerp(Color a, Color b, float t) => TweenMath.Lerp(a, b, t); }
