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
    private TextLayout(string text, float size, float ascent, float descent, float lineHeight, List<ShapedLine> lines,
        List<(int Start, int Length)> ranges, bool splitsAWord)
    {
        Text = text; Size = size; Ascent = ascent; Descent = descent; LineHeight = lineHeight; Lines = lines;
        LineRanges = ranges; SplitsAWord = splitsAWord;
        foreach (var l in lines) Width = MathF.Max(Width, l.Width);
    }

    /// <summary>The text that was laid out; <see cref="LineRanges"/> index into it.</summary>
    public string Text { get; }
    public float Size { get; }

    /// <summary>A word too wide for a line was cut between its letters.</summary>
    public bool SplitsAWord { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }
    public List<ShapedLine> Lines { get; }

    /// <summary>Where each line's characters are in <see cref="Text"/>, spaces at the breaks left out.</summary>
    public List<(int Start, int Length)> LineRanges { get; }
    public float Width { get; }
    public float Height => Lines.Count * LineHeight;

    public static TextLayout Create(in TextSpec spec)
    {
        // Shaping scales linearly with the size, so every size the search tries shares one set of widths.
        var widths = new LineWidths(spec);
        if (spec.FitHeight <= 0) return Shape(spec, Plan(spec, spec.Size, widths));

        var full = Plan(spec, spec.Size, widths);
        if (Fits(full, spec)) return Shape(spec, full);

        // Largest size that fits, to a quarter pixel; the minimum when nothing fits.
        float lo = MathF.Min(spec.MinSize, spec.Size), hi = spec.Size;
        LinePlan? best = null;
        while (hi - lo > 0.25f)
        {
            float mid = (lo + hi) / 2;
            var l = Plan(spec, mid, widths);
            if (Fits(l, spec)) { best = l; lo = mid; } else hi = mid;
        }
        return Shape(spec, best ?? Plan(spec, MathF.Min(spec.MinSize, spec.Size), widths));
    }

    // A smaller size is better than a word cut in two; a cut stays only where even the minimum needs it.
    private static bool Fits(LinePlan l, in TextSpec spec) =>
        l.Ranges.Count * l.LineHeight <= spec.FitHeight + 0.5f && l.Width <= spec.FitWidth + 0.5f && !l.SplitsAWord;

    /// <summary>Where the lines break at a size, from widths alone; nothing is shaped for drawing yet.</summary>
    private sealed class LinePlan(float size, float lineHeight, List<(int, int)> ranges, float width, bool splitsAWord)
    {
        public float Size { get; } = size;
        public float LineHeight { get; } = lineHeight;
        public List<(int Start, int Length)> Ranges { get; } = ranges;
        public float Width { get; } = width;
        public bool SplitsAWord { get; } = splitsAWord;
    }

    private static LinePlan Plan(in TextSpec spec, float size, LineWidths widths)
    {
        var (ascent, descent, gap) = spec.Font.Metrics(size);
        var ranges = new List<(int, int)>();
        var text = spec.Text.AsSpan();
        int start = 0;
        bool split = false;
        float width = 0;
        while (true)
        {
            int nl = text[start..].IndexOf('\n');
            int end = nl < 0 ? text.Length : start + nl;
            int paragraphEnd = end;
            while (paragraphEnd > start && text[paragraphEnd - 1] == '\r') paragraphEnd--;
            if (spec.WrapWidth > 0) split |= Wrap(text, start, paragraphEnd, spec.WrapWidth / size, widths, ranges, ref width);
            else
            {
                ranges.Add((start, paragraphEnd - start));
                width = MathF.Max(width, widths.Of(start, paragraphEnd - start));
            }
            if (nl < 0) break;
            start = end + 1;
        }
        return new LinePlan(size, ascent + descent + gap, ranges, width * size, split);
    }

    private static TextLayout Shape(in TextSpec spec, LinePlan plan)
    {
        var (ascent, descent, _) = spec.Font.Metrics(plan.Size);
        var text = spec.Text.AsSpan();
        var lines = new List<ShapedLine>(plan.Ranges.Count);
        foreach (var (s, n) in plan.Ranges)
            lines.Add(TextShaper.Shape(text.Slice(s, n), spec.Font, spec.Fallback, spec.RightToLeft, plan.Size));
        return new TextLayout(spec.Text, plan.Size, ascent, descent, plan.LineHeight, lines, plan.Ranges, plan.SplitsAWord);
    }

    /// <summary>
    /// Greedy wrapping of text[from..to] at break opportunities, in widths per pixel of size; a word wider
    /// than the line breaks between characters.
    /// </summary>
    private static bool Wrap(ReadOnlySpan<char> text, int from, int to, float wrap, LineWidths widths,
        List<(int, int)> ranges, ref float width)
    {
        if (from == to) { ranges.Add((from, 0)); return false; }
        var p = text[..to];
        bool split = false;
        int lineStart = from;
        while (lineStart < to)
        {
            float fitted = -1;
            int fittedEnd = -1, fittedLength = 0;
            for (int b = NextBreak(p, lineStart); b <= to; b = NextBreak(p, b))
            {
                int length = TrimmedLength(p, lineStart, b);
                float w = widths.Of(lineStart, length);
                if (w > wrap && fittedEnd >= 0) break;
                fitted = w;
                fittedEnd = b;
                fittedLength = length;
                if (w > wrap) break; // the first word alone is too wide
                if (b == to) break;
            }

            if (fitted > wrap)
            {
                split = true;
                fittedLength = LongestFittingPrefix(p, lineStart, fittedEnd, wrap, widths);
                fittedEnd = lineStart + fittedLength;
                fitted = widths.Of(lineStart, fittedLength);
            }

            ranges.Add((lineStart, fittedLength));
            width = MathF.Max(width, fitted);
            lineStart = fittedEnd;
            while (lineStart < to && p[lineStart] == ' ') lineStart++;
        }
        return split;
    }

    private static int TrimmedLength(ReadOnlySpan<char> p, int start, int end)
    {
        while (end > start && p[end - 1] == ' ') end--;
        return end - start;
    }

    private static int LongestFittingPrefix(ReadOnlySpan<char> p, int start, int end, float wrap, LineWidths widths)
    {
        var word = p[start..end];
        int lo = 1, hi = word.Length; // at least one character per line, or we never advance
        if (char.IsHighSurrogate(word[0]) && word.Length > 1) lo = 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (mid < word.Length && char.IsLowSurrogate(word[mid])) mid++;
            if (mid > hi) { hi--; continue; }
            if (widths.Of(start, mid) <= wrap) lo = mid; else hi = mid - 1;
        }
        // Even a forced cut keeps a small kana or a closing mark with the character before it.
        int cut = lo;
        while (cut > 1 && cut < word.Length && (MayNotStartLine(word[cut]) || char.IsLowSurrogate(word[cut]))) cut--;
        return cut;
    }

    /// <summary>Widths of stretches of one text at a size of one pixel, each shaped once.</summary>
    private sealed class LineWidths(in TextSpec spec)
    {
        private readonly string _text = spec.Text;
        private readonly ShapingFont _font = spec.Font;
        private readonly ShapingFont? _fallback = spec.Fallback;
        private readonly bool _rtl = spec.RightToLeft;
        private readonly Dictionary<long, float> _known = new();

        public float Of(int start, int length)
        {
            if (length == 0) return 0;
            long key = (long)start << 32 | (uint)length;
            if (!_known.TryGetValue(key, out var w))
            {
                w = TextShaper.Shape(_text.AsSpan(start, length), _font, _fallback, _rtl, 1).Width;
                _known[key] = w;
            }
            return w;
        }
    }

    /// <summary>The next index after <paramref name="from"/> where a line may break, or the end.</summary>
    internal static int NextBreak(ReadOnlySpan<char> p, int from)
    {
        for (int i = from + 1; i < p.Length; i++)
        {
            char before = p[i - 1], after = p[i];
            if (after == ' ') continue; // break after the spaces, not before them
            // A mark that leans on the text before it stays on its line after a space too, where the text is Chinese
            // or Japanese ("聞いてるよ :)").
            if (before == ' ' && MayNotStartLine(after) && LastBeforeSpaces(p, i) is { } last && IsIdeographic(last)) continue;
            if (before == ' ' || before == '/') return i;
            // After a hyphen inside a word ("face-to-face"), not after a minus sign ("-5").
            if (before == '-' && i >= 2 && char.IsLetterOrDigit(p[i - 2])) return i;
            if (before == '\u2014' && after != '\u2014') return i;
            if ((IsIdeographic(before) || IsIdeographic(after)) && !MayNotStartLine(after) && !MayNotEndLine(before)
                && !(before == after && IsDoubled(before))) return i;
        }
        return p.Length;
    }

    private static char? LastBeforeSpaces(ReadOnlySpan<char> p, int i)
    {
        int j = i - 1;
        while (j >= 0 && p[j] == ' ') j--;
        return j >= 0 ? p[j] : null;
    }

    // Chinese and Japanese lines break between characters; Korean breaks at spaces like Latin.
    private static bool IsIdeographic(char c) =>
        c is >= '\u3040' and <= '\u30FF'   // kana
          or >= '\u31F0' and <= '\u31FF'   // small kana for Ainu
          or >= '\u3400' and <= '\u9FFF'   // CJK ideographs
          or >= '\uF900' and <= '\uFAFF'
          or >= '\u3000' and <= '\u303F'   // CJK punctuation
          or >= '\uFF00' and <= '\uFFEF';  // full-width forms

    /// <summary>
    /// What Chinese and Japanese never put first on a line: closing punctuation, small kana, the prolonged
    /// sound and iteration marks, which all lean on the character before them.
    /// </summary>
    internal static bool MayNotStartLine(char c) =>
        "、。，．：；！？）」』】〕〉》〙〗］｝”’ー…‥・〜～゠ゝゞヽヾ々〻,.!?:;)]}".Contains(c)
        || "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ".Contains(c)
        || c is >= '\u31F0' and <= '\u31FF'
        || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.ClosePunctuation;

    /// <summary>Opening punctuation stays with what it opens.</summary>
    internal static bool MayNotEndLine(char c) =>
        "（「『【〔〈《〘〖［｛“‘([{".Contains(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.OpenPunctuation;

    // Marks written in pairs ("……", "——") are never parted.
    private static bool IsDoubled(char c) => c is '\u2026' or '\u2014' or '\u2025';
}
