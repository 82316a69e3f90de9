using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>A text on the GPU, with where its line block sits in the texture (raster pixels).</summary>
internal sealed class TextTexture
{
    public TextTexture(Texture2D texture, TextBitmap bitmap)
    {
        Texture = texture;
        BlockLeft = bitmap.BlockLeft; BlockTop = bitmap.BlockTop;
        BlockWidth = bitmap.BlockWidth; BlockHeight = bitmap.BlockHeight;
        Size = bitmap.Size;
    }

    public Texture2D Texture { get; }
    public float BlockLeft { get; }
    public float BlockTop { get; }
    public float BlockWidth { get; }
    public float BlockHeight { get; }
    public float Size { get; }
    public long LastUsed;
}

/// <summary>
/// Texts rasterised once per <see cref="TextKey"/>. Textures unused for a while are dropped when
/// many pile up (a counter that changes every frame would otherwise keep every value it showed).
/// </summary>
internal sealed class TextCache : IDisposable
{
    public const int KeepAtLeast = 256;
    public const long IdleFrames = 600;

    private readonly FontLibrary _fonts;
    private readonly Log? _log;
    private readonly Dictionary<TextKey, TextTexture?> _entries = new();
    private readonly List<TextKey> _stale = new();

    public TextCache(FontLibrary fonts, Log? log)
    {
        _fonts = fonts;
        _log = log;
    }

    public int Count => _entries.Count;

    /// <summary>How many texts were rasterised so far; a steady scene keeps it still.</summary>
    public int Rasterized { get; private set; }

    public bool Has(in TextKey key) => _entries.ContainsKey(key);

    public TextTexture? Get(in TextKey key, long frame)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Create(key);
            _entries[key] = entry;
        }
        if (entry != null) entry.LastUsed = frame;
        return entry;
    }

    private TextTexture? Create(in TextKey key)
    {
        try
        {
            using var bitmap = TextRasterizer.Rasterize(key, _fonts);
            Rasterized++;
            return new TextTexture(GpuTexture.Upload(bitmap.Bitmap, mipmaps: true), bitmap);
        }
        catch (Exception e)
        {
            _log?.Warning($"Text '{key.Text}' could not be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>Drops textures idle for <see cref="IdleFrames"/> once there are more than <see cref="KeepAtLeast"/>.</summary>
    public void Sweep(long frame)
    {
        if (_entries.Count <= KeepAtLeast) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (entry == null || frame - entry.LastUsed > IdleFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (_entries.Remove(key, out var e) && e != null) UnloadTexture(e.Texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) if (e != null) UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
