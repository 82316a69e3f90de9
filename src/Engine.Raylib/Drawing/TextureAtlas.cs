using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>Where a picture sits in an atlas page: texture coordinates of its top left and bottom right.</summary>
internal readonly record struct AtlasRegion(uint TextureId, Vector2 TopLeft, Vector2 BottomRight);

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
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Gutter = 8;
    public const int SlotLevels = 4;
    public const int SlotAlign = 1 << SlotLevels;

    public static readonly int Levels = MipChain.LevelCount(PageSize, PageSize);

    private readonly List<Page> _pages = new();

    public int PageCount => _pages.Count;

    /// <summary>Texels written to the GPU so far, every level counted: a new picture costs about its own size.</summary>
    public long TexelsWritten { get; private set; }

    /// <summary>The slot a w x h picture takes: itself, the gutter all round, rounded up to the alignment.</summary>
    public static (int Width, int Height) SlotSize(int w, int h) => (AlignUp(w + 2 * Gutter), AlignUp(h + 2 * Gutter));

    private static int AlignUp(int v) => (v + SlotAlign - 1) / SlotAlign * SlotAlign;

    public AtlasRegion Add(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var (sw, sh) = SlotSize(w, h);
        if (sw > PageSize || sh > PageSize)
            throw new ArgumentException($"A {w}x{h} picture does not fit an atlas page.", nameof(bitmap));
        if (bitmap.RowBytes != w * 4) throw new ArgumentException("Expected tightly packed rows.", nameof(bitmap));

        Page? page = null;
        (int X, int Y) at = default;
        foreach (var p in _pages)
        {
            if (p.TryPlace(sw, sh, out at)) { page = p; break; }
        }
        if (page == null)
        {
            page = new Page();
            _pages.Add(page);
            page.TryPlace(sw, sh, out at);
            TexelsWritten += page.WriteTail();
        }

        var slot = SlotPixels(bitmap, sw, sh);
        TexelsWritten += page.WriteSlot(slot, at.X, at.Y, sw, sh);

        int x = at.X + Gutter, y = at.Y + Gutter;
        float s = 1f / PageSize;
        return new AtlasRegion(page.Texture.Id, new Vector2(x * s, y * s), new Vector2((x + w) * s, (y + h) * s));
    }

    /// <summary>The slot's level 0: the picture inside its transparent gutter.</summary>
    private static byte[] SlotPixels(SKBitmap bitmap, int sw, int sh)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var slot = new byte[sw * sh * 4];
        var src = bitmap.GetPixelSpan();
        for (int row = 0; row < h; row++)
            src.Slice(row * w * 4, w * 4).CopyTo(slot.AsSpan(((row + Gutter) * sw + Gutter) * 4));
        // The pixels belong to the bitmap: it must outlive the copy, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        return slot;
    }

    public void Dispose()
    {
        foreach (var p in _pages) UnloadTexture(p.Texture);
        _pages.Clear();
    }

    private sealed class Page
    {
        private static readonly int TailSize = PageSize >> SlotLevels;

        private int _shelfY, _shelfHeight, _cursorX;
        // The page at level SlotLevels, where the levels that slots share start from.
        private readonly byte[] _tail = new byte[TailSize * TailSize * 4];

        public unsafe Page()
        {
            // No pixels: every slot writes all of its own texels, and nothing else of levels 0 to
            // SlotLevels is ever sampled, so the page needs no blank image (16 MiB) nor a first pass.
            uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, Levels);
            Texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(Texture, TextureFilter.Trilinear);
            SetTextureWrap(Texture, TextureWrap.Clamp);
        }

        public Texture2D Texture { get; }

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

        /// <summary>Writes a slot's level 0 and the levels made from it; returns the texels written.</summary>
        public long WriteSlot(byte[] level0, int x, int y, int w, int h)
        {
            long texels = 0;
            byte[] level = level0;
            for (int i = 0; ; i++)
            {
                GlTextures.Write(Texture.Id, i, x >> i, y >> i, w >> i, h >> i, level);
                texels += (long)(w >> i) * (h >> i);
                if (i == SlotLevels) break;
                var next = new byte[(w >> (i + 1)) * (h >> (i + 1)) * 4];
                MipChain.Halve(level, w >> i, h >> i, next);
                level = next;
            }

            int tx = x >> SlotLevels, ty = y >> SlotLevels, tw = w >> SlotLevels, th = h >> SlotLevels;
            for (int row = 0; row < th; row++)
                level.AsSpan(row * tw * 4, tw * 4).CopyTo(_tail.AsSpan(((ty + row) * TailSize + tx) * 4));
            return texels + WriteTail();
        }

        /// <summary>Makes the levels below SlotLevels from the kept one and writes them whole.</summary>
        public long WriteTail()
        {
            long texels = 0;
            var level = _tail;
            int size = TailSize;
            for (int i = SlotLevels + 1; i < Levels; i++)
            {
                int next = Math.Max(1, size / 2);
                var smaller = new byte[next * next * 4];
                MipChain.Halve(level, size, size, smaller);
                GlTextures.Write(Texture.Id, i, 0, 0, next, next, smaller);
                texels += next * next;
                level = smaller;
                size = next;
            }
            return texels;
        }
    }
}
