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
        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = LoadTextureFromImage(image);
        // The pixels belong to the bitmap: it must outlive the upload, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        // Edges would pull in the opposite side's pixels under the default repeat.
        SetTextureWrap(texture, TextureWrap.Clamp);
        if (mipmaps)
        {
            GenTextureMipmaps(&texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        return texture;
    }

    /// <summary>A blank premultiplied bitmap to draw into.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
