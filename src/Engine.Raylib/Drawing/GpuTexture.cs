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
            // The levels are made here and go up with the pixels: the GPU's own pass over the texture
            // cost milliseconds per texture under software rendering.
            int levels = MipChain.LevelCount(w, h);
            var chain = new byte[MipChain.ChainBytes(w, h, levels)];
            bitmap.GetPixelSpan()[..(w * h * 4)].CopyTo(chain);
            MipChain.Fill(chain, w, h, levels);
            uint id;
            fixed (byte* p = chain) id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, levels);
            texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(texture, TextureFilter.Trilinear);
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

    /// <summary>A blank premultiplied bitmap to draw into.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
