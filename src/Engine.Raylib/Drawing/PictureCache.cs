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
/// </summary>
internal sealed class PictureCache : IDisposable
{
    public const int MinBucket = 32;
    public const int MaxBucket = 1024;

    private static readonly string[] Extensions = [".svg", ".png"];

    private readonly AssetFolder _assets;
    private readonly Log? _log;
    private readonly Dictionary<string, Source?> _sources = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, int Bucket), PictureTexture?> _textures = new();
    private readonly TextureAtlas _atlas = new();

    public PictureCache(AssetFolder assets, Log? log)
    {
        _assets = assets;
        _log = log;
    }

    public int Count => _textures.Count;
    public int AtlasPages => _atlas.PageCount;

    /// <summary>Texels written to atlas pages so far, every mip level counted.</summary>
    public long TexelsWritten => _atlas.TexelsWritten;

    public static int BucketFor(float longestSidePixels)
    {
        int b = MinBucket;
        while (b < longestSidePixels && b < MaxBucket) b *= 2;
        return b;
    }

    /// <summary>Whether the picture at this size was made (or found missing) already.</summary>
    public bool Has(string path, int bucket) => _textures.ContainsKey((path, bucket));

    public PictureTexture? Get(string path, int bucket, long frame)
    {
        if (!_textures.TryGetValue((path, bucket), out var tex))
        {
            tex = Rasterize(path, bucket);
            _textures[(path, bucket)] = tex;
        }
        if (tex != null) tex.LastUsed = frame;
        return tex;
    }

    private PictureTexture? Rasterize(string path, int bucket)
    {
        var source = SourceOf(path);
        if (source == null) return null;
        using var bitmap = Draw(source, bucket);
        return new PictureTexture(_atlas.Add(bitmap), source.Width / source.Height);
    }

    /// <summary>A picture as a texture of its own, for comparisons outside the scene (the benchmark).</summary>
    public Texture2D? Standalone(string path, int bucket)
    {
        var source = SourceOf(path);
        if (source == null) return null;
        using var bitmap = Draw(source, bucket);
        return GpuTexture.Upload(bitmap, mipmaps: true);
    }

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

    private Source? SourceOf(string path)
    {
        if (_sources.TryGetValue(path, out var s)) return s;
        s = null;
        var file = _assets.FindFile(path, Extensions);
        try
        {
            if (file == null)
                _log?.Warning($"Picture '{path}' not found under {_assets.Root} (looked for .svg and .png).");
            else if (file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
                s = Source.FromSvg(file);
            else
                s = Source.FromImage(file);
        }
        catch (Exception e)
        {
            _log?.Warning($"Picture '{path}' could not be read: {e.Message}");
        }
        _sources[path] = s;
        return s;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _textures.Clear();
        foreach (var s in _sources.Values) s?.Dispose();
        _sources.Clear();
    }

    private sealed class Source : IDisposable
    {
        private SKSvg? _svg;

        public SKPicture? Picture { get; private init; }
        public SKImage? Image { get; private init; }
        public float Width { get; private init; }
        public float Height { get; private init; }

        public static Source? FromSvg(string file)
        {
            var svg = SKSvg.CreateFromFile(file);
            var picture = svg.Picture;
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
