/*
 * Tests how TextLayout breaks a text into lines and picks its size, using real fonts from the
 * shared fixture. The Layout helper fills in a TextSpec, and each test varies the wrap width, the
 * box to fit or the text. Results are checked through line widths, glyph counts and LineRanges,
 * which map each line back to its place in the text. The break rules for single characters and
 * hyphens are also tested directly.
 */
namespace Quirvel.Engine.Raylib.Tests;

public sealed class TextLayoutTests : IClassFixture<Fonts>
{
    private readonly Fonts _fonts;

    public TextLayoutTests(Fonts fonts) => _fonts = fonts;

    /// <summary>
    /// Zero turns a limit off: without wrap only newlines break, and without fitW and fitH the text
    /// keeps the given size, which lets a test measure it at a chosen one.
    /// </summary>
    private TextLayout Layout(string text, string font = "Base", float size = 40, float wrap = 0,
        float fitW = 0, float fitH = 0, float min = 10, bool rtl = false) =>
        TextLayout.Create(new TextSpec(text, _fonts[font], _fonts.Library.FallbackFor(_fonts[font]), size, rtl, wrap, fitW, fitH, min));

    [Fact]
    public void Lines_break_at_newlines_only_without_wrapping()
    {
        var layout = Layout("one two three four five six\nseven");

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(2 * layout.LineHeight, layout.Height, 1e-3);
    }

