using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Shapes one line with HarfBuzz. The direction is always set by the caller, never guessed: a
/// right-to-left line is one right-to-left buffer, which joins Arabic letters and puts every
/// character, digits and Latin included, in reversed order. There is deliberately no bidi pass.
/// </summary>
internal static class TextShaper
{
    public static ShapedLine Shape(ReadOnlySpan<char> line, ShapingFont primary, ShapingFont? fallback, bool rightToLeft, float size)
    {
        if (line.IsEmpty) return ShapedLine.Empty;

        // Split into runs by font, in logical order; spaces and marks stay with the run they are in.
        var spans = new List<(int Start, int Length, ShapingFont Font)>(2);
        ShapingFont? current = null;
        int runStart = 0;
        for (int i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out int used);
            var font = FontFor(rune, primary, fallback, current);
            if (current != null && !ReferenceEquals(font, current))
            {
                spans.Add((runStart, i - runStart, current));
                runStart = i;
            }
            current = font;
            i += used;
        }
        spans.Add((runStart, line.Length - runStart, current ?? primary));

        // Right to left: the first logical run sits rightmost.
        if (rightToLeft) spans.Reverse();

        var runs = new List<ShapedRun>(spans.Count);
        float pen = 0;
        foreach (var (start, length, font) in spans)
        {
            var run = ShapeRun(line, start, length, font, rightToLeft, size, pen);
            runs.Add(run);
            pen += run.Width;
        }
        return new ShapedLine(runs, pen);
    }

    private static ShapingFont FontFor(Rune rune, ShapingFont primary, ShapingFont? fallback, ShapingFont? current)
    {
        if (current != null && IsNeutral(rune)) return current;
        if (primary.HasGlyph(rune.Value) || fallback == null) return primary;
        return fallback.HasGlyph(rune.Value) ? fallback : primary;
    }

    private static bool IsNeutral(Rune rune)
    {
        if (Rune.IsWhiteSpace(rune)) return true;
        var cat = Rune.GetUnicodeCategory(rune);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.Format;
    }

    private static ShapedRun ShapeRun(ReadOnlySpan<char> line, int start, int length, ShapingFont font, bool rtl, float size, float x)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole line goes in as context so letters join across a font change.
        buffer.AddUtf16(line, start, length);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties(); // script and language only: the direction is already set
        font.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float scale = size / font.UnitsPerEm;

        int kept = 0;
        for (int i = 0; i < infos.Length; i++) if (infos[i].Codepoint != 0) kept++;

        var glyphs = new ushort[kept];
        var points = new SKPoint[kept];
        var clusters = new uint[kept];
        float pen = 0;
        int k = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            // A character no font has (an emoji in a sentence) is left out, not drawn as a box.
            if (infos[i].Codepoint == 0) continue;
            glyphs[k] = (ushort)infos[i].Codepoint;
            points[k] = new SKPoint(x + pen + positions[i].XOffset * scale, -positions[i].YOffset * scale);
            clusters[k] = infos[i].Cluster;
            pen += positions[i].XAdvance * scale;
            k++;
        }
        return new ShapedRun(font, glyphs, points, clusters, x, pen);
    }
}
