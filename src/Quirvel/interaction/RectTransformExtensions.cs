using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Sets one edge of a rect as an offset from its anchors, leaving the other edges where they are.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this Transform rt, float left) => rt.OffsetMin = new Vector2(left, rt.OffsetMin.Y);

    public static void SetRight(this Transform rt, float right) => rt.OffsetMax = new Vector2(-right, rt.OffsetMax.Y);

    public static void SetTop(this Transform rt, float top) => rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);

    public static void SetBottom(this Transform rt, float bottom) => rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);
}
