using System.Numerics;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The part of an image a fill shows, as convex pieces in the rect's unit square (0,0 bottom left).
/// A radial fill is cut into wedges of at most a quarter turn, each a convex kite around the centre.
/// </summary>
internal static class FillGeometry
{
    public const int MaxPieces = 4;
    public const int PieceVertices = 4;
    public const int MaxClipVertices = 16;

    /// <summary>
    /// Writes the pieces (four corners each) and returns how many; -1 means the whole rect shows.
    /// </summary>
    public static int Pieces(FillMethod method, float amount, int origin, bool clockwise, Span<Vector2> pieces)
    {
        if (amount >= 1f) return -1;
        if (amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float x0 = origin == 1 ? 1 - amount : 0, x1 = origin == 1 ? 1 : amount;
                Box(pieces, x0, 0, x1, 1);
                return 1;
            }
            case FillMethod.Vertical:
            {
                float y0 = origin == 1 ? 1 - amount : 0, y1 = origin == 1 ? 1 : amount;
                Box(pieces, 0, y0, 1, y1);
                return 1;
            }
            default:
            {
                // Origins: 0 bottom, 1 right, 2 top, 3 left; clockwise turns the angle down (y is up).
                float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
                float sign = clockwise ? -1 : 1;
                float sweep = amount * MathF.Tau;
                int n = 0;
                var c = new Vector2(0.5f, 0.5f);
                for (float done = 0; done < sweep - 1e-6f && n < MaxPieces; n++)
                {
                    float step = MathF.Min(MathF.PI / 2, sweep - done);
                    float a = start + sign * done, b = start + sign * (done + step), mid = (a + b) / 2;
                    // Tangent lines at radius 1 meet on the bisector: the kite covers the whole sector,
                    // and radius 1 reaches past the square's corners.
                    float reach = 1f / MathF.Cos(step / 2);
                    var p = pieces.Slice(n * PieceVertices, PieceVertices);
                    p[0] = c;
                    p[1] = c + Dir(a);
                    p[2] = c + Dir(mid) * reach;
                    p[3] = c + Dir(b);
                    done += step;
                }
                return n;
            }
        }
    }

    private static Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static void Box(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x1, y0);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y1);
    }

    /// <summary>Clips an axis-aligned box by a convex polygon (either winding); returns the vertex count.</summary>
    public static int ClipBox(Vector2 min, Vector2 max, ReadOnlySpan<Vector2> convex, Span<Vector2> output)
    {
        Span<Vector2> a = stackalloc Vector2[MaxClipVertices];
        Span<Vector2> b = stackalloc Vector2[MaxClipVertices];
        a[0] = min; a[1] = new Vector2(max.X, min.Y); a[2] = max; a[3] = new Vector2(min.X, max.Y);
        int count = 4;

        float area = 0;
        for (int i = 0; i < convex.Length; i++)
        {
            var p = convex[i]; var q = convex[(i + 1) % convex.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        float orient = area >= 0 ? 1 : -1;

        for (int e = 0; e < convex.Length && count > 0; e++)
        {
            var p = convex[e]; var q = convex[(e + 1) % convex.Length];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-12f) continue;
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                var s = a[i]; var t = a[(i + 1) % count];
                float ds = orient * Cross(edge, s - p), dt = orient * Cross(edge, t - p);
                bool sIn = ds >= 0, tIn = dt >= 0;
                if (sIn && n < MaxClipVertices) b[n++] = s;
                if (sIn != tIn && n < MaxClipVertices) b[n++] = s + (t - s) * (ds / (ds - dt));
            }
            b[..n].CopyTo(a);
            count = n;
        }
        a[..count].CopyTo(output);
        return count;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Area of a simple polygon, for tests and checks.</summary>
    public static float Area(ReadOnlySpan<Vector2> poly)
    {
        float a = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i]; var q = poly[(i + 1) % poly.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(a) / 2;
    }
}
