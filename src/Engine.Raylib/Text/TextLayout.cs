using System.Globalization;

namespace Quirvel.Engine.Raylib;

/// <summary>What a text is laid out from, in raster pixels.</summary>
internal readonly record struct TextSpec(
    string Text,
    ShapingFont Font,
    ShapingFont? Fallback,
    float Size,
    bool RightToLeft,
    float WrapWidth,      // 0: lines break only at '\n'
    float FitWidth,       // with FitHeight > 0: shrink the size until the text fits this box
    float FitHeight,
    float MinSize);

/// <summary>Lines of a text, wrapped and shaped, with the size it settled on.</summary>
internal sealed class TextLayout
{
    private TextLayout(float size, float ascent, float descent, float lineHeight, List<ShapedLine> lines, bool splitsAWord)
    {
        Size = size; Ascent = ascent; Descent = descent; LineHeight = lineHeight; Lines = lines; SplitsAWord = splitsAWord;
        foreach (var l in lines) Width = MathF.Max(Width, l.Width);
    }

    public float Size { get; }

    /// <summary>A word too wide for a line was cut between its letters.</summary>
    public bool SplitsAWord { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }
    public List<ShapedLine> Lines { get; }
    public float Width { get; }
    public float Height => Lines.Count * LineHeight;

    public static TextLayout Create(in TextSpec spec)
    {
        if (spec.FitHeight <= 0) return At(spec, spec.Size);

        var full = At(spec, spec.Size);
        if (Fits(full, spec)) return full;

        // Largest size that fits, to a quarter pixel; the minimum when nothing fits.
        float lo = MathF.Min(spec.MinSize, spec.Size), hi = spec.Size;
        TextLayout? best = null;
        while (hi - lo > 0.25f)
        {
            float mid = (lo + hi) / 2;
            var l = At(spec, mid);
            if (Fits(l, spec)) { best = l; lo = mid; } else hi = mid;
        }
        return best ?? At(spec, MathF.Min(spec.MinSize, spec.Size));
    }

    // A smaller size is better than a word cut in two; a cut stays only where even the minimum needs it.
    private static bool Fits(TextLayout l, in TextSpec spec) =>
        l.Height <= spec.FitHeight + 0.5f && l.Width <= spec.FitWidth + 0.5f && !l.SplitsAWord;

    private static TextLayout At(in TextSpec spec, float size)
    {
        var (ascent, descent, gap) = spec.Font.Metrics(size);
        var lines = new List<ShapedLine>();
        var text = spec.Text.AsSpan();
        int start = 0;
        bool split = false;
        while (true)
        {
            int nl = text[start..].IndexOf('\n');
            int end = nl < 0 ? text.Length : start + nl;
            var paragraph = text[start..end].TrimEnd('\r');
            if (spec.WrapWidth > 0) split |= Wrap(paragraph, spec, size, lines);
            else lines.Add(TextShaper.Shape(paragraph, spec.Font, spec.Fallback, spec.RightToLeft, size));
            if (nl < 0) break;
            start = end + 1;
        }
        return new TextLayout(size, ascent, descent, ascent + descent + gap, lines, split);
    }

    /// <summary>Greedy wrapping at break opportunities; a word wider than the line breaks between characters.</summary>
    private static bool Wrap(ReadOnlySpan<char> p, in TextSpec spec, float size, List<ShapedLine> lines)
    {
        if (p.IsEmpty) { lines.Add(ShapedLine.Empty); return false; }
        bool split = false;
        int lineStart = 0;
        while (lineStart < p.Length)
        {
            ShapedLine? fitted = null;
            int fittedEnd = -1;
            for (int b = NextBreak(p, lineStart); b <= p.Length; b = NextBreak(p, b))
            {
                var candidate = p[lineStart..b].TrimEnd(' ');
                var shaped = TextShaper.Shape(candidate, spec.Font, spec.Fallback, spec.RightToLeft, size);
                if (shaped.Width > spec.WrapWidth && fitted != null) break;
                fitted = shaped;
                fittedEnd = b;
                if (shaped.Width > spec.WrapWidth) break; // the first word alone is too wide
                if (b == p.Length) break;
            }

            if (fitted!.Width > spec.WrapWidth)
            {
                split = true;
                int cut = LongestFittingPrefix(p[lineStart..fittedEnd], spec, size);
                fittedEnd = lineStart + cut;
                fitted = TextShaper.Shape(p[lineStart..fittedEnd], spec.Font, spec.Fallback, spec.RightToLeft, size);
            }

            lines.Add(fitted);
            lineStart = fittedEnd;
            while (lineStart < p.Length && p[lineStart] == ' ') lineStart++;
        }
        return split;
    }

    private static int LongestFittingPrefix(ReadOnlySpan<char> word, in TextSpec spec, float size)
    {
        int lo = 1, hi = word.Length; // at least one character per line, or we never advance
        if (char.IsHighSurrogate(word[0]) && word.Length > 1) lo = 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (mid < word.Length && char.IsLowSurrogate(word[mid])) mid++;
            if (mid > hi) { hi--; continue; }
            var w = TextShaper.Shape(word[..mid], spec.Font, spec.Fallback, spec.RightToLeft, size).Width;
            if (w <= spec.WrapWidth) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>The next index after <paramref name="from"/> where a line may break, or the end.</summary>
    internal static int NextBreak(ReadOnlySpan<char> p, int from)
    {
        for (int i = from + 1; i < p.Length; i++)
        {
            char before = p[i - 1], after = p[i];
            if (after == ' ') continue; // break after the spaces, not before them
            if (before == ' ' || before == '-' || before == '\u2014' || before == '/') return i;
            if ((IsIdeographic(before) || IsIdeographic(after)) && !IsClosing(after) && !IsOpening(before)) return i;
        }
        return p.Length;
    }

    // Chinese and Japanese lines break between characters; Korean breaks at spaces like Latin.
    private static bool IsIdeographic(char c) =>
        c is >= '\u3040' and <= '\u30FF'   // kana
          or >= '\u3400' and <= '\u9FFF'   // CJK ideographs
          or >= '\uF900' and <= '\uFAFF'
          or >= '\u3000' and <= '\u303F'   // CJK punctuation
          or >= '\uFF00' and <= '\uFFEF';  // full-width forms

    private static bool IsClosing(char c) =>
        "、。，．：；！？）」』】〕〉》”’ー…・,.!?:;)]}".Contains(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.ClosePunctuation;

    private static bool IsOpening(char c) =>
        "（「『【〔〈《“‘([{".Contains(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.OpenPunctuation;
}
