using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Draws a world's object tree into the phone-screen texture: roots in order, depth first, each
/// object's pictures and texts before its children, rect masks clipping their children. Pictures,
/// texts and shapes come from caches filled once; the walk itself allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int MaxMaskDepth = 32;

    private readonly SortedQuads _batch = new();
    private readonly ShapeTextures _shapes;
    private readonly PictureCache _pictures;
    private readonly TextCache _texts;
    private readonly (int X, int Y, int W, int H)[] _masks = new (int, int, int, int)[MaxMaskDepth];
    private int _maskDepth;
    // Where anything drawn can show (target pixels, y down): the screen, or the innermost mask.
    private (float X0, float Y0, float X1, float Y1) _clip;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private float _height;
    private long _frame;
    // Sized for a scene with the 235-box menu, so a sweep allocates nothing.
    private readonly HashSet<TextKey> _textsInUse = new(1024);
    private readonly Func<IReadOnlySet<TextKey>> _textsInUseOf;
    private readonly List<TextLabel> _labels = new(1024);
    private string? _preparedScene;
    // The frame's world, and whether its missing pictures and texts went to the workers yet.
    private World? _world;
    private bool _collected;
    private readonly HashSet<(string Path, int Bucket)> _missingPictures = new();
    private readonly HashSet<TextKey> _missingTexts = new();
    private readonly HashSet<int> _missingRings = new();
    private readonly FrozenStills _stills = new();

    public SceneRenderer(ShapeTextures shapes, PictureCache pictures, TextCache texts)
    {
        _shapes = shapes;
        _pictures = pictures;
        _texts = texts;
        Warmup = new DrawWarmup(pictures, texts, shapes);
        DrawHook = Render;
        _textsInUseOf = TextsInUse;
    }

    /// <summary>Pictures, texts and rings got ready ahead of their first draw, a slice of each frame.</summary>
    public DrawWarmup Warmup { get; }

    /// <summary>The world's draw hook, made once so assigning it allocates nothing per frame.</summary>
    public Action<World> DrawHook { get; }

    /// <summary>What shows where the scene draws nothing.</summary>
    public Raylib_cs.Color Background { get; set; } = new(20, 22, 28, 255);

    public RenderTexture2D Target => _target;
    public bool HasTarget => _hasTarget;
    public long FramesDrawn => _frame;

    public void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (_hasTarget) UnloadRenderTexture(_target);
        _target = NewScreenTarget(width, height);
        _hasTarget = true;
    }

    /// <summary>A phone-screen texture to draw into, sampled smoothly when shown at another size.</summary>
    internal static RenderTexture2D NewScreenTarget(int width, int height)
    {
        var target = LoadColorTarget(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>
    /// A render texture with a colour buffer only: raylib's own comes with a depth buffer, which 2D drawing
    /// never tests against and which, cleared every frame, kept 8 MiB of a phone screen resident.
    /// </summary>
    private static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return LoadRenderTexture(width, height);
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (complete) return new RenderTexture2D { Id = fbo, Texture = texture };
        Rlgl.UnloadFramebuffer(fbo);
        Rlgl.UnloadTexture(color);
        return LoadRenderTexture(width, height);
    }

    /// <summary>Draw calls (changes of texture) the last frame made.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Frozen objects shown from a still of an earlier frame.</summary>
    internal int Stills => _stills.Count;

    /// <summary>Pixels the last frame left out under opaque quads.</summary>
    public long HiddenArea => _batch.HiddenArea;

    public void Render(World world)
    {
        _frame++;
        _world = world;
        _collected = false;
        if (!ReferenceEquals(world.SceneName, _preparedScene))
        {
            _preparedScene = world.SceneName;
            PrepareMissing(upload: true);
        }
        // Before this frame draws: the last one has been shown, so nothing still draws with the atlas
        // pages these write into (a write behind queued draws would wait for them).
        Warmup.Work(_frame);
        _target = _stills.Take(_target, world.Screen.Width, world.Screen.Height);
        EnsureTarget(world.Screen.Width, world.Screen.Height);
        _height = world.Screen.Height;
        _stills.PlanFrame(_height);

        DrawScene(world);

        if (_frame % 300 == 0) _texts.Sweep(_frame, _textsInUseOf);
    }

    /// <summary>The texts every label in the world would draw as it stands, hidden ones included.</summary>
    private IReadOnlySet<TextKey> TextsInUse()
    {
        var world = _world!;
        _textsInUse.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            _labels.Clear();
            roots[i].GameObject.GetComponentsInChildren(_labels, includeInactive: true);
            foreach (var label in _labels)
                if (!string.IsNullOrEmpty(label.Text)) _textsInUse.Add(TextKeyOf(label, label.Transform));
        }
        _labels.Clear();
        return _textsInUse;
    }

    private void DrawScene(World world)
    {
        BeginTextureMode(_target);
        ClearBackground(Background);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        _batch.Reset();
        _batch.StartFrame();
        _batch.Solid = (_shapes.Disc.Id, ShapeTextures.SolidUv);
        _maskDepth = 0;
        _clip = (0, 0, world.Screen.Width, world.Screen.Height);
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) DrawNode(roots[i], inOverlay: false);
        // Open lists and pop-ups last, over everything and unclipped by the masks above them: the order
        // the pointer's hit test takes them in, so what takes a click is what is seen there.
        if (world.Events.OverlayCount > 0)
            for (int i = 0; i < roots.Count; i++) DrawOverlaysIn(roots[i]);
        _batch.Flush();
        if (_maskDepth > 0) { EndScissorMode(); _maskDepth = 0; }
        EndBlendMode();
        EndTextureMode();
    }

    /// <summary>
    /// What the frame draws and the caches lack, rasterised by workers all together, so the frame waits for
    /// the slowest of them rather than for their sum: at a scene's start, put on the GPU before the frame
    /// draws (the host's workers have often made the pictures already, while the window opened); in any
    /// later frame, at its first miss (a panel opening on 235 numbers, a level's new part), each going on
    /// the GPU as the drawing reaches it. Frames that lack nothing never walk the scene twice.
    /// </summary>
    private void PrepareMissing(bool upload)
    {
        _collected = true;
        _missingPictures.Clear();
        _missingTexts.Clear();
        _missingRings.Clear();
        var roots = _world!.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        foreach (var (path, bucket) in _missingPictures) _pictures.Prepare(path, bucket);
        foreach (var key in _missingTexts) _texts.Prepare(key);
        foreach (int step in _missingRings) _shapes.PrepareRing(step);
        if (upload)
        {
            foreach (var (path, bucket) in _missingPictures) _pictures.Get(path, bucket, _frame);
            foreach (var key in _missingTexts) _texts.Get(key, _frame);
            foreach (int step in _missingRings) _shapes.Ring(step);
        }
        _missingPictures.Clear();
        _missingTexts.Clear();
        _missingRings.Clear();
    }

    /// <summary>
    /// A picture or text about to be made in the middle of drawing: the rest of the frame's go to the workers
    /// (once), and the quads held so far are drawn first, since making one can replace an atlas page.
    /// </summary>
    private void Missing()
    {
        if (!_collected) PrepareMissing(upload: false);
        _batch.Flush();
    }

    /// <summary>What <see cref="DrawNode"/> would ask the caches for and they lack, overlays included.</summary>
    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, Sprite: { } sprite } image
                    when !new PremulColor(image.Color).IsInvisible && t.LocalRect is { Width: > 0, Height: > 0 }:
                    if (sprite is { Kind: SpriteKind.Picture, Path: { } path })
                    {
                        int bucket = PictureBucket(t);
                        if (!_pictures.Has(path, bucket)) _missingPictures.Add((path, bucket));
                    }
                    else if (sprite.Kind == SpriteKind.Ring)
                    {
                        int step = RingStep(image);
                        if (!_shapes.HasRing(step)) _missingRings.Add(step);
                    }
                    break;
                case TextLabel { Enabled: true } label when !string.IsNullOrEmpty(label.Text):
                    var key = TextKeyOf(label, t);
                    if (!_texts.Has(key)) _missingTexts.Add(key);
                    break;
            }
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void DrawNode(Transform t, bool inOverlay)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // Drawn in the overlay pass; overlays inside an overlay are just its content.
        if (!inOverlay && InterfaceEvents.IsOverlay(go)) return;
        if (_stills.Count > 0 && DrawStill(t)) return;

        bool masks = false;
        FrozenDrawing? freezable = null;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.Enabled: DrawImage(image, t); break;
                case TextLabel label when label.Enabled: DrawText(label, t); break;
                case RectMask mask when mask.Enabled: masks = true; break;
                case FrozenDrawing frozen when frozen.Enabled: freezable = frozen; break;
            }
        }

        // A mask with nothing left of it hides everything below.
        if (masks && !PushMask(t)) { PopMask(); return; }
        if (masks && freezable != null) _stills.Drawn(freezable, t.LocalToWorld, _clip);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], inOverlay);
        if (masks) PopMask();
    }

    private void DrawOverlaysIn(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (InterfaceEvents.IsOverlay(go))
        {
            DrawNode(t, inOverlay: true);
            return;
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) DrawOverlaysIn(children[i]);
    }

    // ---- images ------------------------------------------------------------------------

    private void DrawImage(Image image, Transform t)
    {
        var color = new PremulColor(image.Color);
        if (color.IsInvisible) return;
        var rect = t.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;

        var sprite = image.Sprite;
        rect = ShapeRect(image, rect);

        var quad = new Placement(rect, t.LocalToWorld, _height);
        Span<Vector2> pieces = stackalloc Vector2[FillGeometry.MaxPieces * FillGeometry.PieceVertices];
        int pieceCount = -1;
        if (image.Type == ImageType.Filled)
        {
            pieceCount = FillGeometry.Pieces(image.FillMethod, image.FillAmount, image.FillOrigin, image.FillClockwise, pieces);
            if (pieceCount == 0) return;
        }
        var fill = new Fill(pieces, pieceCount);

        switch (sprite?.Kind)
        {
            case null:
                Patch(quad, fill, _shapes.Disc.Id, color, 0, 0, 1, 1, ShapeTextures.SolidUv, ShapeTextures.SolidUv);
                break;
            case SpriteKind.RoundedRect:
                RoundedRect(quad, fill, color, sprite.CornerRadius, rect);
                break;
            case SpriteKind.Circle:
            {
                float e = _shapes.DiscInset;
                Patch(quad, fill, _shapes.Disc.Id, color, 0, 0, 1, 1, new Vector2(e, 1 - e), new Vector2(1 - e, e));
                break;
            }
            case SpriteKind.Ring:
            {
                int step = RingStep(sprite, rect);
                if (!_shapes.HasRing(step)) Missing();
                var ring = _shapes.Ring(step);
                float e = _shapes.RingInset;
                Patch(quad, fill, ring.Id, color, 0, 0, 1, 1, new Vector2(e, 1 - e), new Vector2(1 - e, e));
                break;
            }
            case SpriteKind.Picture:
                Picture(image, sprite, t, rect, fill, color);
                break;
        }
    }

    private void RoundedRect(in Placement quad, in Fill fill, in PremulColor color, float cornerRadius, Rect rect)
    {
        float r = MathF.Min(cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        uint tex = _shapes.Disc.Id;
        if (r < 0.5f)
        {
            Patch(quad, fill, tex, color, 0, 0, 1, 1, ShapeTextures.SolidUv, ShapeTextures.SolidUv);
            return;
        }
        // Nine patches: the disc's quarters for the corners, its middle row and column for the edges.
        float rx = r / rect.Width, ry = r / rect.Height, e = _shapes.DiscInset;
        Span<float> xs = [0, rx, 1 - rx, 1];
        Span<float> us = [e, 0.5f, 0.5f, 1 - e];
        Span<float> ys = [0, ry, 1 - ry, 1];
        Span<float> vs = [1 - e, 0.5f, 0.5f, e];
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 1e-6f) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 1e-6f) continue;
                Patch(quad, fill, tex, color, xs[i], ys[j], xs[i + 1], ys[j + 1],
                    new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]));
            }
        }
    }

    private void Picture(Image image, Sprite sprite, Transform t, Rect rect, in Fill fill, in PremulColor color)
    {
        var m = t.LocalToWorld;
        int bucket = PictureBucket(rect, m);
        if (!_pictures.Has(sprite.Path!, bucket))
        {
            // Under a still drawn later in this frame it would not show, so the frame need not wait for it.
            if (_stills.Count > 0 && _stills.HidesAhead(new Placement(rect, m, _height).Bounds()))
            {
                if (!_collected) PrepareMissing(upload: false);
                return;
            }
            Missing();
        }
        var tex = _pictures.Get(sprite.Path!, bucket, _frame);
        if (tex == null) return;

        if (image.PreserveAspect) rect = FitAspect(rect, tex.Aspect);
        var quad = new Placement(rect, m, _height);
        var r = tex.Region;
        Patch(quad, fill, r.TextureId, color, 0, 0, 1, 1, new Vector2(r.TopLeft.X, r.BottomRight.Y), new Vector2(r.BottomRight.X, r.TopLeft.Y));
    }

    /// <summary>Circles and rings keep their proportions when asked, pictures their file's; a rounded rect stretches like a sliced sprite.</summary>
    private static Rect ShapeRect(Image image, Rect rect) =>
        image.PreserveAspect && image.Sprite is { Kind: SpriteKind.Circle or SpriteKind.Ring } sprite && sprite.Size.Y > 0
            ? FitAspect(rect, sprite.Size.X / sprite.Size.Y)
            : rect;

    private static int RingStep(Sprite ring, Rect rect) => ShapeTextures.RingStep(ring.Stroke / (MathF.Min(rect.Width, rect.Height) / 2));

    /// <summary>The ring texture a ring image draws with, for getting it ready ahead.</summary>
    internal static int RingStep(Image image) => RingStep(image.Sprite!, ShapeRect(image, image.Transform.LocalRect));

    /// <summary>The size a picture is rasterised at: the bucket of its longest side on screen.</summary>
    internal static int PictureBucket(Transform t) => PictureBucket(t.LocalRect, t.LocalToWorld);

    private static int PictureBucket(Rect rect, in Matrix4x4 m) =>
        PictureCache.BucketFor(MathF.Max(rect.Width * AxisScale(m.M11, m.M12), rect.Height * AxisScale(m.M21, m.M22)));

    /// <summary>The largest rect of this width-to-height ratio inside the given one, centred.</summary>
    private static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect > rect.Width / rect.Height)
        {
            float h = rect.Width / aspect;
            return new Rect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
        }
        float w = rect.Height * aspect;
        return new Rect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
    }

    private static float AxisScale(float a, float b) => MathF.Sqrt(a * a + b * b);

    // ---- texts ---------------------------------------------------------------------------

    private void DrawText(TextLabel label, Transform t)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var tint = label.OutlineWidth > 0 ? Color.White.WithAlpha(label.Color.A) : label.Color;
        var color = new PremulColor(tint);
        if (color.IsInvisible) return;
        var rect = t.LocalRect;

        var m = t.LocalToWorld;
        int rs = RasterScale(m);
        var key = TextKey.For(label, rect.Size, rs);
        if (!_texts.Has(key)) Missing();
        var tex = _texts.Get(key, _frame);
        if (tex == null) return;

        // Place the block of lines in the rect, then the texture around the block.
        float bw = tex.BlockWidth / rs, bh = tex.BlockHeight / rs;
        float left = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.XMin,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.XMax - bw,
            _ => rect.XMin + (rect.Width - bw) / 2,
        };
        float top = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.YMax,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.YMin + bh,
            _ => rect.YMin + (rect.Height + bh) / 2,
        };
        float x0 = left - tex.BlockLeft / rs, yTop = top + tex.BlockTop / rs;
        float w = tex.Texture.Width / (float)rs, h = tex.Texture.Height / (float)rs;

        // Unrotated, unscaled text lands on whole pixels, one texel each, so it stays crisp.
        if (rs == 1 && m.M12 == 0 && m.M21 == 0 && MathF.Abs(m.M11 - 1) < 1e-4f && MathF.Abs(m.M22 - 1) < 1e-4f)
        {
            x0 = MathF.Round(x0 + m.M41) - m.M41;
            yTop = MathF.Round(yTop + m.M42) - m.M42;
        }

        var quad = new Placement(new Rect(x0, yTop - h, w, h), m, _height);
        Patch(quad, Fill.None, tex.Texture.Id, color, 0, 0, 1, 1, new Vector2(0, 1), new Vector2(1, 0));
    }

    /// <summary>A text is rasterised at 1, 2 or 4 times its size, after the scale it is drawn at.</summary>
    private static int RasterScale(in Matrix4x4 m)
    {
        float scale = MathF.Max(AxisScale(m.M11, m.M12), AxisScale(m.M21, m.M22));
        return scale <= 1.4f ? 1 : scale <= 2.8f ? 2 : 4;
    }

    internal static TextKey TextKeyOf(TextLabel label, Transform t) => TextKey.For(label, t.LocalRect.Size, RasterScale(t.LocalToWorld));

    // ---- geometry ------------------------------------------------------------------------

    /// <summary>Whether a quad lies wholly outside the screen or its mask.</summary>
    private bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)) <= _clip.X0
        || MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)) >= _clip.X1
        || MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)) <= _clip.Y0
        || MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)) >= _clip.Y1;

    /// <summary>
    /// One axis-aligned part of the rect (unit coordinates n0..n1, texture coordinates uv0 at n0 and
    /// uv1 at n1), cut by the fill when there is one.
    /// </summary>
    private void Patch(in Placement q, in Fill fill, uint texture, in PremulColor color,
        float nx0, float ny0, float nx1, float ny1, Vector2 uv0, Vector2 uv1, bool opaque = false)
    {
        var p0 = q.At(nx0, ny0);
        var p1 = q.At(nx1, ny0);
        var p2 = q.At(nx1, ny1);
        var p3 = q.At(nx0, ny1);
        // Wholly outside the screen or its mask: nothing of it would show, so nothing goes to the GPU.
        if (Outside(p0, p1, p2, p3)) return;
        if (fill.Count < 0)
        {
            _batch.Quad(texture, p0, p1, p2, p3,
                uv0, new Vector2(uv1.X, uv0.Y), uv1, new Vector2(uv0.X, uv1.Y), color, opaque);
            return;
        }

        Span<Vector2> poly = stackalloc Vector2[FillGeometry.MaxClipVertices];
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxClipVertices];
        Span<Vector2> uvs = stackalloc Vector2[FillGeometry.MaxClipVertices];
        var min = new Vector2(nx0, ny0);
        var max = new Vector2(nx1, ny1);
        var span = max - min;
        for (int p = 0; p < fill.Count; p++)
        {
            var piece = fill.Pieces.Slice(p * FillGeometry.PieceVertices, FillGeometry.PieceVertices);
            int n = FillGeometry.ClipBox(min, max, piece, poly);
            if (n < 3) continue;
            for (int i = 0; i < n; i++)
            {
                var f = (poly[i] - min) / span;
                pts[i] = q.At(poly[i].X, poly[i].Y);
                uvs[i] = uv0 + (uv1 - uv0) * f;
            }
            _batch.Polygon(texture, pts[..n], uvs[..n], color);
        }
    }

    /// <summary>Maps the rect's unit square to target pixels (y down) through the object's matrix.</summary>
    internal readonly struct Placement
    {
        private readonly Vector2 _origin, _ax, _ay;

        public Placement(Rect rect, in Matrix4x4 m, float height)
        {
            // Affine 2D part of the matrix; depth drops out as an orthographic camera would drop it.
            var o = new Vector2(rect.X * m.M11 + rect.Y * m.M21 + m.M41, rect.X * m.M12 + rect.Y * m.M22 + m.M42);
            _origin = new Vector2(o.X, height - o.Y);
            _ax = new Vector2(m.M11 * rect.Width, -m.M12 * rect.Width);
            _ay = new Vector2(m.M21 * rect.Height, -m.M22 * rect.Height);
        }

        public Vector2 At(float nx, float ny) => _origin + _ax * nx + _ay * ny;

        /// <summary>The rect's bounds in target pixels (x0, y0, x1, y1).</summary>
        public (float X0, float Y0, float X1, float Y1) Bounds()
        {
            Vector2 a = At(0, 0), b = At(1, 0), c = At(1, 1), d = At(0, 1);
            return (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }
    }

    private readonly ref struct Fill
    {
        public readonly ReadOnlySpan<Vector2> Pieces;
        public readonly int Count; // -1: the whole rect

        public Fill(ReadOnlySpan<Vector2> pieces, int count) { Pieces = pieces; Count = count; }

        public static Fill None => new(default, -1);
    }

    // ---- stills --------------------------------------------------------------------------

    /// <summary>A frozen object's still in place of its parts, while it is not turned or shrunk below half.</summary>
    private bool DrawStill(Transform t)
    {
        if (!_stills.TryGet(t, out var still)) return false;
        var m = t.LocalToWorld;
        if (!FrozenStills.Shows(still, m)) return false;
        still.DrawnThisFrame = true;
        Patch(new Placement(still.Local, m, _height), Fill.None, still.Frame.Texture.Id, new PremulColor(Color.White),
            0, 0, 1, 1, still.Uv0, still.Uv1, opaque: true);
        return true;
    }

    // ---- masks ---------------------------------------------------------------------------

    /// <summary>Clips to the object's rect within the masks around it; false when nothing is left.</summary>
    private bool PushMask(Transform t)
    {
        var r = t.WorldRect;
        int x0 = (int)MathF.Floor(r.XMin), x1 = (int)MathF.Ceiling(r.XMax);
        int y0 = (int)MathF.Floor(_height - r.YMax), y1 = (int)MathF.Ceiling(_height - r.YMin);
        if (_maskDepth > 0)
        {
            var p = _masks[_maskDepth - 1];
            x0 = Math.Max(x0, p.X); y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.W); y1 = Math.Min(y1, p.Y + p.H);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        if (_maskDepth < MaxMaskDepth) _masks[_maskDepth] = clip;
        _maskDepth++;
        SetClip(clip);
        if (clip.Item3 == 0 || clip.Item4 == 0) return false;
        _batch.Flush();
        BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
        _batch.Reset(); // the scissor change flushed raylib's batch
        return true;
    }

    private void SetClip((int X, int Y, int W, int H) c) => _clip = (c.X, c.Y, c.X + c.W, c.Y + c.H);

    private void PopMask()
    {
        _batch.Flush();
        _maskDepth--;
        if (_maskDepth == 0)
        {
            EndScissorMode();
            _clip = (0, 0, _target.Texture.Width, _target.Texture.Height);
        }
        else
        {
            var p = _masks[Math.Min(_maskDepth, MaxMaskDepth) - 1];
            SetClip(p);
            BeginScissorMode(p.X, p.Y, p.W, p.H);
        }
        _batch.Reset();
    }

    /// <summary>Saves the phone screen as it was last drawn (PNG by the extension).</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        if (!_hasTarget) return false;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = LoadImageFromTexture(_target.Texture);
        ImageFlipVertical(&image); // render textures are stored bottom row first
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        _stills.Dispose();
        if (_hasTarget) UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