    [Theory]
    [InlineData("Tap, drag, pinch and shake: every level hides its trick.", "Base", 300)]
    [InlineData("Найди спрятанный ключ и открой дверь", "Russian", 260)]
    [InlineData("ابحث عن المفتاح المخفي في الغرفة", "Arabic", 250)]
    [InlineData("숨겨진 열쇠를 찾아라 그리고 문을 열어라", "Korean", 240)]
    public void Wrapped_lines_fit_the_width(string text, string font, float width)
    {
        var layout = Layout(text, font, wrap: width);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"{l.Width} > {width}"));
        // No glyph is lost or doubled by breaking: spaces at the breaks go, the rest stays.
        int glyphs = layout.Lines.Sum(l => l.Glyphs.Count());
        // Without a wrap width the same text is one line, which gives the glyph count to compare
        // with.
        int unbroken = Layout(text, font).Lines.Single().Glyphs.Count();
        // Three lines have two breaks and may lose two spaces, so with the further slack of two
        // the count may fall four short. It may not exceed the unbroken count, which would mean a
        // doubled glyph.
        Assert.InRange(glyphs, unbroken - layout.Lines.Count + 1 - 2, unbroken);
    }

    [Fact]
    public void Chinese_breaks_between_characters()
    {
        var layout = Layout("找到隐藏的钥匙然后打开那扇门", "Chinese", wrap: 200);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.01f));
        // The text has 14 characters and no spaces, so a break has nothing to drop.
        Assert.Equal(14, layout.Lines.Sum(l => l.Glyphs.Count()));
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_its_letters()
    {
        var layout = Layout("Supercalifragilistic", wrap: 120);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.01f));
        // All 20 letters must remain: a cut inside a word drops none and adds no hyphen glyph.
        Assert.Equal(20, layout.Lines.Sum(l => l.Glyphs.Count()));
    }

    [Fact]
    public void A_text_that_shrinks_to_fit_shrinks_before_it_cuts_a_word()
    {
        // Two lines of room: at its own size "конфиденциальности" is wider than the line.
        var layout = Layout("Политика конфиденциальности", "Russian", size: 40, wrap: 240, fitW: 240, fitH: 110, min: 10);

        // Together with the smaller size this shows the order of preference: the long word is
        // shrunk until it fits on a line, and the break falls at the space.
        Assert.False(layout.SplitsAWord);
        Assert.True(layout.Size < 40);
        Assert.Equal(2, layout.Lines.Count);
    }

    [Theory]
    [InlineData(600, 60)]   // fits at its own size
    [InlineData(300, 60)]   // one line, narrower
    [InlineData(300, 30)]   // lower
    [InlineData(60, 20)]    // nothing fits: the minimum
    public void Auto_size_takes_the_largest_size_that_fits(float w, float h)
    {
        const string text = "Find the hidden key!";
        var layout = Layout(text, size: 40, fitW: w, fitH: h, min: 10);

        // Half a unit of slack absorbs rounding in the measured size.
        bool fits(TextLayout l) => l.Width <= w + 0.5f && l.Height <= h + 0.5f;
        // At the minimum of 10 the text may overflow, so a fit is demanded only above it.
        if (layout.Size > 10) Assert.True(fits(layout), $"size {layout.Size} does not fit");
        // Measures the text again half a unit larger with fitting off. A result of 25 is accepted
        // only if 25.5 overflows, so a size that fits but is needlessly small fails.
        if (layout.Size < 40) Assert.False(fits(Layout(text, size: layout.Size + 0.5f)), $"size {layout.Size + 0.5f} would fit too");
        Assert.InRange(layout.Size, 10, 40);
    }

    [Fact]
    public void Auto_size_with_wrapping_uses_more_lines_before_a_smaller_size()
    {
        var layout = Layout("Tap, drag, pinch and shake: every level hides its trick.", size: 40, wrap: 400, fitW: 400, fitH: 200);

        Assert.True(layout.Lines.Count >= 2);
        Assert.True(layout.Height <= 200.5f);
        // On a single line the 56 characters would have about 7 units each, far too little for
        // size 30, so only wrapping can reach this.
        Assert.True(layout.Size > 30);
    }

    [Theory]
    [InlineData("姉妹の一人は西を、もう一人は東を向いているのに、お互いが見えている。どうすればいい？", "Japanese")]
    [InlineData("ちょっと待って！「シャッター」を押してください。ジュースはキッチンにあります……", "Japanese")]
    [InlineData("姐妹俩一个朝西看，一个朝东看，却能看见彼此。你要怎么做到？「好的」——谢谢！", "Chinese")]
    [InlineData("時間がたってヘッドホンの充電が切れた。今はあなたの話を聞いてるよ :)", "Japanese")]
    public void Chinese_and_Japanese_lines_never_start_with_closing_marks_or_small_kana_nor_end_with_opening_ones(string text, string font)
    {
        // Every width from the longest run that may not be parted ("「シャッ") to the whole line tries a
        // break before every character.
        for (float width = 170; width < 40 * text.Length; width += 7)
        {
            var layout = Layout(text, font, wrap: width);
            for (int i = 0; i < layout.LineRanges.Count; i++)
            {
                var (start, length) = layout.LineRanges[i];
                // The first line is exempt because its start is not a break; the last line's end
                // is exempt below for the same reason.
                if (i > 0) Assert.False(TextLayout.MayNotStartLine(text[start]), $"width {width}: line {i + 1} starts with '{text[start]}'");
                if (i < layout.LineRanges.Count - 1)
                    Assert.False(TextLayout.MayNotEndLine(text[start + length - 1]), $"width {width}: line {i + 1} ends with '{text[start + length - 1]}'");
            }
            // The ranges must rebuild the text exactly. A break at a space would drop it, so the
            // space before ":)" must not become a break at any width tried.
            Assert.Equal(text, string.Concat(layout.LineRanges.Select(r => text.Substring(r.Start, r.Length))));
        }
    }

    /// <summary>
    /// An opening bracket may start a line although it may not end one, so it counts as allowed
    /// here.
    /// </summary>
    [Theory]
    [InlineData("っ", true)]
    [InlineData("ャ", true)]
    [InlineData("ー", true)]
    [InlineData("々", true)]
    [InlineData("」", true)]
    [InlineData("。", true)]
    [InlineData("？", true)]
    [InlineData("あ", false)]
    [InlineData("ア", false)]
    [InlineData("「", false)]
    [InlineData("东", false)]
    public void Small_kana_and_closing_marks_may_not_start_a_line(string c, bool forbidden) =>
        Assert.Equal(forbidden, TextLayout.MayNotStartLine(c[0]));

    /// <summary>
    /// The end of the text counts as a break too: "face-to-face" stops at 5, 8 and 12, which makes
    /// three.
    /// </summary>
    [Theory]
    [InlineData("face-to-face", 3)]   // after each hyphen of a word
    [InlineData("from -5 to 5", 4)]   // not between a minus and its digit
    [InlineData("A — B", 3)]
    public void Lines_may_break_after_a_hyphen_inside_a_word_only(string text, int breaks)
    {
        int n = 0;
        // Each result is the start of the next search, so NextBreak must move forward every time
        // until it returns the text's length, the only way out of the loop.
        for (int b = TextLayout.NextBreak(text, 0); ; b = TextLayout.NextBreak(text, b))
        {
            n++;
            if (b == text.Length) break;
        }
        Assert.Equal(breaks, n);
    }

    [Fact]
    public void The_line_ranges_are_the_lines_without_the_spaces_at_their_breaks()
    {
        const string text = "Tap, drag, pinch and shake:\nevery level hides its trick.";
        var layout = Layout(text, wrap: 260);

        var lines = layout.LineRanges.Select(r => text.Substring(r.Start, r.Length)).ToList();
        Assert.Equal(layout.Lines.Count, lines.Count);
        // Ranges leave out the newline as well as the spaces at breaks, so joining them with
        // single spaces gives the text with its newline turned into a space.
        Assert.Equal(text.Replace("\n", " "), string.Join(" ", lines));
        Assert.All(lines, l => Assert.False(l.EndsWith(' ') || l.StartsWith(' ')));
    }
}
