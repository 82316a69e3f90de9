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
        public bool Opaque;
    }

    private Held[] _held = new Held[1024];
    private Held[] _kept = new Held[1024];
    private int[] _depth = new int[1024];
    private long[] _order = new long[1024];
    private int[] _covers = new int[64];
    private int _count;
    private uint _bound = uint.MaxValue;

    /// <summary>
    /// The texture and texel that draw a quad in its flat colour, fully opaque there (the shapes' disc at its
    /// solid centre): such a quad at full alpha hides whatever it lies over.
    /// </summary>
    public (uint Texture, Vector2 Uv) Solid { get; set; } = (uint.MaxValue, default);

    /// <summary>Pixels of quads this frame left out, lying under opaque ones, for the benchmark.</summary>
    public long HiddenArea { get; private set; }

    /// <summary>Draw calls the last flushes made, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    /// <param name="opaque">The texture is opaque wherever the quad samples it (a still of the screen): at full
    /// alpha the quad hides what it lies over, as a solid one does.</param>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, in PremulColor c, bool opaque = false)
    {
        if (_count == _held.Length) Grow();
        ref var q = ref _held[_count++];
        q.Texture = texture;
        q.P0 = p0; q.P1 = p1; q.P2 = p2; q.P3 = p3;
        q.T0 = t0; q.T1 = t1; q.T2 = t2; q.T3 = t3;
        q.Color = c;
        q.Opaque = opaque;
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
        n = LeaveOutHidden(n);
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

    /// <summary>What is held, in the order it came in: for tests.</summary>
    internal List<(uint Texture, Vector2[] Points, PremulColor Color)> Given()
    {
        var given = new List<(uint, Vector2[], PremulColor)>(_count);
        for (int i = 0; i < _count; i++) given.Add(Shown(_held[i]));
        return given;
    }

    private static (uint, Vector2[], PremulColor) Shown(in Held q) => (q.Texture, [q.P0, q.P1, q.P2, q.P3], q.Color);

    /// <summary>
    /// What is held, as it would be drawn (hidden parts left out), in the order it would be drawn, without
    /// drawing: for tests.
    /// </summary>
    internal List<(uint Texture, Vector2[] Points, PremulColor Color)> Drawn()
    {
        int n = LeaveOutHidden(_count);
        _count = n;
        Arrange(n);
        var drawn = new List<(uint, Vector2[], PremulColor)>(n);
        for (int k = 0; k < n; k++) drawn.Add(Shown(_held[(int)(_order[k] & IndexMask)]));
        return drawn;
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

    // ---- what opaque quads hide -------------------------------------------------------------

    private const int MaxPieces = 16;

    /// <summary>
    /// Leaves out what a later opaque quad hides, the pixels a software GL would fill and blend for nothing:
    /// a quad wholly under one goes; a flat-coloured quad partly under some is cut to the rects outside
    /// them (the level behind an open panel, the panel's dimmed backdrop behind its card). Only axis-aligned
    /// rects cover or are cut, along the coverer's own edges, so every pixel is drawn as before.
    /// </summary>
    private int LeaveOutHidden(int n)
    {
        int covers = 0;
        for (int i = 0; i < n; i++)
        {
            if (!IsOpaque(_held[i])) continue;
            if (covers == _covers.Length) Array.Resize(ref _covers, covers * 2);
            _covers[covers++] = i;
        }
        if (covers == 0) return n;

        Span<(float X0, float Y0, float X1, float Y1)> pieces = stackalloc (float, float, float, float)[MaxPieces];
        Span<(float X0, float Y0, float X1, float Y1)> cut = stackalloc (float, float, float, float)[MaxPieces];
        int kept = 0, first = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var q = ref _held[i];
            while (first < covers && _covers[first] <= i) first++;
            if (first == covers)
            {
                Keep(ref kept, q);
                continue;
            }

            bool aligned = IsAxisAligned(q);
            bool hidden = false;
            for (int c = first; c < covers && !hidden; c++)
            {
                ref readonly var o = ref _held[_covers[c]];
                // A turned quad's edges are not the coverer's: only strictly inside does it surely go.
                hidden = aligned
                    ? q.X0 >= o.X0 && q.X1 <= o.X1 && q.Y0 >= o.Y0 && q.Y1 <= o.Y1
                    : q.X0 > o.X0 && q.X1 < o.X1 && q.Y0 > o.Y0 && q.Y1 < o.Y1;
            }
            if (hidden)
            {
                HiddenArea += (long)((q.X1 - q.X0) * (q.Y1 - q.Y0));
                continue;
            }
            if (!aligned || !IsFlat(q))
            {
                Keep(ref kept, q);
                continue;
            }

            int count = 1;
            pieces[0] = (q.X0, q.Y0, q.X1, q.Y1);
            for (int c = first; c < covers && count > 0; c++)
            {
                ref readonly var o = ref _held[_covers[c]];
                int next = 0;
                bool full = false;
                for (int p = 0; p < count; p++)
                {
                    var r = pieces[p];
                    if (o.X0 >= r.X1 || r.X0 >= o.X1 || o.Y0 >= r.Y1 || r.Y0 >= o.Y1)
                    {
                        cut[next++] = r;
                        continue;
                    }
                    // Room for its four and for every piece still to come.
                    if (next + 4 + (count - p - 1) > MaxPieces) { full = true; break; }
                    float y0 = MathF.Max(r.Y0, o.Y0), y1 = MathF.Min(r.Y1, o.Y1);
                    if (r.Y0 < o.Y0) cut[next++] = (r.X0, r.Y0, r.X1, o.Y0);
                    if (o.Y1 < r.Y1) cut[next++] = (r.X0, o.Y1, r.X1, r.Y1);
                    if (r.X0 < o.X0) cut[next++] = (r.X0, y0, o.X0, y1);
                    if (o.X1 < r.X1) cut[next++] = (o.X1, y0, r.X1, y1);
                }
                // Too many pieces: this coverer cuts nothing, the ones before it keep their cuts.
                if (full) continue;
                count = next;
                cut[..count].CopyTo(pieces);
            }

            float area = (q.X1 - q.X0) * (q.Y1 - q.Y0);
            for (int p = 0; p < count; p++)
            {
                var r = pieces[p];
                area -= (r.X1 - r.X0) * (r.Y1 - r.Y0);
                Keep(ref kept, q);
                ref var piece = ref _kept[kept - 1];
                piece.P0 = Corner(q, q.P0, r); piece.P1 = Corner(q, q.P1, r);
                piece.P2 = Corner(q, q.P2, r); piece.P3 = Corner(q, q.P3, r);
                (piece.X0, piece.Y0, piece.X1, piece.Y1) = r;
            }
            HiddenArea += (long)area;
        }

        (_held, _kept) = (_kept, _held);
        _count = kept;
        return kept;
    }

    private void Keep(ref int kept, in Held q)
    {
        if (kept == _kept.Length) Grow();
        _kept[kept++] = q;
    }

    /// <summary>The piece's corner where the quad's vertex is on the quad's own rect, so vertices keep their turn.</summary>
    private static Vector2 Corner(in Held q, Vector2 vertex, (float X0, float Y0, float X1, float Y1) r) =>
        new(vertex.X == q.X0 ? r.X0 : r.X1, vertex.Y == q.Y0 ? r.Y0 : r.Y1);

    private bool IsOpaque(in Held q) =>
        q.Color.A == 255 && (q.Opaque || q.Texture == Solid.Texture && IsFlat(q) && q.T0 == Solid.Uv) && IsAxisAligned(q);

    /// <summary>Every vertex samples the same texel: the quad is one colour throughout.</summary>
    private static bool IsFlat(in Held q) => q.T0 == q.T1 && q.T0 == q.T2 && q.T0 == q.T3;

    /// <summary>A rect with its edges along the axes: every vertex on its bounds' corners, none repeated.</summary>
    private static bool IsAxisAligned(in Held q) =>
        q.X0 < q.X1 && q.Y0 < q.Y1
        && (q.P0.Y == q.P1.Y && q.P1.X == q.P2.X && q.P2.Y == q.P3.Y && q.P3.X == q.P0.X
            || q.P0.X == q.P1.X && q.P1.Y == q.P2.Y && q.P2.X == q.P3.X && q.P3.Y == q.P0.Y);

    /// <summary>Forget the bound texture: another drawer touched raylib's state.</summary>
    public void Reset() => _bound = uint.MaxValue;

    /// <summary>Starts a frame's counts of draw calls and hidden pixels.</summary>
    public void StartFrame() => (DrawCalls, HiddenArea) = (0, 0);

    /// <summary>Cut quads can outnumber the held ones, and the two lists swap: every list grows together.</summary>
    private void Grow()
    {
        int size = _held.Length * 2;
        Array.Resize(ref _held, size);
        Array.Resize(ref _kept, size);
        Array.Resize(ref _depth, size);
        Array.Resize(ref _order, size);
    }
}
