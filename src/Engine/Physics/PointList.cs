using System.Numerics;

namespace Quirvel.Engine;

/// <summary>Point arrays of polygon and edge colliders, compared by content so in-place edits are noticed.</summary>
internal static class PointList
{
    public static bool SameAs(Vector2[]? a, Vector2[] built)
    {
        a ??= Array.Empty<Vector2>();
        return a.AsSpan().SequenceEqual(built);
    }

    public static Vector2[] Copy(Vector2[]? a) => a is null || a.Length == 0 ? Array.Empty<Vector2>() : (Vector2[])a.Clone();
}
