using HarfBuzzSharp;
using SkiaSharp;

namespace Quirvel.Engine.Raylib;

/// <summary>One font file, opened once for both shaping (HarfBuzz) and drawing (Skia): the glyph ids agree.</summary>
internal sealed class ShapingFont : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    public ShapingFont(string file)
    {
        File = file;
        Typeface = SKTypeface.FromFile(file) ?? throw new InvalidDataException($"'{file}' is not a font Skia can read.");
        _blob = Blob.FromFile(file);
        _face = new Face(_blob, 0);
        UnitsPerEm = _face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(_face);
        Shaper.SetFunctionsOpenType();
        // Positions come back in font units; callers scale by size / UnitsPerEm.
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public string File { get; }
    public SKTypeface Typeface { get; }
    public HarfBuzzSharp.Font Shaper { get; }
    public int UnitsPerEm { get; }

    public bool HasGlyph(int codepoint) => Shaper.TryGetNominalGlyph((uint)codepoint, out var g) && g != 0;

    /// <summary>Ascent, descent and gap between lines at a size, in pixels (ascent positive, up).</summary>
    public (float Ascent, float Descent, float LineGap) Metrics(float size)
    {
        using var font = new SKFont(Typeface, size);
        var m = font.Metrics;
        return (-m.Ascent, m.Descent, m.Leading);
    }

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
