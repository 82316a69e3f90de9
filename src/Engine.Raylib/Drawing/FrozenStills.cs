using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// The stills of frozen objects (<see cref="FrozenDrawing"/>). A still is the phone-screen texture of the
/// frame before the freeze, kept whole: the next frame draws into another texture, so taking a still copies
/// no pixels, and it is shown as one quad over the part of it the object's mask let through. Most frames
/// hold none; the other texture is made when a frozen-capable object is first drawn, and a texture a thawed
/// still leaves is kept for the next one.
/// </summary>
internal sealed class FrozenStills : IDisposable
{
    /// <summary>Below half its size a still, which has no mip levels, would shimmer; the parts cost little there.</summary>
    public const float SmallestScale = 0.5f;

    public sealed class Still
    {
        public required FrozenDrawing Owner;
        public required int Freezes;
        public required RenderTexture2D Frame;
        public required Matrix4x4 Drawn;
        /// <summary>The pixels it shows, in the owner's own coordinates, and where they lie in the frame.</summary>
        public required Rect Local;
        public required Vector2 Uv0, Uv1;
        /// <summary>Where this frame will draw it, opaque (target pixels), if it will; and whether it has yet.</summary>
        public (float X0, float Y0, float X1, float Y1)? Ahead;
        public bool DrawnThisFrame;
    }

    private readonly List<Still> _stills = new(2);

    /// <summary>A frozen-capable object the last frame drew whole: its matrix and what its mask let through.</summary>
    private struct Seen
    {
        public FrozenDrawing Owner;
        public Matrix4x4 Matrix;
        public int X0, Y0, X1, Y1;
    }

    // The last frame's, the only ones a still can be taken of. An array of our own: a list of a struct of
    // ours is compiled on first use.
    private Seen[] _drawn = new Seen[4];
    private int _drawnCount;
    private RenderTexture2D _spare;
    private bool _hasSpare;

    public int Count => _stills.Count;

    /// <summary>Notes an object drawn whole this frame, with what its mask let through (target pixels, y down).</summary>
    public void Drawn(FrozenDrawing owner, in Matrix4x4 matrix, (float X0, float Y0, float X1, float Y1) clip)
    {
        if (_drawnCount == _drawn.Length)
        {
            var more = new Seen[_drawnCount * 2];
            Array.Copy(_drawn, more, _drawnCount);
            _drawn = more;
        }
        _drawn[_drawnCount++] = new Seen
        {
            Owner = owner, Matrix = matrix, X0 = (int)clip.X0, Y0 = (int)clip.Y0, X1 = (int)clip.X1, Y1 = (int)clip.Y1,
        };
    }

    public bool TryGet(Transform t, out Still still)
    {
        foreach (var s in _stills)
            if (ReferenceEquals(s.Owner.Transform, t)) { still = s; return true; }
        still = null!;
        return false;
    }

    /// <summary>
    /// Before a frame draws: where each still will cover the screen in it. Its owner is drawn unless it is
    /// inactive, shown from its parts, or clipped by a mask around it, which the cover keeps to.
    /// </summary>
    public void PlanFrame(float height)
    {
        foreach (var s in _stills)
        {
            s.DrawnThisFrame = false;
            s.Ahead = null;
            var t = s.Owner.Transform;
            var m = t.LocalToWorld;
            if (!s.Owner.GameObject.ActiveInHierarchy || !Shows(s, m)) continue;
            var (x0, y0, x1, y1) = new SceneRenderer.Placement(s.Local, m, height).Bounds();
            for (var p = t.Parent; p != null; p = p.Parent)
            {
                if (p.GameObject.GetComponent<RectMask>() is not { Enabled: true }) continue;
                var r = p.WorldRect;
                x0 = MathF.Max(x0, r.XMin); x1 = MathF.Min(x1, r.XMax);
                y0 = MathF.Max(y0, height - r.YMax); y1 = MathF.Min(y1, height - r.YMin);
            }
            if (x1 > x0 && y1 > y0) s.Ahead = (x0, y0, x1, y1);
        }
    }

    /// <summary>Whether a quad with these bounds lies wholly under a still this frame draws later.</summary>
    public bool HidesAhead((float X0, float Y0, float X1, float Y1) q)
    {
        foreach (var s in _stills)
            if (!s.DrawnThisFrame && s.Ahead is { } a && q.X0 >= a.X0 && q.X1 <= a.X1 && q.Y0 >= a.Y0 && q.Y1 <= a.Y1)
                return true;
        return false;
    }

