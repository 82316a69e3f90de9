/*
 * Turns a text key into a premultiplied RGBA bitmap. Layout scales the key's lengths to raster
 * pixels, picks the font and its fallback, and lets TextLayout break and fit the lines. Rasterize
 * starts from that layout, gathers the shaped runs into one text blob, sizes a bitmap to hold both
 * the line box and the ink, and draws the outline before the fill. The resulting TextBitmap owns
 * its pixels, so whoever receives it must dispose it.
 */
using SkiaSharp;

namespace Quirvel.Engine.Raylib;

/// <summary>A text drawn into pixels (premultiplied RGBA), with where its line block sits in them.</summary>
internal sealed class TextBitmap : IDisposable
{
    public TextBitmap(SKBitmap bitmap, float blockLeft, float blockTop, float blockWidth, float blockHeight, float size)
    {
        Bitmap = bitmap; BlockLeft = blockLeft; BlockTop = blockTop; BlockWidth = blockWidth; BlockHeight = blockHeight; Size = size;
    }

    /// <summary>
    /// Larger than the block, as it also holds the ink margin; disposed together with this object.
    /// </summary>
    public SKBitmap Bitmap { get; }

    /// <summary>Top left corner of the lines' box in the bitmap, in pixels; ink may reach past the box.</summary>
    public float BlockLeft { get; }
    public float BlockTop { get; }
    public float BlockWidth { get; }
    public float BlockHeight { get; }

    /// <summary>The size the text was drawn at, after any shrinking to fit.</summary>
    public float Size { get; }

    public void Dispose() => Bitmap.Dispose();
}

/// <summary>Lays out and draws a text with Skia, once per <see cref="TextKey"/>.</summary>
internal static class TextRasterizer
{
    /// <summary>
    /// Every length is multiplied by RasterScale, so the layout comes out in bitmap pixels: size 20
    /// at scale 2 is laid out at 40.
    /// </summary>
    public static TextLayout Layout(in TextKey key, FontLibrary fonts)
    {
        var font = fonts.Resolve(key.FontFile);
        float rs = key.RasterScale;
        // Capitals are made before layout, so wrapping and fitting measure the letters that are
        // drawn; the invariant rules keep the result the same under any system culture.
        var text = (key.Style & FontStyle.UpperCase) != 0 ? key.Text.ToUpperInvariant() : key.Text;
        var spec = new TextSpec(text, font, fonts.FallbackFor(font), key.Size * rs, key.RightToLeft,
            key.WrapWidth * rs, key.FitWidth * rs, key.FitHeight * rs, key.MinSize * rs);
        return TextLayout.Create(spec);
    }

    public static TextBitmap Rasterize(in TextKey key, FontLibrary fonts)
    {
        // Fitting may have shrunk the text, so what follows uses layout.Size and not the key's
        // size. An outline of 0.1 on a text shrunk to 30 is 3 pixels wide.
        var layout = Layout(key, fonts);
        // The outline is a fraction of the size, drawn outside the letters.
        float outline = key.HasOutline ? MathF.Min(key.Outline, 0.5f) * layout.Size : 0;

        using var builder = new SKTextBlobBuilder();
        // One SKFont per shaping font, shared by all lines and released in the finally block.
        var fontsUsed = new Dictionary<ShapingFont, SKFont>();
        try
        {
            for (int li = 0; li < layout.Lines.Count; li++)
            {
                var line = layout.Lines[li];
                // In a layout 200 wide, a line of 120 starts at 40 when centred and at 80 when
                // right-aligned.
                float x = key.Align switch
                {
                    LineAlign.Center => (layout.Width - line.Width) / 2,
                    LineAlign.Right => layout.Width - line.Width,
                    _ => 0,
                };
                // Y grows downwards from the top of the block: with a line height of 48 and an
                // ascent of 37, the baselines lie at 37, 85 and so on.
                float baseline = li * layout.LineHeight + layout.Ascent;
                foreach (var run in line.Runs)
                {
                    // The shaper leaves out characters that have no glyph, so a run can end up
                    // empty.
                    if (run.Glyphs.Length == 0) continue;
                    if (!fontsUsed.TryGetValue(run.Font, out var skFont))
                    {
                        // Bold and italic are synthesised here from the same typeface; the
                        // negative skew leans the letters to the right. Glyph positions still come
                        // from the run.
                        skFont = new SKFont(run.Font.Typeface, layout.Size)
                        {
                            Edging = SKFontEdging.Antialias,
                            Subpixel = true,
                            Hinting = SKFontHinting.Slight,
                            Embolden = (key.Style & FontStyle.Bold) != 0,
                            SkewX = (key.Style & FontStyle.Italic) != 0 ? -0.2f : 0,
                        };
                        fontsUsed[run.Font] = skFont;
                    }
                    var pos = new SKPoint[run.Positions.Length];
                    // Run positions count from the line's start and baseline; this moves them into
                    // block coordinates.
                    for (int i = 0; i < pos.Length; i++) pos[i] = new SKPoint(run.Positions[i].X + x, run.Positions[i].Y + baseline);
                    builder.AddPositionedRun(run.Glyphs, skFont, pos);
                }
            }

            // Build gives null when no run was added, as for an empty text, hence the null checks
            // below.
            using var blob = builder.Build();
            // At least 1 by 1, so an empty text still gives a valid, transparent bitmap.
            var box = new SKRect(0, 0, MathF.Max(1, layout.Width), MathF.Max(1, layout.Height));
            var ink = box;
            if (blob != null)
            {
                var b = blob.Bounds;
                // The stroke reaches one outline width past the letters; 2 more pixels leave room
                // for soft edges.
                b.Inflate(outline + 2, outline + 2);
                ink.Union(b);
            }
            // The 2 spare pixels take up the shift to whole pixels below. Ink from -3.4 to 100.2
            // is 103.6 wide and gets 106 pixels; with left at 4 it covers 0.6 to 104.2.
            int w = Math.Max(1, (int)MathF.Ceiling(ink.Width) + 2);
            int h = Math.Max(1, (int)MathF.Ceiling(ink.Height) + 2);
            float left = MathF.Floor(-ink.Left) + 1, top = MathF.Floor(-ink.Top) + 1;

            var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                if (blob != null)
                {
                    if (outline > 0)
                    {
                        // Stroked at twice the outline, centred on the letter edge; the fill drawn
                        // afterwards goes over the inner half.
                        using var stroke = new SKPaint
                        {
                            IsAntialias = true,
                            Style = SKPaintStyle.Stroke,
                            StrokeWidth = outline * 2,
                            StrokeJoin = SKStrokeJoin.Round,
                            Color = ToSk(key.OutlineRgba),
                        };
                        canvas.DrawText(blob, left, top, stroke);
                    }
                    // Without an outline the letters are white, so a colour can be multiplied in
                    // when the texture is drawn. With an outline there are two colours, and both
                    // are baked in.
                    using var fill = new SKPaint
                    {
                        IsAntialias = true,
                        Color = key.HasOutline ? ToSk(key.FillRgba) : SKColors.White,
                    };
                    canvas.DrawText(blob, left, top, fill);
                }
            }
            return new TextBitmap(bitmap, left, top, layout.Width, layout.Height, layout.Size);
        }
        finally
        {
            foreach (var f in fontsUsed.Values) f.Dispose();
        }
    }

    /// <summary>
    /// Red is the highest byte and alpha the lowest: 0xFF8000FF gives red 255, green 128, blue 0,
    /// alpha 255.
    /// </summary>
    private static SKColor ToSk(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
