using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// A texture's every mip level, made from a premultiplied bitmap on any thread (a worker, beside the
/// frame) and put on the GPU by the drawing thread: the GPU's own pass over a texture cost milliseconds
/// per texture under software rendering, and so did the halving on the drawing thread. White shapes and
/// plain texts, whose every pixel is white at its own coverage, are kept as two channels, grey and
/// alpha, which sample to the same four values: half the memory. The levels live in native memory,
/// given back the moment they are uploaded.
/// </summary>
internal sealed unsafe class MipLevels : IDisposable
{
    private byte* _data;

    private MipLevels(int width, int height, int levels, int channels)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Channels = channels;
        Bytes = MipChain.ChainBytes(width, height, levels) / 4 * channels;
        _data = (byte*)NativeMemory.Alloc((nuint)Bytes);
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>4 (RGBA) or 2 (grey and alpha).</summary>
    public int Channels { get; }

    public int Bytes { get; }

    public PixelFormat Format => Channels == 2 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;

    /// <summary>The full chain of a bitmap's pixels, down to 1x1.</summary>
    public static MipLevels Of(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
            throw new ArgumentException("Expected premultiplied RGBA pixels.", nameof(bitmap));
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = bitmap.GetPixelSpan()[..(w * h * 4)];
        bool grey = IsWhiteAtCoverage(pixels);
        var levels = new MipLevels(w, h, MipChain.LevelCount(w, h), grey ? 2 : 4);
        var chain = new Span<byte>(levels._data, levels.Bytes);
        if (grey)
        {
            for (int i = 0; i < w * h; i++)
            {
                chain[2 * i] = pixels[4 * i];
                chain[2 * i + 1] = pixels[4 * i + 3];
            }
        }
        else
        {
            pixels.CopyTo(chain);
        }
        // The pixels belong to the bitmap: it must outlive the copy, or a collection mid-call frees them.
        GC.KeepAlive(bitmap);
        MipChain.Fill(chain, w, h, levels.Levels, levels.Channels);
        return levels;
    }

    /// <summary>Whether every premultiplied pixel is white at its own alpha (red, green and blue equal to it).</summary>
    internal static bool IsWhiteAtCoverage(ReadOnlySpan<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3];
            if (rgba[i] != a || rgba[i + 1] != a || rgba[i + 2] != a) return false;
        }
        return true;
    }

    /// <summary>On the drawing thread: a trilinear, clamped texture of the levels, which are freed.</summary>
    public Texture2D Upload()
    {
        if (_data == null) throw new ObjectDisposedException(nameof(MipLevels));
        uint id = GpuTexture.NewTexture(Width, Height, Levels, Channels);
        int offset = 0;
        for (int i = 0; i < Levels; i++)
        {
            var (w, h) = MipChain.SizeAt(Width, Height, i);
            int bytes = w * h * Channels;
            GlTextures.Write(id, i, 0, 0, w, h, new ReadOnlySpan<byte>(_data + offset, bytes), Channels, fresh: true);
            offset += bytes;
        }
        Dispose();
        var texture = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = Levels, Format = Format };
        SetTextureFilter(texture, TextureFilter.Trilinear);
        // Edges would pull in the opposite side's pixels under the default repeat.
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
