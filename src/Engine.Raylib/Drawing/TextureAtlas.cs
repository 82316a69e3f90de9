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
/// (a picture is rasterised at no more than twice its size on screen). Mipmaps of a page that
/// gained pictures are remade once, before the next frame draws.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Gutter = 8;

    private readonly List<Page> _pages = new();

    public int PageCount => _pages.Count;

    public unsafe AtlasRegion Add(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize)
            throw new ArgumentException($"A {w}x{h} picture does not fit an atlas page.", nameof(bitmap));
        if (bitmap.RowBytes != w * 4) throw new ArgumentException("Expected tightly packed rows.", nameof(bitmap));

        Page? page = null;
        (int X, int Y) at = default;
        foreach (var p in _pages)
        {
            if (p.TryPlace(w + 2 * Gutter, h + 2 * Gutter, out at)) { page = p; break; }
        }
        if (page == null)
        {
            page = new Page();
            _pages.Add(page);
            page.TryPlace(w + 2 * Gutter, h + 2 * Gutter, out at);
        }

        int x = at.X + Gutter, y = at.Y + Gutter;
        UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), (void*)bitmap.GetPixels());
        // The pixels belong to the bitmap: it must outlive the upload, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        page.Dirty = true;
        float s = 1f / PageSize;
        return new AtlasRegion(page.Texture.Id, new Vector2(x * s, y * s), new Vector2((x + w) * s, (y + h) * s));
    }

    /// <summary>Remakes the mipmaps of pages that changed; call before drawing.</summary>
    public unsafe void Flush()
    {
        foreach (var p in _pages)
        {
            if (!p.Dirty) continue;
            var t = p.Texture;
            GenTextureMipmaps(&t);
            p.Texture = t;
            p.Dirty = false;
        }
    }

    public void Dispose()
    {
        foreach (var p in _pages) UnloadTexture(p.Texture);
        _pages.Clear();
    }

    private sealed class Page
    {
        private int _shelfY, _shelfHeight, _cursorX;

        public unsafe Page()
        {
            var blank = GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
            var texture = LoadTextureFromImage(blank);
            UnloadImage(blank);
            GenTextureMipmaps(&texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            Texture = texture;
        }

        public Texture2D Texture;
        public bool Dirty;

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
    }
}
