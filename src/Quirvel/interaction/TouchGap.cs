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

    /// <summary>
    /// A screen-wide pinch, as both pinch components watch it on their own fields: the gap at the first
    /// two-finger frame is the start, the last two-finger positions give the end once at most one finger is
    /// left. True in the frame the gesture ends.
    /// </summary>
    public static bool WatchScreenPinch(InputState input, Log log, ref bool firstTouch, ref float onTouchDown,
        ref float onTouchUp, ref Vector2 t1, ref Vector2 t2)
    {
        // A third finger neither starts, moves nor ends the gesture.
        if (input.TouchCount == 2)
        {
            if (!firstTouch)
            {
                firstTouch = true;
                onTouchDown = Current(input);
                log.Info("DOWN" + Format(onTouchDown));
            }
            t1 = input.GetTouch(0).Position;
            t2 = input.GetTouch(1).Position;
        }
        if (input.TouchCount > 1 || !firstTouch) return false;
        firstTouch = false;
        onTouchUp = Vector2.Distance(t1, t2);
        log.Info("UP" + Format(onTouchUp));
        return true;
    }

    public static string Format(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