    /// <summary>Whether a still reads right at the owner's matrix now: unturned, and at least half its size then.</summary>
    public static bool Shows(Still still, in Matrix4x4 now) =>
        now.M12 == 0 && now.M21 == 0
        && now.M11 >= still.Drawn.M11 * SmallestScale && now.M22 >= still.Drawn.M22 * SmallestScale;

    /// <summary>
    /// At the start of a frame, before anything is drawn: lets go of the stills of thawed objects and takes
    /// one of each object frozen since the last frame, which that frame drew whole. Returns the texture the
    /// frame draws into: the last one, or another when the last became a still.
    /// </summary>
    public RenderTexture2D Take(RenderTexture2D target, int width, int height)
    {
        for (int i = _stills.Count - 1; i >= 0; i--)
        {
            var s = _stills[i];
            if (s.Owner.IsFrozen && s.Owner.Freezes == s.Freezes && s.Owner.IsActiveAndEnabled) continue;
            _stills.RemoveAt(i);
            LetGo(s.Frame, width, height);
        }

        bool sized = target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;
        bool taken = false;
        for (int i = 0; i < _drawnCount; i++)
        {
            ref readonly var seen = ref _drawn[i];
            var owner = seen.Owner;
            if (!sized || !owner.IsFrozen || !owner.IsActiveAndEnabled) continue;
            if (TryGet(owner.Transform, out _)) continue;
            var m = seen.Matrix;
            var (x0, y0, x1, y1) = (seen.X0, seen.Y0, seen.X1, seen.Y1);
            x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, width); y1 = Math.Min(y1, height);
            if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0 || x1 <= x0 || y1 <= y0) continue;
            // Target pixels (y down) to world (y up), then into the owner's coordinates.
            float lx0 = (x0 - m.M41) / m.M11, lx1 = (x1 - m.M41) / m.M11;
            float ly0 = (height - y1 - m.M42) / m.M22, ly1 = (height - y0 - m.M42) / m.M22;
            _stills.Add(new Still
            {
                Owner = owner,
                Freezes = owner.Freezes,
                Frame = target,
                Drawn = m,
                Local = new Rect(lx0, ly0, lx1 - lx0, ly1 - ly0),
                // A render texture's first row is the bottom of what was drawn.
                Uv0 = new Vector2(x0 / (float)width, 1 - y1 / (float)height),
                Uv1 = new Vector2(x1 / (float)width, 1 - y0 / (float)height),
            });
            taken = true;
        }
        bool freezable = _drawnCount > 0;
        Array.Clear(_drawn, 0, _drawnCount);
        _drawnCount = 0;
        if (!taken)
        {
            // Made when something that can freeze is first seen (a menu opening), not in the frame it freezes
            // in: that frame is often a level's first.
            if (freezable && sized && _stills.Count == 0 && !SpareFits(width, height))
            {
                if (_hasSpare) UnloadRenderTexture(_spare);
                (_spare, _hasSpare) = (SceneRenderer.NewScreenTarget(width, height), true);
            }
            return target;
        }

        if (SpareFits(width, height))
        {
            _hasSpare = false;
            return _spare;
        }
        return SceneRenderer.NewScreenTarget(width, height);
    }

    private bool SpareFits(int width, int height) => _hasSpare && _spare.Texture.Width == width && _spare.Texture.Height == height;

    /// <summary>A still's frame, once no other still shows it: kept for the next still, or unloaded.</summary>
    private void LetGo(RenderTexture2D frame, int width, int height)
    {
        foreach (var s in _stills)
            if (s.Frame.Id == frame.Id) return;
        if (frame.Texture.Width == width && frame.Texture.Height == height && !SpareFits(width, height))
        {
            if (_hasSpare) UnloadRenderTexture(_spare);
            (_spare, _hasSpare) = (frame, true);
            return;
        }
        UnloadRenderTexture(frame);
    }

    public void Dispose()
    {
        var unloaded = new HashSet<uint>();
        foreach (var s in _stills)
            if (unloaded.Add(s.Frame.Id)) UnloadRenderTexture(s.Frame);
        _stills.Clear();
        if (_hasSpare) UnloadRenderTexture(_spare);
        _hasSpare = false;
    }
}
