using System.Numerics;
using Raylib_cs;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// A scene's quads held back until a flush, then fed to raylib grouped by texture wherever that changes
/// nothing on screen: a quad moves ahead of others only past quads it does not overlap, so whatever
/// overlaps is drawn in the scene's order. Each change of texture costs the software GL a draw call of its
/// own (about 30 µs here), and a list of boxes alternates between a shape, a text and a picture in every
/// row. Flushed before anything that changes how the held quads would draw: a scissor change, a texture
/// written or replaced, the end of the frame. Vertices are in the target's pixels, y down; colours are
/// premultiplied.
/// </summary>
internal sealed class SortedQuads
{
    private struct Held
    {
        public uint Texture;
        public Vector2 P0, P1, P2, P3, T0, T1, T2, T3;
        public PremulColor Color;
        public float X0, Y0, X1, Y1;
    }

    private Held[] _held = new Held[1024];
    private int[] _depth = new int[1024];
    private long[] _order = new long[1024];
    private int _count;
    private uint _bound = uint.MaxValue;

    /// <summary>Draw calls the last flushes made, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, in PremulColor c)
    {
        if (_count == _held.Length) Grow();
        ref var q = ref _held[_count++];
        q.Texture = texture;
        q.P0 = p0; q.P1 = p1; q.P2 = p2; q.P3 = p3;
        q.T0 = t0; q.T1 = t1; q.T2 = t2; q.T3 = t3;
        q.Color = c;
        q.X0 = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        q.X1 = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        q.Y0 = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        q.Y1 = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
    }

    /// <summary>A convex polygon as a fan of quads (the last one repeating a vertex when the count is odd).</summary>
    public void Polygon(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, in PremulColor c)
    {
        if (points.Length < 3) return;
        for (int i = 1; i + 1 < points.Length; i += 2)
        {
            int j = Math.Min(i + 2, points.Length - 1);
            Quad(texture, points[0], points[i], points[i + 1], points[j], uvs[0], uvs[i], uvs[i + 1], uvs[j], c);
        }
    }

    /// <summary>Draws what is held, in an order that looks the same as the order it came in, and forgets it.</summary>
    public void Flush()
    {
        int n = _count;
        if (n == 0) return;
        Arrange(n);
        for (int k = 0; k < n; k++)
        {
            ref readonly var q = ref _held[(int)(_order[k] & IndexMask)];
            if (q.Texture != _bound)
            {
                Rlgl.SetTexture(q.Texture);
                _bound = q.Texture;
                DrawCalls++;
            }
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Rlgl.TexCoord2f(q.T0.X, q.T0.Y); Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.T1.X, q.T1.Y); Rlgl.Vertex2f(q.P1.X, q.P1.Y);
            Rlgl.TexCoord2f(q.T2.X, q.T2.Y); Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.T3.X, q.T3.Y); Rlgl.Vertex2f(q.P3.X, q.P3.Y);
            Rlgl.End();
        }
        _count = 0;
    }

    /// <summary>The order the held quads would be drawn in (their places in the list), without drawing.</summary>
    internal int[] Planned()
    {
        Arrange(_count);
        var planned = new int[_count];
        for (int k = 0; k < _count; k++) planned[k] = (int)(_order[k] & IndexMask);
        return planned;
    }

    private const long IndexMask = 0xFFFFF;

    private void Arrange(int n)
    {
        // A quad's layer is one past every earlier quad it overlaps with another texture, and that
        // quad's own with the same one (it then follows it within the group, by its place in the list).
        for (int i = 0; i < n; i++)
        {
            ref readonly var q = ref _held[i];
            int depth = 0;
            for (int j = 0; j < i; j++)
            {
                ref readonly var o = ref _held[j];
                if (o.X0 >= q.X1 || q.X0 >= o.X1 || o.Y0 >= q.Y1 || q.Y0 >= o.Y1) continue;
                int after = o.Texture == q.Texture ? _depth[j] : _depth[j] + 1;
                if (after > depth) depth = after;
            }
            _depth[i] = depth;
            // Layer, then texture, then the place in the list: 20 bits for the place are plenty for a frame.
            _order[i] = ((long)depth << 42) | ((long)(q.Texture & 0x3FFFFF) << 20) | (uint)i;
        }
        Array.Sort(_order, 0, n);
    }

    /// <summary>Forget the bound texture: another drawer touched raylib's state.</summary>
    public void Reset() => _bound = uint.MaxValue;

    /// <summary>Starts a frame's count of draw calls.</summary>
    public void StartFrame() => DrawCalls = 0;

    private void Grow()
    {
        Array.Resize(ref _held, _held.Length * 2);
        Array.Resize(ref _depth, _held.Length);
        Array.Resize(ref _order, _held.Length);
    }
}
