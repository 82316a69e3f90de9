/*
 * Checks the cache on disk that keeps drawn pictures as raw pixels, so that they need not be drawn
 * again. An entry is written and read by the picture's file and a raster size; a read gives null
 * when nothing usable is kept, which tells the caller to draw. Each test has its own temporary
 * folder, deleted afterwards.
 */
using SkiaSharp;

namespace Quirvel.Engine.Raylib.Tests;

public sealed class PictureRastersTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("quirvel-rasters-");

    public void Dispose() => _dir.Delete(recursive: true);

    private string Svg(string name, string text = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'/>")
    {
        var folder = Directory.CreateDirectory(Path.Combine(_dir.FullName, "emoji")).FullName;
        var file = Path.Combine(folder, name + ".svg");
        File.WriteAllText(file, text);
        return file;
    }

    private static SKBitmap Pixels(int w, int h, byte seed)
    {
        var bitmap = GpuTexture.NewBitmap(w, h);
        var span = bitmap.GetPixelSpan();
        // The cast wraps past 255, giving a pattern in which shifted or swapped bytes would show.
        for (int i = 0; i < span.Length; i++) span[i] = (byte)(seed + i * 7);
        return bitmap;
    }

    [Fact]
    public void Pixels_kept_are_read_back_byte_for_byte_with_the_pictures_proportions()
    {
        var rasters = new PictureRasters(Path.Combine(_dir.FullName, "cache"));
        var file = Svg("key");
        using var drawn = Pixels(64, 32, 3);

        rasters.Write(file, 64, drawn, 2f);
        var kept = rasters.Read(file, 64);

        Assert.NotNull(kept);
        // The bitmap read back belongs to the caller, who disposes it.
        using var bitmap = kept.Value.Bitmap;
        Assert.Equal((64, 32), (bitmap.Width, bitmap.Height));
        Assert.Equal(2f, kept.Value.Aspect);
        Assert.True(bitmap.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan()));
    }

    [Fact]
    public void A_picture_changed_since_or_kept_at_another_size_is_drawn_again()
    {
        var rasters = new PictureRasters(Path.Combine(_dir.FullName, "cache"));
        var file = Svg("gear");
        using var drawn = Pixels(32, 32, 9);
        rasters.Write(file, 32, drawn, 1f);

        Assert.Null(rasters.Read(file, 64));
        // The new text is as long as the old one, so the file's length alone cannot give the
        // change away.
        File.WriteAllText(file, "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'/>");
        Assert.Null(rasters.Read(file, 32));
    }

    [Fact]
    public void A_damaged_file_is_no_picture_and_no_crash()
    {
        var cache = Path.Combine(_dir.FullName, "cache");
        var rasters = new PictureRasters(cache);
        var file = Svg("lock");
        using var drawn = Pixels(16, 16, 1);
        rasters.Write(file, 32, drawn, 1f);
        var kept = Directory.GetFiles(cache, "*.px", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(kept);
        File.WriteAllBytes(kept, bytes[..(bytes.Length / 2)]);

        // Read at the size it was written under, so the null comes from the missing half of the
        // file and not from a wrong size.
        Assert.Null(rasters.Read(file, 32));
    }
}
