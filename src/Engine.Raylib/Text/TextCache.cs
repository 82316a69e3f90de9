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
/// A text can be prepared ahead (<see cref="Prepare"/>): laid out and drawn on a worker thread, so the
/// frame that first draws it only puts it on the GPU; the rest belongs to the drawing thread.
/// </summary>
internal sealed class TextCache : IDisposable
{
    public const int KeepAtLeast = 256;
    public const long IdleFrames = 600;

    private readonly FontLibrary _fonts;
    private readonly Log? _log;
    private readonly Dictionary<TextKey, TextTexture?> _entries = new();
    private readonly Dictionary<TextKey, Task<Drawn>> _preparing = new();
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

    /// <summary>Starts laying out and drawing a text on a worker, unless it is made or on its way.</summary>
    public void Prepare(in TextKey key)
    {
        if (_entries.ContainsKey(key) || _preparing.ContainsKey(key)) return;
        var k = key;
        _preparing[key] = Task.Run(() => Draw(k));
    }

    /// <summary>Whether a prepared text is ready to go on the GPU (true too when it was never prepared).</summary>
    public bool IsReady(in TextKey key) => !_preparing.TryGetValue(key, out var task) || task.IsCompleted;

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
            // Prepared: waits for the worker if it is not done yet, which is still sooner than starting over.
            var drawn = _preparing.Remove(key, out var task) ? task.GetAwaiter().GetResult() : Draw(key);
            Rasterized++;
            return new TextTexture(drawn.Levels.Upload(), drawn.Text);
        }
        catch (Exception e)
        {
            _log?.Warning($"Text '{key.Text}' could not be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>A text's pixels and levels, made on any thread; the bitmap itself is given back.</summary>
    private Drawn Draw(in TextKey key)
    {
        using var text = TextRasterizer.Rasterize(key, _fonts);
        return new Drawn(text, MipLevels.Of(text.Bitmap));
    }

    private readonly record struct Drawn(TextBitmap Text, MipLevels Levels);

    /// <summary>
    /// Drops textures idle for <see cref="IdleFrames"/> once there are more than <see cref="KeepAtLeast"/>,
    /// but none that a text in the world would draw as it stands (<paramref name="inUse"/>, asked only when
    /// some are idle: it walks the whole world): a closed panel's texts are still there when it opens
    /// again, and count as used now, so they are not asked about again for a while.
    /// </summary>
    public void Sweep(long frame, Func<IReadOnlySet<TextKey>> inUse)
    {
        if (_entries.Count <= KeepAtLeast) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (entry == null || frame - entry.LastUsed > IdleFrames) _stale.Add(key);
        if (_stale.Count == 0) return;
        var used = inUse();
        foreach (var key in _stale)
        {
            if (used.Contains(key))
            {
                if (_entries[key] is { } kept) kept.LastUsed = frame;
                continue;
            }
            if (_entries.Remove(key, out var e) && e != null) UnloadTexture(e.Texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var task in _preparing.Values)
        {
            try { task.GetAwaiter().GetResult().Levels.Dispose(); }
            catch (Exception) { /* a text a worker could not draw is dropped with the rest */ }
        }
        _preparing.Clear();
        foreach (var e in _entries.Values) if (e != null) UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
