using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>A picture on the GPU, rasterised at one size, in an atlas page.</summary>
internal sealed class PictureTexture
{
    public PictureTexture(AtlasRegion region, float aspect) { Region = region; Aspect = aspect; }

    public AtlasRegion Region { get; }

    /// <summary>Width over height of the picture itself.</summary>
    public float Aspect { get; }

    public long LastUsed;
}

/// <summary>
/// Pictures by asset path ("emoji/key": an SVG, or a PNG). Each is parsed once and rasterised once
/// per size bucket (the next power of two of its longest side on screen), with mipmaps for the sizes
/// in between, so a picture that grows or shrinks never re-rasterises each frame. They share atlas
/// pages, so pictures next to each other in the tree draw in one batch.
/// <para>
/// A picture can be prepared ahead (<see cref="Prepare"/>): parsed and rasterised on a worker thread,
/// so the frame that first draws it only puts it on the GPU. Everything else here belongs to the
/// thread that draws; sources are shared with the workers under a lock, and what goes wrong on a
/// worker is told in the log when the drawing thread takes the result.
/// </para>
/// </summary>
internal sealed class PictureCache : IDisposable
{
    public const int MinBucket = 32;
    public const int MaxBucket = 1024;

    private static readonly string[] Extensions = [".svg", ".png"];

