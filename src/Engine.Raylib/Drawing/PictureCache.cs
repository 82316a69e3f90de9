using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>A picture on the GPU, rasterised at one size.</summary>
internal sealed class PictureTexture
{
    public PictureTexture(Texture2D texture, float aspect) { Texture = texture; Aspect = aspect; }

    public Texture2D Texture { get; }

    /// <summary>Width over height of the picture itself.</summary>
    public float Aspect { get; }

    public long LastUsed;
}

/// <summary>
/// Pictures by asset path ("emoji/key": an SVG, or a PNG). Each is parsed once and rasterised once
/// per size bucket (the next power of two of its longest side on screen), with mipmaps for the sizes
/// in between, so a picture that grows or shrinks never re-rasterises each frame.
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

    public PictureCache(AssetFolder assets, Log? log)
    {
        _assets = assets;
        _log = log;
    }

    public int Count => _textures.Count;

    public static int BucketFor(float longestSidePixels)
    {
        int b = MinBucket;
        while (b < longestSidePixels && b < MaxBucket) b *= 2;
        return b;
    }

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
        float w = source.Width, h = source.Height;
        float scale = bucket / MathF.Max(w, h);
        int pw = Math.Max(1, (int)MathF.Round(w * scale)), ph = Math.Max(1, (int)MathF.Round(h * scale));
        using var bitmap = GpuTexture.NewBitmap(pw, ph);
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
        return new PictureTexture(GpuTexture.Upload(bitmap, mipmaps: true), w / h);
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
        foreach (var t in _textures.Values) if (t != null) UnloadTexture(t.Texture);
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
