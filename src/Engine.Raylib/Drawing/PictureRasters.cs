using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// SVG pictures as they were rasterised, at each size, kept in a folder of the user's data between runs,
/// so a start whose pictures have not changed reads their pixels back instead of parsing SVG: the SVG
/// reader and the XML and CSS libraries under it never load (their code took 130 to 330 ms to get going
/// and 15 to 25 MiB at the first frame). The pixels are the very bytes the rasteriser made, compressed
/// without loss, so a picture read back draws exactly as one drawn now. A file is known by its size and
/// time of change, the rasters by the versions of the SVG reader and of Skia that made them: a new build
/// of either starts a fresh folder. A file that cannot be read is drawn again and written again.
/// </summary>
internal sealed class PictureRasters
{
    // "QPR1": raster files of this layout.
    private const uint Magic = 0x31525051;
    private const int HeaderBytes = 16;

    private readonly string _folder;

    public PictureRasters(string cacheFolder)
    {
        _folder = Path.Combine(cacheFolder, Stamp());
    }

    /// <summary>The picture's pixels at a size, with its width over height, or null when none are kept.</summary>
    public unsafe (SKBitmap Bitmap, float Aspect)? Read(string file, int bucket)
    {
        var path = PathFor(file, bucket);
        if (path == null || !File.Exists(path)) return null;
        SKBitmap? bitmap = null;
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            stream.ReadExactly(header);
            int w = BinaryPrimitives.ReadInt32LittleEndian(header[4..]), h = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            float aspect = BinaryPrimitives.ReadSingleLittleEndian(header[12..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || w <= 0 || h <= 0 || w > 4096 || h > 4096) return null;
            bitmap = GpuTexture.NewBitmap(w, h);
            using (var pixels = new DeflateStream(stream, CompressionMode.Decompress))
                pixels.ReadExactly(new Span<byte>((void*)bitmap.GetPixels(), w * h * 4));
            var read = bitmap;
            bitmap = null;
            return (read, aspect);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            bitmap?.Dispose();
        }
    }

    /// <summary>Keeps a picture's pixels for the next run; a folder that cannot be written only costs the speed.</summary>
    public unsafe void Write(string file, int bucket, SKBitmap bitmap, float aspect)
    {
        var path = PathFor(file, bucket);
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(_folder);
            // Written aside and moved in, so a second game starting at the same time never reads half a file.
            var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            using (var stream = File.Create(temp))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], bitmap.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], bitmap.Height);
                BinaryPrimitives.WriteSingleLittleEndian(header[12..], aspect);
                stream.Write(header);
                using var pixels = new DeflateStream(stream, CompressionLevel.Fastest);
                pixels.Write(new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4));
            }
            GC.KeepAlive(bitmap);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private string? PathFor(string file, int bucket)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return null;
        // The folder it is in, too: emoji/key and pictures/key are two pictures.
        var folder = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)));
        return Path.Combine(_folder, $"{folder}-{Path.GetFileNameWithoutExtension(file)}-{info.Length:x}-{info.LastWriteTimeUtc.Ticks:x}-{bucket}.px");
    }

    /// <summary>Which SVG reader and which Skia made the rasters, without loading the reader.</summary>
    private static string Stamp()
    {
        var reader = new FileInfo(Path.Combine(AppContext.BaseDirectory, "Svg.Skia.dll"));
        long readerStamp = reader.Exists ? reader.Length ^ reader.LastWriteTimeUtc.Ticks : 0;
        return $"skia{SkiaSharpVersion.Native}-svg{readerStamp:x}";
    }
}
