namespace Quirvel.Engine.Raylib;

/// <summary>
/// Mip levels made on the CPU from premultiplied RGBA pixels, each texel the mean of the 2x2 below it,
/// as the GPU would make them, so a texture gets its levels in the same upload as its pixels (or, in
/// an atlas, only the rectangle that changed) instead of a pass over the whole texture on the GPU.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a full chain down to 1x1, as GL counts them.</summary>
    public static int LevelCount(int width, int height)
    {
        int n = 1, size = Math.Max(width, height);
        while (size > 1) { size >>= 1; n++; }
        return n;
    }

    public static (int Width, int Height) SizeAt(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Bytes of every level from 0 down to <paramref name="levels"/> - 1, one after another.</summary>
    public static int ChainBytes(int width, int height, int levels)
    {
        int total = 0;
        for (int i = 0; i < levels; i++)
        {
            var (w, h) = SizeAt(width, height, i);
            total += w * h * 4;
        }
        return total;
    }

    /// <summary>
    /// Halves an image of 4 (or <paramref name="channels"/>) bytes a texel (odd sizes round down, never
    /// below 1; a lone last row or column is repeated). <paramref name="dst"/> holds (w/2)x(h/2) texels.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> src, int width, int height, Span<byte> dst, int channels = 4)
    {
        var (dw, dh) = SizeAt(width, height, 1);
        int stride = width * channels;
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            var row0 = src.Slice(y0 * stride, stride);
            var row1 = src.Slice(y1 * stride, stride);
            var outRow = dst.Slice(y * dw * channels, dw * channels);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(2 * x, width - 1) * channels, x1 = Math.Min(2 * x + 1, width - 1) * channels;
                for (int c = 0; c < channels; c++)
                    outRow[x * channels + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
            }
        }
    }

    /// <summary>Fills levels 1 and on of a chain whose level 0 is at the start of <paramref name="chain"/>.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int levels, int channels = 4)
    {
        int offset = 0;
        for (int i = 1; i < levels; i++)
        {
            var (w, h) = SizeAt(width, height, i - 1);
            int size = w * h * channels;
            var (nw, nh) = SizeAt(width, height, i);
            Halve(chain.Slice(offset, size), w, h, chain.Slice(offset + size, nw * nh * channels), channels);
            offset += size;
        }
    }
}
