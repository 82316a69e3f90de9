using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Where a picture sits in an atlas page: the page's texture and the texture coordinates of the picture's
/// top left and bottom right. The page updates them when it grows.
/// </summary>
internal sealed class AtlasRegion
{
    public uint TextureId { get; internal set; }
    public Vector2 TopLeft { get; internal set; }
    public Vector2 BottomRight { get; internal set; }

    // The picture's pixels in its page.
    internal int X, Y, Width, Height;
}

/// <summary>
/// Pictures packed into shared, mipmapped pages, so a screen of different pictures draws as one
/// batch instead of a draw call each. Shelves fill left to right; a gutter of transparent pixels
/// keeps neighbours from bleeding into each other down to the mip levels pictures are drawn at
/// (a picture is rasterised at no more than twice its size on screen).
/// <para>
/// A new picture writes only its own slot, on every mip level: slots start and end on multiples of
/// <see cref="SlotAlign"/>, so on the first <see cref="SlotLevels"/> levels a slot covers whole texels
/// of its own and its levels are made from its pixels alone. The deeper levels, where slots share
/// texels, are small: the page keeps them on the CPU and writes them whole. Regenerating a page's
/// mipmaps on the GPU instead cost a frame's worth of time under software rendering.
/// </para>
/// <para>
/// A page is <see cref="PageSize"/> wide, and only as tall as its shelves reach, doubling (its levels
/// copied on the GPU) when a shelf needs more: under software GL a texture is resident whole from its
/// creation, and the first screens fill a quarter of a square page. Pictures keep the places a square
/// page gives them, so every texel is sampled at the same coordinates as ever and draws the same.
/// </para>
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MinPageHeight = 512;
    public const int Gutter = 8;
    public const int SlotLevels = 4;
    public const int SlotAlign = 1 << SlotLevels;

    private readonly List<Page> _pages = new();

    public int PageCount => _pages.Count;

    /// <summary>Texels written to the GPU so far, every level counted: a new picture costs about its own size.</summary>
    public long TexelsWritten { get; private set; }

    /// <summary>Texels the pages hold, every level counted: what they keep resident.</summary>
    public long TexelsHeld
    {
        get
        {
            long n = 0;
            foreach (var p in _pages) n += MipChain.ChainBytes(PageSize, p.Height, p.Levels) / 4;
            return n;
        }
    }

    /// <summary>The slot a w x h picture takes: itself, the gutter all round, rounded up to the alignment.</summary>
    public static (int Width, int Height) SlotSize(int w, int h) => (AlignUp(w + 2 * Gutter), AlignUp(h + 2 * Gutter));

    private static int AlignUp(int v) => (v + SlotAlign - 1) / SlotAlign * SlotAlign;

    /// <summary>A picture's slot and the slot's own levels, made on any thread for <see cref="Add(Slot)"/>.</summary>
    public static Slot SlotOf(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var (sw, sh) = SlotSize(w, h);
        if (sw > PageSize || sh > PageSize)
            throw new ArgumentException($"A {w}x{h} picture does not fit an atlas page.", nameof(bitmap));
        if (bitmap.RowBytes != w * 4) throw new ArgumentException("Expected tightly packed rows.", nameof(bitmap));
        var slot = new Slot(w, h, sw, sh);
        var level0 = slot.Chain[..(sw * sh * 4)];
        level0.Clear();
        var src = bitmap.GetPixelSpan();
        for (int row = 0; row < h; row++)
            src.Slice(row * w * 4, w * 4).CopyTo(level0[(((row + Gutter) * sw + Gutter) * 4)..]);
        // The pixels belong to the bitmap: it must outlive the copy, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        MipChain.Fill(slot.Chain, sw, sh, SlotLevels + 1);
        return slot;
    }

    public AtlasRegion Add(SKBitmap bitmap)
    {
        using var slot = SlotOf(bitmap);
        return Add(slot);
    }

    /// <summary>On the drawing thread: places a slot on a page and writes its levels.</summary>
    public AtlasRegion Add(Slot slot)
    {
        int sw = slot.SlotWidth, sh = slot.SlotHeight;
        Page? page = null;
        (int X, int Y) at = default;
        foreach (var p in _pages)
        {
            if (p.TryPlace(sw, sh, out at)) { page = p; break; }
        }
        if (page == null)
        {
            page = new Page(sh);
            _pages.Add(page);
            page.TryPlace(sw, sh, out at);
        }
        TexelsWritten += page.Reach(at.Y + sh);
        TexelsWritten += page.WriteSlot(slot.Chain, at.X, at.Y, sw, sh);

        var region = new AtlasRegion { X = at.X + Gutter, Y = at.Y + Gutter, Width = slot.Width, Height = slot.Height };
        page.Hold(region);
        return region;
    }

    /// <summary>
    /// A picture inside its transparent gutter and the levels made from it, down to <see cref="SlotLevels"/>,
    /// one after another in native memory, given back on disposal.
    /// </summary>
    internal sealed unsafe class Slot : IDisposable
    {
        private byte* _data;
        private readonly int _bytes;

        public Slot(int width, int height, int slotWidth, int slotHeight)
        {
            Width = width; Height = height; SlotWidth = slotWidth; SlotHeight = slotHeight;
            _bytes = MipChain.ChainBytes(slotWidth, slotHeight, SlotLevels + 1);
            _data = (byte*)NativeMemory.Alloc((nuint)_bytes);
        }

        public int Width { get; }
        public int Height { get; }
        public int SlotWidth { get; }
        public int SlotHeight { get; }

        public Span<byte> Chain => _data != null ? new Span<byte>(_data, _bytes) : throw new ObjectDisposedException(nameof(Slot));

        public void Dispose()
        {
            if (_data == null) return;
            NativeMemory.Free(_data);
            _data = null;
        }
    }

    public void Dispose()
    {
        foreach (var p in _pages) UnloadTexture(p.Texture);
        _pages.Clear();
    }

    private sealed class Page
    {
        private static readonly int TailWidth = PageSize >> SlotLevels;

        private readonly List<AtlasRegion> _regions = new();
        private int _shelfY, _shelfHeight, _cursorX;
        // The page at level SlotLevels, where the levels that slots share start from.
        private byte[] _tail;

        public Page(int firstSlotHeight)
        {
            int height = MinPageHeight;
            while (height < firstSlotHeight) height *= 2;
            // Where a texture cannot be copied on the GPU, the page is square from the start.
            if (!GlTextures.CanCopy) height = PageSize;
            Height = height;
            Texture = Create(height);
            _tail = new byte[TailWidth * (height >> SlotLevels) * 4];
            WriteTail();
        }

        public int Height { get; private set; }
        public int Levels => MipChain.LevelCount(PageSize, Height);
        public Texture2D Texture { get; private set; }

        // No pixels: every slot writes all of its own texels, and nothing else of levels 0 to SlotLevels
        // is ever sampled, so the page needs no blank image nor a first pass.
        private static Texture2D Create(int height)
        {
            int levels = MipChain.LevelCount(PageSize, height);
            uint id = GpuTexture.NewTexture(PageSize, height, levels, channels: 4);
            var texture = new Texture2D { Id = id, Width = PageSize, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }

        /// <summary>Shelf packing on a square page; the texture grows to what is used.</summary>
        public bool TryPlace(int w, int h, out (int X, int Y) at)
        {
            if (_cursorX + w > PageSize)
            {
                _shelfY += _shelfHeight;
                _shelfHeight = 0;
                _cursorX = 0;
            }
            if (_shelfY + h > PageSize) { at = default; return false; }
            at = (_cursorX, _shelfY);
            _cursorX += w;
            _shelfHeight = Math.Max(_shelfHeight, h);
            return true;
        }

        public void Hold(AtlasRegion region)
        {
            _regions.Add(region);
            Place(region);
        }

        private void Place(AtlasRegion r)
        {
            r.TextureId = Texture.Id;
            r.TopLeft = new Vector2(r.X / (float)PageSize, r.Y / (float)Height);
            r.BottomRight = new Vector2((r.X + r.Width) / (float)PageSize, (r.Y + r.Height) / (float)Height);
        }

        /// <summary>Makes the texture reach down to a row, doubling its height; returns the texels written.</summary>
        public long Reach(int bottom)
        {
            if (bottom <= Height) return 0;
            int height = Height;
            while (height < bottom) height *= 2;

            var old = Texture;
            int oldHeight = Height;
            var grown = Create(height);
            // Draws queued with the old texture go first: it is deleted here.
            Rlgl.DrawRenderBatchActive();
            // The slots' own levels; the shared ones below are written whole again.
            for (int i = 0; i <= SlotLevels; i++)
            {
                var (w, h) = MipChain.SizeAt(PageSize, oldHeight, i);
                GlTextures.Copy(old.Id, grown.Id, i, w, h);
            }
            UnloadTexture(old);
            Texture = grown;
            Height = height;

            var tail = new byte[TailWidth * (height >> SlotLevels) * 4];
            _tail.CopyTo(tail, 0);
            _tail = tail;
            foreach (var r in _regions) Place(r);
            return WriteTail();
        }

        /// <summary>
        /// Writes a slot's level 0 (at the start of <paramref name="chain"/>) and the levels made from it,
        /// which follow it there; returns the texels written.
        /// </summary>
        public long WriteSlot(ReadOnlySpan<byte> chain, int x, int y, int w, int h)
        {
            long texels = 0;
            int offset = 0;
            for (int i = 0; ; i++)
            {
                int bytes = (w >> i) * (h >> i) * 4;
                var level = chain.Slice(offset, bytes);
                GlTextures.Write(Texture.Id, i, x >> i, y >> i, w >> i, h >> i, level);
                texels += (long)(w >> i) * (h >> i);
                if (i == SlotLevels)
                {
                    int tx = x >> SlotLevels, ty = y >> SlotLevels, tw = w >> SlotLevels, th = h >> SlotLevels;
                    for (int row = 0; row < th; row++)
                        level.Slice(row * tw * 4, tw * 4).CopyTo(_tail.AsSpan(((ty + row) * TailWidth + tx) * 4));
                    break;
                }
                offset += bytes;
            }
            return texels + WriteTail();
        }

        /// <summary>Makes the levels below SlotLevels from the kept one and writes them whole.</summary>
        public long WriteTail()
        {
            long texels = 0;
            ReadOnlySpan<byte> level = _tail;
            int w = TailWidth, h = Height >> SlotLevels;
            for (int i = SlotLevels + 1; i < Levels; i++)
            {
                var (nw, nh) = MipChain.SizeAt(w, h, 1);
                var smaller = new byte[nw * nh * 4];
                MipChain.Halve(level, w, h, smaller);
                GlTextures.Write(Texture.Id, i, 0, 0, nw, nh, smaller);
                texels += nw * nh;
                level = smaller;
                (w, h) = (nw, nh);
            }
            return texels;
        }
    }
}