    private readonly AssetFolder _assets;
    private readonly Log? _log;
    private readonly Dictionary<string, Lazy<Loaded>> _sources = new(StringComparer.Ordinal);
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, int Bucket), PictureTexture?> _textures = new();
    private readonly Dictionary<(string Path, int Bucket), Task<Drawn>> _preparing = new();
    private readonly TextureAtlas _atlas = new();
    private readonly PictureRasters? _rasters;

    /// <param name="rasters">Where SVGs' rasters are kept between runs; null draws every picture from its file.</param>
    public PictureCache(AssetFolder assets, Log? log, PictureRasters? rasters = null)
    {
        _assets = assets;
        _log = log;
        _rasters = rasters;
    }

    public int Count => _textures.Count;
    public int AtlasPages => _atlas.PageCount;

    /// <summary>Texels written to atlas pages so far, every mip level counted.</summary>
    public long TexelsWritten => _atlas.TexelsWritten;

    /// <summary>Texels the atlas pages hold, every mip level counted.</summary>
    public long TexelsHeld => _atlas.TexelsHeld;

    /// <summary>
    /// A size a hair over a bucket (1/256 of it) keeps the bucket: a picture exactly a bucket across that
    /// turns comes out a rounding error larger at some angles, and would flicker between two rasters.
    /// </summary>
    public static int BucketFor(float longestSidePixels)
    {
        int b = MinBucket;
        while (b * (1 + 1f / 256) < longestSidePixels && b < MaxBucket) b *= 2;
        return b;
    }

    /// <summary>Whether the picture at this size was made (or found missing) already.</summary>
    public bool Has(string path, int bucket) => _textures.ContainsKey((path, bucket));

    /// <summary>Starts parsing and rasterising a picture on a worker, unless it is made or on its way.</summary>
    public void Prepare(string path, int bucket)
    {
        var key = (path, bucket);
        if (_textures.ContainsKey(key) || _preparing.ContainsKey(key)) return;
        _preparing[key] = Task.Run(() => DrawOf(path, bucket));
    }

    /// <summary>Whether a prepared picture is ready to go on the GPU (true too when it was never prepared).</summary>
    public bool IsReady(string path, int bucket) =>
        !_preparing.TryGetValue((path, bucket), out var task) || task.IsCompleted;

    public PictureTexture? Get(string path, int bucket, long frame)
    {
        var key = (path, bucket);
        if (!_textures.TryGetValue(key, out var tex))
        {
            // Prepared: waits for the worker if it is not done yet, which is still sooner than starting over.
            var drawn = _preparing.Remove(key, out var task) ? task.GetAwaiter().GetResult() : DrawOf(path, bucket);
            tex = Upload(path, drawn);
            _textures[key] = tex;
        }
        if (tex != null) tex.LastUsed = frame;
        return tex;
    }

    private PictureTexture? Upload(string path, Drawn drawn)
    {
        if (drawn.Problem != null && _told.Add(path)) _log?.Warning(drawn.Problem);
        if (drawn.Slot == null) return null;
        using var slot = drawn.Slot;
        return new PictureTexture(_atlas.Add(slot), drawn.Aspect);
    }

    /// <summary>A picture's atlas slot at a size, made on any thread; the caller owns the slot.</summary>
    private Drawn DrawOf(string path, int bucket)
    {
        // An SVG's pixels kept from an earlier run spare parsing it.
        var svg = _rasters != null ? _assets.FindFile(path, Extensions) : null;
        if (svg != null && !svg.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) svg = null;
        if (svg != null && _rasters!.Read(svg, bucket) is { } kept)
        {
            using (kept.Bitmap) return new Drawn(TextureAtlas.SlotOf(kept.Bitmap), kept.Aspect, null);
        }

        var loaded = SourceOf(path);
        if (loaded.Source is not { } source) return new Drawn(null, 0, loaded.Problem);
        using var bitmap = Draw(source, bucket);
        float aspect = source.Width / source.Height;
        if (svg != null) _rasters!.Write(svg, bucket, bitmap, aspect);
        return new Drawn(TextureAtlas.SlotOf(bitmap), aspect, null);
    }

    /// <summary>A picture as a texture of its own, for comparisons outside the scene (the benchmark).</summary>
    public Texture2D? Standalone(string path, int bucket)
    {
        if (SourceOf(path).Source is not { } source) return null;
        using var bitmap = Draw(source, bucket);
        return GpuTexture.Upload(bitmap, mipmaps: true);
    }

    // A picture is only read, never changed, so any number of threads may draw it at once.
    private static SKBitmap Draw(Source source, int bucket)
    {
        float w = source.Width, h = source.Height;
        float scale = bucket / MathF.Max(w, h);
        int pw = Math.Max(1, (int)MathF.Round(w * scale)), ph = Math.Max(1, (int)MathF.Round(h * scale));
        var bitmap = GpuTexture.NewBitmap(pw, ph);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pw / w, ph / h);
            if (source.Picture != null)
            {
                canvas.Translate(-source.Picture.CullRect.Left, -source.Picture.CullRect.Top);
                canvas.DrawPicture(source.Picture);
            }
            else if (source.Image != null)
            {
                using var paint = new SKPaint { IsAntialias = true };
                canvas.DrawImage(source.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            }
        }
        return bitmap;
    }

    /// <summary>The picture's source, read once whichever thread asks first.</summary>
    private Loaded SourceOf(string path)
    {
        Lazy<Loaded> loaded;
        lock (_sources)
        {
            if (!_sources.TryGetValue(path, out loaded!))
            {
                loaded = new Lazy<Loaded>(() => Load(path), LazyThreadSafetyMode.ExecutionAndPublication);
                _sources[path] = loaded;
            }
        }
        return loaded.Value;
    }

    private Loaded Load(string path)
    {
        var file = _assets.FindFile(path, Extensions);
        try
        {
            if (file == null) return new Loaded(null, $"Picture '{path}' not found under {_assets.Root} (looked for .svg and .png).");
            return new Loaded(file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? Source.FromSvg(file) : Source.FromImage(file), null);
        }
        catch (Exception e)
        {
            return new Loaded(null, $"Picture '{path}' could not be read: {e.Message}");
        }
    }

    public void Dispose()
    {
        foreach (var task in _preparing.Values)
        {
            try { task.GetAwaiter().GetResult().Slot?.Dispose(); }
            catch (Exception) { /* what a worker could not draw is dropped with the rest */ }
        }
        _preparing.Clear();
        _atlas.Dispose();
        _textures.Clear();
        lock (_sources)
        {
            foreach (var s in _sources.Values) if (s.IsValueCreated) s.Value.Source?.Dispose();
            _sources.Clear();
        }
    }

    private readonly record struct Loaded(Source? Source, string? Problem);

    private readonly record struct Drawn(TextureAtlas.Slot? Slot, float Aspect, string? Problem);

    private sealed class Source : IDisposable
    {
        // The parsed SVG, which owns the picture. Not typed as the SVG reader's class, which would load the
        // reader with this one.
        private IDisposable? _svg;

        public SKPicture? Picture { get; private init; }
        public SKImage? Image { get; private init; }
        public float Width { get; private init; }
        public float Height { get; private init; }

        // The SVG reader keeps tables of its own that it was not written to share between threads.
        private static readonly object ParseLock = new();

        // Apart, so the SVG reader loads only when a picture is parsed.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Source FromSvg(string file)
        {
            SKSvg svg;
            SKPicture? picture;
            lock (ParseLock)
            {
                svg = SKSvg.CreateFromFile(file);
                picture = svg.Picture;
            }
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                throw new InvalidDataException("the SVG has no drawable content");
            }
            return new Source { _svg = svg, Picture = picture, Width = picture.CullRect.Width, Height = picture.CullRect.Height };
        }

        public static Source FromImage(string file)
        {
            var image = SKImage.FromEncodedData(file) ?? throw new InvalidDataException("not an image Skia can decode");
            return new Source { Image = image, Width = image.Width, Height = image.Height };
        }

        public void Dispose()
        {
            _svg?.Dispose();
            Image?.Dispose();
        }
    }
}
