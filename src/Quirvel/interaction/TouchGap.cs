using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The gap between the first two touches, now and as they were last frame.</summary>
internal static class TouchGap
{
    public static float Current(InputState input) =>
        Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);

    public static float Previous(InputState input)
    {
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        return Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
    }

    public static string Format(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
