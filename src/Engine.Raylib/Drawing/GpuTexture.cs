using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>Uploads Skia pictures to the GPU. Pixels are premultiplied, as every draw here blends them.</summary>
internal static class GpuTexture
{
    public static unsafe Texture2D Upload(SKBitmap bitmap, bool mipmaps)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
            throw new ArgumentException("Expected premultiplied RGBA pixels.", nameof(bitmap));
        int w = bitmap.Width, h = bitmap.Height;
        Texture2D texture;
        if (mipmaps)
        {
            using var levels = MipLevels.Of(bitmap);
            return levels.Upload();
        }
        else
        {
            var image = new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = w,
                Height = h,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // The pixels belong to the bitmap: it must outlive the upload, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        // Edges would pull in the opposite side's pixels under the default repeat.
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A texture with room for every level, written level by level after.</summary>
    public static unsafe uint NewTexture(int width, int height, int levels, int channels)
    {
        uint id = GlTextures.CreateStorage(width, height, levels, channels);
        if (id != 0) return id;
        var format = channels == 2 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
        return Rlgl.LoadTexture(null, width, height, format, levels);
    }

    /// <summary>A blank premultiplied bitmap to draw into.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
